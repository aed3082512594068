namespace Platform.Tweens;

/// <summary>Something a fade tween can drive: an image's or a text's tint alpha, or a group's opacity.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
