/// <summary>The tool that refreshes the control bar's next row and preview.</summary>
public sealed class RefreshBlock : GameTool
{
    /// <summary>Only on a board between rounds, and not while a tool's effect still plays.</summary>
    protected override bool CanUse() => PuzzleGame.Cur?.Tools.CanAct ?? false;

    protected override void Use() => PuzzleGame.Cur!.Tools.RefreshControl();
}
