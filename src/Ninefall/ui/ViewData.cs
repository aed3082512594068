using System;

namespace UI;

/// <summary>
/// The descriptor of one opening of a view: which asset to load, whether it is a popup, whether its
/// container shows the backdrop and whether it animates, and the view's opening arguments as the
/// record's own properties. A fresh one is made for every opening; the opened container keeps it
/// for as long as the view is open.
/// </summary>
public abstract record ViewData
{
    public abstract string ViewName { get; }

    public abstract ViewType ViewType { get; }

    public abstract bool Mask { get; }

    public virtual bool AnimaSwitch => false;

    /// <summary>The class of the view this record opens.</summary>
    public abstract Type ViewClass { get; }
}
