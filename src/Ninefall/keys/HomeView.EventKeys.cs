/// <summary>
/// The event keys of the home screen: the model raises them, the screen listens. They are declared
/// apart from the screen so that the board, the modes and the player record see only the keys.
/// </summary>
public partial class HomeView
{
    public enum EventKeys
    {
        RefreshView = 0,
    }
}
