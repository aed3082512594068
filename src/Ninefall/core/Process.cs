using System;
using System.Collections.Generic;

namespace Common;

/// <summary>
/// A fixed list of steps run one after another, where a step may finish later than it starts:
/// each step calls <see cref="Next"/> when its work is done, possibly from a later frame.
/// </summary>
public sealed class Process
{
    private readonly List<ProcessUnit> _units = new();

    /// <summary>The step started last; null until the process is started.</summary>
    public ProcessUnit? CurExecute { get; private set; }

    public int Count => _units.Count;

    public void Add(string tag, Action<Process>? action)
    {
        var unit = new ProcessUnit(tag, action) { Owner = this };
        _units.Add(unit);
    }

    public void Start()
    {
        if (_units.Count == 0)
        {
            return;
        }
        Run(_units[0]);
    }

    /// <summary>
    /// Runs the step after the current one. Past the last step it does nothing and the process stays
    /// on its last step; before <see cref="Start"/> it starts the first step.
    /// </summary>
    public void Next()
    {
        int next = (CurExecute is null ? -1 : _units.IndexOf(CurExecute)) + 1;
        if (next >= _units.Count)
        {
            return;
        }
        Run(_units[next]);
    }

    private void Run(ProcessUnit unit)
    {
        CurExecute = unit;
        unit.Execute();
    }
}
