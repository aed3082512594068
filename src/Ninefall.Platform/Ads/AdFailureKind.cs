namespace Platform.Ads;

/// <summary>How the simulated service fails when asked to.</summary>
public enum AdFailureKind
{
    /// <summary>Requests succeed (as far as the fill rate allows).</summary>
    None,

    /// <summary>Every load ends in an error.</summary>
    LoadError,

    /// <summary>Loads never answer (a splash load reports its time-out).</summary>
    Timeout,

    /// <summary>Loads succeed, showing fails.</summary>
    ShowFailure,
}
