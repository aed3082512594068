namespace UI;

/// <summary>
/// One queued toast. Toasts that share a <paramref name="Topic"/> tell the state of one thing, so
/// a newer one takes the older one's place instead of queueing behind it.
/// </summary>
public sealed record SToast(ToastType Type, string msg, string? Topic = null);
