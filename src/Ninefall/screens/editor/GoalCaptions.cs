namespace LevelEditing;

/// <summary>A goal kind's short caption for its button; the file's name is what the problems say.</summary>
internal static class GoalCaptions
{
    public static string Of(string type) => type switch
    {
        "SingleColor" => "One colour",
        "Horizontal" => "Rows",
        "ColorHorizontal" => "Colour rows",
        "Vertical" => "Columns",
        "ColorVertical" => "Colour cols",
        "StaticBlock" => "Stones",
        "ShadowBlock" => "Shadows",
        "FiveBlock" => "Fives",
        "ColorFiveBlock" => "Colour fives",
        "StopRadiationBlock" => "Stop radiation",
        "CountRadiationBlock" => "Radiation",
        _ => type,
    };
}
