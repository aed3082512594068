namespace UI;

/// <summary>Whether a view fills the screen or is a popup over what lies below.</summary>
public enum ViewType
{
    View = 0,
    Popup = 1,
}
