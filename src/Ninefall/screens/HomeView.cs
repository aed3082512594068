/// <summary>
/// The home screen. For now only its event keys exist, so that the model can already tell it to
/// redraw; the screen itself is built with the other screens.
/// </summary>
public class HomeView
{
    public enum EventKeys
    {
        RefreshView = 0,
    }
}
