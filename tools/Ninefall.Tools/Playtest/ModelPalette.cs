using System.Collections.Generic;
using Platform;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// Numbers the colours of a board for the model: the colours in play first, in their order, then
/// any other colour as it is met (white, for the blocks a level places). A wildcard's colourless
/// value is <see cref="None"/>.
/// </summary>
internal sealed class ModelPalette
{
    public const int None = -1;

    private readonly List<Color> _colors = new();

    public ModelPalette(IEnumerable<Color> inPlay)
    {
        _colors.AddRange(inPlay);
    }

    public int Count => _colors.Count;

    public int CodeOf(Color color)
    {
        if (color.IsSame(Color.Clear))
        {
            return None;
        }
        for (int i = 0; i < _colors.Count; i++)
        {
            if (_colors[i].IsSame(color))
            {
                return i;
            }
        }
        _colors.Add(color);
        return _colors.Count - 1;
    }
}
