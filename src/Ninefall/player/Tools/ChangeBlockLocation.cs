/// <summary>A tool kind that is held and counted but has no effect when used.</summary>
public sealed class ChangeBlockLocation : GameTool
{
    protected override void Use()
    {
    }
}
