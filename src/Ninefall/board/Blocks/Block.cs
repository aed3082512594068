using System;
using System.Numerics;
using Common;
using Platform;
using Platform.Assets;
using Platform.Display;
using Platform.Tweens;

namespace Blocks;

/// <summary>
/// One block on a node made from the block template. The node's "Icon" image is the face, tinted
/// with the block's colour; its "SpecialIcon" child is an overlay that some kinds show.
/// </summary>
public abstract class Block : NodeComponent
{
    public const string IconName = "Icon";
    public const string SpecialIconName = "SpecialIcon";
    public const string GlossName = "Gloss";
    public const string SymbolName = "Symbol";

    /// <summary>The colour-blind symbol's size as a share of the tile; on a plain tile it sits in the middle.</summary>
    public const float SymbolScale = 0.5f;

    /// <summary>On a tile with a mark, the symbol takes the top-left corner at this share and the mark the rest.</summary>
    public const float SymbolBesideMarkScale = 0.42f;

    /// <summary>The mark's share of the tile while a symbol sits beside it.</summary>
    public const float MarkBesideSymbolScale = 1f - SymbolBesideMarkScale - (2f * SymbolInset);

    /// <summary>How far the corner symbol keeps from the tile's edge, as a share of the tile.</summary>
    public const float SymbolInset = 0.04f;

    private ImageNode? _symbol;

    private bool _carriesMark;

    private Color _pattern;

    protected ImageNode? _img;

    /// <summary>The overlay image; hidden unless a kind shows it.</summary>
    public ImageNode? SpecialIcon { get; private set; }

    /// <summary>The cell whose layer holds this block.</summary>
    public BlockSlot? Slot { get; internal set; }

    public Color Pattern => _pattern;

    public virtual bool CanMove => true;

    public virtual bool CanRemove => true;

    /// <summary>False for blocks of the second layer, which lie under the main block.</summary>
    public virtual bool MainBlock => true;

    /// <summary>Writing the colour also tints the face, in the tone that stands out from an empty cell.</summary>
    protected Color PatternValue
    {
        get => _pattern;
        set
        {
            _pattern = value;
            if (_img is not null)
            {
                _img.Color = BlockTone.Face(value);
            }
            if (_symbol is not null)
            {
                ColorSymbols.Apply(_symbol, value);
            }
            PlaceSymbolAndMark();
        }
    }

    public void Init(Color color, BlockSlot slot)
    {
        _img = Node.Find(IconName) as ImageNode;
        SpecialIcon = _img?.Find(SpecialIconName) as ImageNode;
        _symbol = _img?.Find(SymbolName) as ImageNode;
        Slot = slot;
        SetPattern(color);
    }

    protected abstract void SetPattern(Color color);

    public virtual bool CheckExecuteEffect() => false;

    public virtual void ExecuteEffect()
    {
    }

    public virtual void OnRemove()
    {
    }

    public virtual void ShowSpecialIcon(Sprite? sprite, bool changeColor)
    {
    }

    public virtual void HideSpecialIcon()
    {
    }

    /// <summary>Shrinks the block to nothing over one board animation, then runs the callback with its state.</summary>
    public void DoRemoveAnima(Action<object> callback, object state)
    {
        Services.Tweens.PlayScale(Node, 0f, PuzzleGame.StepTime, Ease.InQuad, callback, state);
    }

    /// <summary>The face picture: shown once the sprite has arrived.</summary>
    protected void SetIcon(string path)
    {
        // Cached: set at once, without a callback for every block made.
        if (AssetMgr.TryGetCached(path, out Sprite? cached))
        {
            if (_img is not null && !IsDestroyed)
            {
                _img.Sprite = cached;
            }
            return;
        }
        AssetMgr.Load<Sprite>(path, sprite =>
        {
            if (sprite is not null && _img is not null && !IsDestroyed)
            {
                _img.Sprite = sprite;
            }
        });
    }

    /// <summary>Shows the overlay at once in the given tint; its picture follows when it has arrived.</summary>
    protected void SetSpecialIcon(string path, Color color)
    {
        if (SpecialIcon is null)
        {
            return;
        }
        ImageNode overlay = SpecialIcon;
        overlay.Color = color;
        overlay.Active = true;
        _carriesMark = true;
        PlaceSymbolAndMark();
        AssetMgr.Load<Sprite>(path, sprite =>
        {
            if (sprite is not null && !IsDestroyed)
            {
                overlay.Sprite = sprite;
            }
        });
    }

    /// <summary>
    /// A plain tile's symbol sits in the middle; a kind's own mark (the chest, the trefoil) would
    /// hide it there, so on a marked tile the symbol takes the top-left corner and the mark shrinks
    /// into the bottom-right, neither covering the other.
    /// </summary>
    private void PlaceSymbolAndMark()
    {
        if (_img is null || _symbol is null)
        {
            return;
        }
        Vector2 tile = _img.Size;
        bool beside = _carriesMark && _symbol.Active && SpecialIcon is { Active: true };
        float symbolScale = beside ? SymbolBesideMarkScale : SymbolScale;
        _symbol.Size = tile * symbolScale;
        _symbol.Position = beside ? -tile * (0.5f - (symbolScale / 2f) - SymbolInset) : Vector2.Zero;
        if (_carriesMark && SpecialIcon is not null)
        {
            SpecialIcon.Size = beside ? tile * MarkBesideSymbolScale : tile;
            SpecialIcon.Position = beside ? tile * (0.5f - (MarkBesideSymbolScale / 2f)) : Vector2.Zero;
        }
    }
}
