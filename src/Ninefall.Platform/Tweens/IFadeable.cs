namespace Platform.Tweens;

/// <summary>Anything with an opacity a fade tween can drive (images, texts, opacity groups).</summary>
public interface IFadeable
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
