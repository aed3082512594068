using Platform;

namespace Blocks;

/// <summary>
/// The wildcard: colourless, it joins the first run recorded through it in a check and never
/// starts one.
/// </summary>
public sealed class AnyBlock : Block
{
    public const string FaceAddress = "Textures/any";

    /// <summary>Set once a recorded run holds this wildcard; it joins no other run in that check.</summary>
    public bool Used { get; set; }

    protected override void SetPattern(Color color) => SetIcon(FaceAddress);
}
