namespace Platform.Tweens;

/// <summary>What a looping tween does when one pass ends.</summary>
public enum LoopType
{
    /// <summary>Each pass runs again from the start value to the end value.</summary>
    Restart,

    /// <summary>Each pass continues from where the last one ended, by the same change.</summary>
    Incremental,
}
