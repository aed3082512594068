namespace Ninefall.Tests.Architecture;

/// <summary>
/// One place where a file names a type (or a member of one) of another folder; <paramref name="OwnerName"/>
/// is the type itself, or the type the member belongs to.
/// </summary>
internal sealed record LayerReference(string File, int Line, string TypeName, string TargetFolder, string OwnerName);
