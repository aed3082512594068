using LevelEditing;
using UI;

/// <summary>Opens the level editor on a session; the session outlives the view's visits to test play.</summary>
public sealed record EditorViewData(LevelEditor Editor) : ViewData<EditorView>
{
    public override bool Mask => true;
}
