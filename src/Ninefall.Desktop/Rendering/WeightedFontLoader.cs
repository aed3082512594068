using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Ninefall.Desktop.Rendering;

/// <summary>Loads each font as the rasteriser does, made heavier by the spread set before it is added (none by default).</summary>
internal sealed class WeightedFontLoader : IFontLoader
{
    private readonly StbTrueTypeSharpLoader _plain = new(new StbTrueTypeSharpSettings());

    /// <summary>The spread, as a share of the size, of the next font loaded.</summary>
    public float NextSpread { get; set; }

    public IFontSource Load(byte[] data)
    {
        IFontSource source = _plain.Load(data);
        return NextSpread > 0f ? new HeavierFontSource(source, NextSpread) : source;
    }
}
