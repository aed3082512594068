using Common;
using Platform;

/// <summary>
/// A player record in memory for the designers' runs (the sandbox, the editor's test plays): their
/// games never touch the player's best score, energy or levels; only the two volume settings are
/// taken over from the player's preferences.
/// </summary>
public static class MemoryRecord
{
    public static void Use()
    {
        IPreferenceStore player = Services.Preferences;
        var memory = new MemoryPreferenceStore();
        memory.SetFloat(SoundManager.BgmVolumeKey, player.GetFloat(SoundManager.BgmVolumeKey, 1f));
        memory.SetFloat(SoundManager.SoundEffectVolumeKey, player.GetFloat(SoundManager.SoundEffectVolumeKey, 1f));
        Services.Preferences = memory;
    }
}
