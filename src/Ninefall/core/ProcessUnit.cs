using System;

namespace Common;

/// <summary>One step of a <see cref="Process"/>: a label and the work, which gets the process to call Next on.</summary>
public sealed class ProcessUnit
{
    // Kept for whoever reads a process in the debugger; the process never looks at it.
    private readonly string _tag;
    private readonly Action<Process>? _callback;

    public ProcessUnit(string tag, Action<Process>? callback)
    {
        _tag = tag;
        _callback = callback;
    }

    /// <summary>The process this step belongs to; set when the step is added.</summary>
    public Process? Owner { get; internal set; }

    /// <summary>Runs the step's work with its owner. A step without work, or not yet added, does nothing.</summary>
    public void Execute()
    {
        if (Owner is not null)
        {
            _callback?.Invoke(Owner);
        }
    }

    public override string ToString() => _tag;
}
