using Ninefall.TestAssets;

namespace Ninefall.Desktop.Tests.Fonts;

/// <summary>A font file under assets/Fonts/ and the licence text that must travel with it.</summary>
internal sealed record ShippedFont(string FileName, string LicenceFileName)
{
    public string FontPath => RepoPaths.Asset("Fonts", FileName);

    public string LicencePath => RepoPaths.Asset("Fonts", LicenceFileName);

    public override string ToString() => FileName;
}
