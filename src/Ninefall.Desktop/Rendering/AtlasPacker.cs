using System;
using System.Collections.Generic;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// Places rectangles on pages of one size, in shelves, each with a border of <see cref="Border"/>
/// pixels all round that no other rectangle takes, so that a picture's edge pixels can be copied
/// outward into it and linear filtering never reaches a neighbour. A rectangle goes on the lowest
/// shelf it fits, else on a new shelf, else on a new page. No GPU work here.
/// </summary>
internal sealed class AtlasPacker
{
    private readonly List<AtlasShelf> _shelves = new();
    private readonly List<int> _pageTops = new();
    private readonly List<int> _pageLimits = new();

    public AtlasPacker(int pageWidth, int pageHeight, int border)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(border);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pageWidth, 2 * border);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pageHeight, 2 * border);
        PageWidth = pageWidth;
        PageHeight = pageHeight;
        Border = border;
    }

    public int PageWidth { get; }
    public int PageHeight { get; }
    public int Border { get; }

    /// <summary>Pages opened so far; a page opens when a rectangle fits on none of the others.</summary>
    public int PageCount => _pageTops.Count;

    /// <summary>How far down from the top a page is taken (0 for a page not opened yet).</summary>
    public int UsedHeight(int page) => page < _pageTops.Count ? _pageTops[page] : 0;

    /// <summary>
    /// Keeps every later rectangle on <paramref name="page"/> above <paramref name="height"/>; the
    /// rest of that page is left to someone else. It never cuts into what the page already holds.
    /// </summary>
    public void LimitPage(int page, int height)
    {
        while (_pageTops.Count <= page)
        {
            OpenPage();
        }
        _pageLimits[page] = Math.Clamp(height, _pageTops[page], PageHeight);
    }

    /// <summary>
    /// Finds room for a rectangle of <paramref name="width"/> by <paramref name="height"/> pixels
    /// plus its border. False only when it can never fit: empty, or larger than a page.
    /// </summary>
    public bool TryPlace(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        int outerWidth = width + 2 * Border;
        int outerHeight = height + 2 * Border;
        if (width <= 0 || height <= 0 || outerWidth > PageWidth || outerHeight > PageHeight)
        {
            return false;
        }
        int shelf = FindShelf(outerWidth, outerHeight);
        if (shelf < 0)
        {
            shelf = OpenShelf(outerHeight);
        }
        AtlasShelf chosen = _shelves[shelf];
        slot = new AtlasSlot(chosen.Page, chosen.UsedWidth + Border, chosen.Y + Border, width, height);
        chosen.UsedWidth += outerWidth;
        _shelves[shelf] = chosen;
        return true;
    }

    private int FindShelf(int outerWidth, int outerHeight)
    {
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            AtlasShelf shelf = _shelves[i];
            bool fits = outerHeight <= shelf.Height && shelf.UsedWidth + outerWidth <= PageWidth;
            if (fits && (best < 0 || shelf.Height < _shelves[best].Height))
            {
                best = i;
            }
        }
        return best;
    }

    private int OpenShelf(int outerHeight)
    {
        int page = 0;
        while (page < _pageTops.Count && _pageTops[page] + outerHeight > _pageLimits[page])
        {
            page++;
        }
        if (page == _pageTops.Count)
        {
            OpenPage();
        }
        _shelves.Add(new AtlasShelf(page, _pageTops[page], outerHeight));
        _pageTops[page] += outerHeight;
        return _shelves.Count - 1;
    }

    private void OpenPage()
    {
        _pageTops.Add(0);
        _pageLimits.Add(PageHeight);
    }
}
