using System.Collections.Generic;

namespace Ninefall.Desktop.Rendering;

/// <summary>What a <see cref="PicturePreload"/> read: the pictures, or why the folder could not be listed.</summary>
internal sealed record PreloadedPictures(string Folder, IReadOnlyList<DecodedPicture> Pictures, string? ListingProblem);
