namespace UI;

/// <summary>One queued toast.</summary>
public sealed record SToast(ToastType Type, string msg);
