using System.Collections.Generic;
using System.Text.Json;

namespace GameMode.LevelGame.Check;

/// <summary>The members of one JSON object by name, the last of a repeated name winning as in the game's reader.</summary>
internal sealed class JsonMembers
{
    private readonly Dictionary<string, JsonProperty> _byName;

    public JsonMembers(JsonElement obj, Dictionary<string, JsonProperty> byName)
    {
        Object = obj;
        _byName = byName;
    }

    /// <summary>The object itself, where a missing member is reported.</summary>
    public JsonElement Object { get; }

    public IEnumerable<string> Names => _byName.Keys;

    /// <summary>The members in the order their names first appear.</summary>
    public IEnumerable<JsonProperty> Properties => _byName.Values;

    public bool Contains(string name) => _byName.ContainsKey(name);

    public bool TryGetValue(string name, out JsonElement value)
    {
        bool found = _byName.TryGetValue(name, out JsonProperty property);
        value = found ? property.Value : default;
        return found;
    }
}
