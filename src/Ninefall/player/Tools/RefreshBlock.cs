/// <summary>The tool that refreshes the control bar's next row and preview.</summary>
public sealed class RefreshBlock : GameTool
{
    protected override void Use() => GridControl.Instance.Refresh();
}
