using System.Collections.Generic;

namespace Platform;

/// <summary>The preference store of tests and headless runs: a dictionary, nothing on disk.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new();

    /// <summary>Every key and value, in no particular order (for tests and the file store).</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Int ? v.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Float ? v.Real : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            OnChanged();
        }
    }

    /// <summary>Replaces the whole content without notifying (loading from disk).</summary>
    protected void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        _values.Clear();
        foreach (KeyValuePair<string, PreferenceValue> pair in values)
        {
            _values[pair.Key] = pair.Value;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        _values[key] = value;
        OnChanged();
    }

    /// <summary>Called after every change; a durable store writes itself here.</summary>
    protected virtual void OnChanged()
    {
    }
}
