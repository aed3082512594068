using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Ninefall.TestAssets;

namespace Ninefall.Tests.Architecture;

/// <summary>
/// The game library's sources compiled in memory, with the folder of every type they declare, so
/// that each name in a file can be traced to the folder it comes from.
/// </summary>
internal sealed class LayerSources
{
    public static readonly string GameFolder = Path.Combine(RepoPaths.Root, "src", "Ninefall");

    private readonly CSharpCompilation _compilation;

    private LayerSources(CSharpCompilation compilation)
    {
        _compilation = compilation;
    }

    /// <summary>Reads every source of the library, and made-up files at the given paths relative to it.</summary>
    public static LayerSources Load(params (string Path, string Text)[] extraFiles)
    {
        var trees = SourceTrees(_ => true).ToList();
        foreach ((string path, string text) in extraFiles)
        {
            trees.Add(CSharpSyntaxTree.ParseText(text, path: path));
        }
        CSharpCompilation compilation = Compile(trees);
        Diagnostic[] errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(5).ToArray();
        if (errors.Length > 0)
        {
            // Names resolve only in a library that compiles; anything else would check too little.
            throw new InvalidOperationException("the game library does not compile in memory:\n" + string.Join("\n", errors.Select(e => e.ToString())));
        }
        return new LayerSources(compilation);
    }

    /// <summary>The first errors of the library compiled without the given folders; none when the rest stands alone.</summary>
    public static IReadOnlyList<string> ErrorsWithout(params string[] folders)
    {
        CSharpCompilation compilation = Compile(SourceTrees(t => !folders.Contains(FolderOf(t))));
        return compilation.GetDiagnostics()
            .Where(d => d.Severity == DiagnosticSeverity.Error)
            .Take(10)
            .Select(d => d.ToString())
            .ToArray();
    }

    private static IEnumerable<SyntaxTree> SourceTrees(Func<string, bool> include)
    {
        foreach (string path in Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(GameFolder, path);
            if (relative.StartsWith("bin", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal) || !include(relative))
            {
                continue;
            }
            yield return CSharpSyntaxTree.ParseText(File.ReadAllText(path), path: relative);
        }
    }

    // Named as the library, so that the platform's internals open to it as they do to the game. The
    // JSON source generator runs as in the build: the library's JSON readers are generated.
    private static CSharpCompilation Compile(IEnumerable<SyntaxTree> trees)
    {
        var compilation = CSharpCompilation.Create(
            "Ninefall",
            trees,
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var generator = new AnalyzerFileReference(JsonGeneratorPath(), new GeneratorAssemblyLoader());
        CSharpGeneratorDriver.Create(generator.GetGenerators(LanguageNames.CSharp).ToArray())
            .RunGeneratorsAndUpdateCompilation(compilation, out Compilation generated, out _);
        return (CSharpCompilation)generated;
    }

    // The SDK's targeting pack beside the running framework holds the generator the build uses.
    private static string JsonGeneratorPath()
    {
        string frameworkFolder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        string dotnetRoot = Path.GetFullPath(Path.Combine(frameworkFolder, "..", "..", ".."));
        string packs = Path.Combine(dotnetRoot, "packs", "Microsoft.NETCore.App.Ref");
        string? path = Directory.Exists(packs)
            ? Directory.EnumerateDirectories(packs)
                .OrderByDescending(folder => Version.TryParse(Path.GetFileName(folder), out Version? v) ? v : new Version())
                .Select(folder => Path.Combine(folder, "analyzers", "dotnet", "cs", "System.Text.Json.SourceGeneration.dll"))
                .FirstOrDefault(File.Exists)
            : null;
        return path ?? throw new InvalidOperationException($"no JSON source generator under {packs}: the library cannot be compiled as the build does");
    }

    private sealed class GeneratorAssemblyLoader : IAnalyzerAssemblyLoader
    {
        public void AddDependencyLocation(string fullPath)
        {
        }

        public System.Reflection.Assembly LoadFromPath(string fullPath) => System.Reflection.Assembly.LoadFrom(fullPath);
    }

    /// <summary>Every name in the folder's files that resolves to a type declared in another folder.</summary>
    public IReadOnlyList<LayerReference> ReferencesFrom(string folder)
    {
        var found = new List<LayerReference>();
        foreach (SyntaxTree tree in _compilation.SyntaxTrees.Where(t => FolderOf(t.FilePath) == folder))
        {
            SemanticModel model = _compilation.GetSemanticModel(tree);
            foreach (SimpleNameSyntax name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (IsQualifier(name, model))
                {
                    continue;
                }
                ISymbol? symbol = SymbolNamedBy(model, name);
                if (symbol is null || IsDeclaredIn(symbol, tree))
                {
                    continue;
                }
                foreach (string target in DeclaringFolders(symbol).Where(t => t != folder))
                {
                    int line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                    found.Add(new LayerReference(tree.FilePath, line, symbol.Name, target, (symbol as INamedTypeSymbol ?? symbol.ContainingType)?.Name ?? symbol.Name));
                }
            }
        }
        return found;
    }

    private static ISymbol? SymbolNamedBy(SemanticModel model, SimpleNameSyntax name)
    {
        SymbolInfo info = model.GetSymbolInfo(name);
        ISymbol? symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        return symbol switch
        {
            null or INamespaceSymbol or ILocalSymbol or IParameterSymbol or ITypeParameterSymbol or IRangeVariableSymbol or ILabelSymbol => null,
            INamedTypeSymbol named => named.OriginalDefinition,
            IMethodSymbol { MethodKind: MethodKind.Constructor } ctor => ctor.ContainingType.OriginalDefinition,
            _ => symbol.OriginalDefinition,
        };
    }

    // A file that holds a part of a type may name the type itself (its base list, say).
    private static bool IsDeclaredIn(ISymbol symbol, SyntaxTree tree) =>
        symbol is INamedTypeSymbol && symbol.DeclaringSyntaxReferences.Any(r => r.SyntaxTree == tree);

    // In "GameView.EventKeys" or "GameManager.User" the left name only qualifies what the file
    // uses; the right name is checked on its own, against the file that declares it (a partial
    // type may keep its parts in different layers).
    private static bool IsQualifier(SimpleNameSyntax name, SemanticModel model)
    {
        ExpressionSyntax? right = name.Parent switch
        {
            MemberAccessExpressionSyntax access when access.Expression == name => access.Name,
            QualifiedNameSyntax qualified when qualified.Left == name => qualified.Right,
            _ => null,
        };
        return right is not null && model.GetSymbolInfo(right).Symbol is not null &&
            model.GetSymbolInfo(name).Symbol is INamedTypeSymbol;
    }

    // A member is where its declaration is; one made by the compiler (an implicit constructor, an
    // enum's members of a generated type) falls back to its type.
    private static IEnumerable<string> DeclaringFolders(ISymbol symbol)
    {
        ISymbol owner = symbol.DeclaringSyntaxReferences.IsEmpty && symbol.ContainingType is { } type ? type : symbol;
        return owner.DeclaringSyntaxReferences.Select(r => FolderOf(r.SyntaxTree.FilePath)).Distinct();
    }

    private static string FolderOf(string relativePath)
    {
        int slash = relativePath.IndexOfAny(new[] { '/', '\\' });
        return slash < 0 ? "." : relativePath[..slash];
    }

    private static IEnumerable<MetadataReference> References()
    {
        // The shared framework and the platform layer: the game library's own references.
        string frameworkFolder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        IEnumerable<string> framework = Directory.EnumerateFiles(frameworkFolder, "*.dll")
            .Where(p => Path.GetFileName(p).StartsWith("System", StringComparison.Ordinal) || Path.GetFileName(p) is "netstandard.dll" or "mscorlib.dll");
        return framework
            .Append(typeof(Platform.Services).Assembly.Location)
            .Select(p => MetadataReference.CreateFromFile(p));
    }
}
