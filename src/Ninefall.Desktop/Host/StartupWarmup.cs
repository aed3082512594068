using System.Collections.Generic;
using System.Threading.Tasks;
using Ninefall.Desktop.Audio;
using Ninefall.Desktop.Storage;
using Platform;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Starts, at the very start, work that would otherwise hold up the main thread: the sound device
/// opens on a worker, and the JSON code of start-up runs once on another so that the main thread
/// finds it loaded and prepared: the first read and write of the preferences cost several times
/// their own work, and the level file's reader, built by reflection on its first use, cost the first
/// frame more than everything else in it.
/// </summary>
internal static class StartupWarmup
{
    public static void Begin()
    {
        MonoGameSoundEffectFactory.Instance.BeginOpening();
        _ = Task.Run(Warm);
    }

    private static void Warm()
    {
        byte[] file = PreferenceFileFormat.Serialize(new Dictionary<string, PreferenceValue> { ["Warm"] = PreferenceValue.Of(1) });
        _ = PreferenceFileFormat.Parse(file, out _);
        _ = GameMode.LevelGame.LevelConfigLoader.TryParse("{\"levels\":[],\"levelNewBlock\":{}}");
    }
}
