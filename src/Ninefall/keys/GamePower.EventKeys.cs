namespace UI;

/// <summary>
/// The event keys of the energy widget: the player record and the UI manager raise them, the
/// widget listens. They are declared apart from the widget so that the framework sees only the keys.
/// </summary>
public partial class GamePower
{
    public enum EventKeys
    {
        Show = 0,
        DecreasePower = 1,
        OnDecreasePowerEnd = 2,
        Close = 3,
    }
}
