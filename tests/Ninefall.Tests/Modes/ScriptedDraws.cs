using System.Collections.Generic;
using Platform;

namespace Ninefall.Tests.Modes;

/// <summary>
/// Answers float and integer draws from queues; once a queue is empty, floats get
/// <see cref="EveryValue"/> when it is set and anything else goes to the wrapped source.
/// </summary>
internal sealed class ScriptedDraws : IRandomSource
{
    private readonly IRandomSource _fallback;

    public ScriptedDraws(IRandomSource fallback)
    {
        _fallback = fallback;
    }

    public Queue<float> Values { get; } = new();

    public Queue<int> Ranges { get; } = new();

    /// <summary>The answer to every float draw not queued; null passes them on.</summary>
    public float? EveryValue { get; set; }

    public int ValueDraws { get; private set; }

    public void Queue(params float[] values)
    {
        foreach (float value in values)
        {
            Values.Enqueue(value);
        }
    }

    public int Range(int minInclusive, int maxExclusive) =>
        Ranges.TryDequeue(out int answer) ? answer : _fallback.Range(minInclusive, maxExclusive);

    public float Value()
    {
        ValueDraws++;
        return Values.TryDequeue(out float answer) ? answer : EveryValue ?? _fallback.Value();
    }
}
