using System.Numerics;
using Platform.Display;
using UI;

/// <summary>The level screen: the level caption and rounds left under the top bar, the goals, and the two tools at thumb height.</summary>
public static class LevelGameViewLayout
{
    /// <summary>The two chips line up with the board frame's edges.</summary>
    public static readonly Vector2 LevelChipPlace = new(116f + GameViewLayout.ChipWidth / 2f, GameViewLayout.SecondRow.Y);
    public static readonly Vector2 RoundChipPlace = new(964f - GameViewLayout.ChipWidth / 2f, GameViewLayout.SecondRow.Y);

    public static Node Build()
    {
        ImageNode root = ScreenParts.ViewRoot("LevelGameView");
        var view = new LevelGameView();
        GameViewLayout.Build(root, view, new LevelGameMode());

        ImageNode levelChip = GameViewLayout.Chip(root, "LevelChip", LevelChipPlace);
        view.levelTxt = levelChip.AddChild(Kit.Text("LevelTxt", UiFont.Title, new Vector2(GameViewLayout.ChipWidth - 48f, 64f), UiColors.TextPrimary));
        (view.roundCountTitle, view.roundCount) = GameViewLayout.CaptionedChip(root, "RoundCount", RoundChipPlace);

        (view.clearSlotsBtn, view.clearSlotsCount, view.clearAllSlotsPropTxt) = GameViewLayout.Tool(root, "ClearSlotsBtn", UiSprites.IconHammer, GameViewLayout.LeftToolPlace);
        (view.clearControlPanelBtn, view.clearControlPanelCount, view.refreshControlBarTxt) = GameViewLayout.Tool(root, "ClearControlPanelBtn", UiSprites.IconRefresh, GameViewLayout.RightToolPlace);

        GameViewLayout.AddLoadingMask(root, view);
        root.AddComponent(view);
        return root;
    }
}
