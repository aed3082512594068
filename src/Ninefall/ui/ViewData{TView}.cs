using System;

namespace UI;

/// <summary>
/// The view-data record of the view <typeparamref name="TView"/>: its name and kind come from the
/// view's class, so nothing names a view by a string of its own.
/// </summary>
public abstract record ViewData<TView> : ViewData
    where TView : ViewBase
{
    public sealed override string ViewName => ViewTemplates.NameOf(typeof(TView));

    public sealed override ViewType ViewType => ViewTemplates.KindOf(typeof(TView));

    public sealed override Type ViewClass => typeof(TView);
}
