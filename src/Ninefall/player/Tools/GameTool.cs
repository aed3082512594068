/// <summary>An in-game tool with its stock. A use succeeds only while some are left and takes one.</summary>
public abstract class GameTool
{
    public int Number { get; set; }

    public bool CheckUse()
    {
        if (Number <= 0 || !CanUse())
        {
            return false;
        }
        Use();
        Number--;
        ReplayRecorder.Current?.Tool(GetType().Name);
        return true;
    }

    /// <summary>Whether the tool can act now; a tool that cannot spends nothing.</summary>
    protected virtual bool CanUse() => true;

    protected abstract void Use();
}
