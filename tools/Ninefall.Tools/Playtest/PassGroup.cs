namespace Ninefall.Tools.Playtest;

/// <summary>A group of the model's removal pass: where its cells start in the pass's cell list, and how many.</summary>
internal readonly record struct PassGroup(int Start, int Length, RemoveType Type, bool IsShadowGroup);
