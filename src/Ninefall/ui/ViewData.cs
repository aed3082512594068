namespace UI;

/// <summary>
/// The descriptor of one view kind: which asset to load, whether it is a popup, whether its
/// container shows the backdrop and whether it animates. A fresh one is made for every opening;
/// the opened container keeps it for as long as the view is open.
/// </summary>
public abstract class ViewData
{
    public abstract string ViewName { get; }

    public abstract ViewType ViewType { get; }

    public abstract bool Mask { get; }

    public virtual bool AnimaSwitch => false;
}
