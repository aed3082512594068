using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

public sealed class NodeFindTests
{
    [Theory]
    [InlineData("Icon", "Icon")]
    [InlineData("Icon/Gloss", "Gloss")]
    [InlineData("/Icon//Gloss/", "Gloss")]   // empty parts are skipped
    [InlineData("", "Block")]                // no part: the node itself
    [InlineData("Icons", "Icons")]           // a whole name, not the first that starts with it
    [InlineData("Ico", null)]                // a prefix names nothing
    [InlineData("Icon/Symbol/Gloss", null)]
    [InlineData("Gloss", null)]              // only children, not the whole subtree
    public void A_path_is_walked_a_name_at_a_time(string path, string? found)
    {
        var block = new Node("Block");
        Node icon = block.AddChild(new Node("Icon"));
        icon.AddChild(new Node("Symbol"));
        icon.AddChild(new Node("Gloss"));
        block.AddChild(new Node("Icons"));

        Assert.Equal(found, block.Find(path)?.Name);
    }
}
