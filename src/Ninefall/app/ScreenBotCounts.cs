/// <summary>What a <see cref="ScreenBot"/> has done: the soak probe prints these beside its memory figures.</summary>
public sealed class ScreenBotCounts
{
    public int Clicks { get; set; }

    public int Drops { get; set; }

    public int Drags { get; set; }

    public int GamesStarted { get; set; }

    public int Revives { get; set; }

    public int Restarts { get; set; }

    public int HomeTrips { get; set; }

    public int PopupsOpened { get; set; }

    public int AdvertisementsWatched { get; set; }
}
