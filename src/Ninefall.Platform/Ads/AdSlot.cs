namespace Platform.Ads;

/// <summary>
/// What one advertisement request asks for. Only the fields of the slot's format matter: a
/// rewarded slot names the user, a native one its picture size and count, a splash one its button
/// style, a banner one its size.
/// </summary>
public sealed record AdSlot(string SlotId, string ScenarioId)
{
    public string UserId { get; init; } = "";
    public bool Muted { get; init; }
    public int ImageWidth { get; init; }
    public int ImageHeight { get; init; }
    public int Count { get; init; } = 1;
    public bool OwnSurface { get; init; }
    public bool DownloadBarButton { get; init; }
}
