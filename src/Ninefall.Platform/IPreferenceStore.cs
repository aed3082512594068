namespace Platform;

/// <summary>
/// The player's key-value store. Every setter is written through at once: when it returns, the value
/// is durable (or, if the write failed, kept in memory and the failure logged).
/// A stored value of another kind than the one asked for reads as the default.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
}
