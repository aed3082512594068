using System.Collections.Generic;
using System.Linq;

namespace Ninefall.Art;

/// <summary>
/// The program's icon: one source drawn at every size desktops ask for ("Icon/ninefall" ships as
/// assets/Icon/ninefall_16.png and so on), and the containers made of those PNGs for Windows and
/// macOS, with the bitmap the window shows at its own size.
/// </summary>
internal sealed record IconSet(string SourceAddress, string Address, IReadOnlyList<int> Sizes, int WindowSize)
{
    public IEnumerable<ArtPicture> Pictures => Sizes.Select(Picture);

    public ArtPicture Picture(int size) => new($"{Address}_{size}", size, size, PictureKind.Colour, null, SourceAddress);
}
