using System.Collections.Generic;
using Platform;

namespace Ninefall.Tests.Player;

/// <summary>Answers every integer draw with one fixed value and records the ranges asked for.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly int _answer;

    public ScriptedRandom(int answer)
    {
        _answer = answer;
    }

    public List<(int Min, int Max)> Ranges { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        Ranges.Add((minInclusive, maxExclusive));
        return _answer;
    }

    public float Value() => 0f;
}
