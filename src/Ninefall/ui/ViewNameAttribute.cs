using System;

namespace UI;

/// <summary>Gives a view an asset name other than its class name (one whose asset kept an older name).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ViewNameAttribute : Attribute
{
    public ViewNameAttribute(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }
}
