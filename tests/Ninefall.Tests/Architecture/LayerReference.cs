namespace Ninefall.Tests.Architecture;

/// <summary>One place where a file names a type of another folder.</summary>
internal sealed record LayerReference(string File, int Line, string TypeName, string TargetFolder);
