using System.Collections.Generic;

namespace Ninefall.Desktop.Tests.Fonts;

/// <summary>A named set of texts that the game can put on screen.</summary>
internal sealed record TextSource(string Name, IReadOnlyList<string> Texts);
