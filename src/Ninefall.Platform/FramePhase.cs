namespace Platform;

/// <summary>
/// The slots of a frame, in the order they run. The main-thread queue is the frame loop's own and
/// runs between <see cref="Input"/> and <see cref="Timers"/>.
/// </summary>
public enum FramePhase
{
    /// <summary>The pointer's queued events, then the keyboard.</summary>
    Input,

    /// <summary>The timer manager, then the per-frame hooks of the game, the tools and the bots.</summary>
    Timers,

    /// <summary>The UI manager's frame step (the debug gesture).</summary>
    UiManager,

    /// <summary>Each game screen's combo countdown.</summary>
    ComboCountdown,

    /// <summary>Tweens and waits, where every step of a round is chained.</summary>
    Tweens,

    /// <summary>
    /// The layout pass, last: drawing and the next frame's hit tests see the positions that the
    /// frame's changes call for.
    /// </summary>
    Layout,
}
