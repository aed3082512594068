using System;

namespace Ninefall.Tools.Sim;

/// <summary>Bad scenario input; the message says where and what, on one line.</summary>
internal sealed class ScenarioException : Exception
{
    public ScenarioException(string message)
        : base(message)
    {
    }
}
