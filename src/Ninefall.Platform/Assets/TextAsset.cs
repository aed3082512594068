namespace Platform.Assets;

/// <summary>A text file loaded by address (the level configuration, say), decoded from UTF-8.</summary>
public sealed class TextAsset
{
    public TextAsset(string address, string path, string text)
    {
        Address = address;
        Path = path;
        Text = text;
    }

    public string Address { get; }
    public string Path { get; }
    public string Text { get; }
}
