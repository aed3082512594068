using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using static GameMode.LevelGame.Check.JsonPositions;

namespace GameMode.LevelGame.Check;

/// <summary>
/// The checks any JSON value gets whatever it means (names given once and in their exact case, the
/// kind of each value, whole numbers) and the problems found, each at its place. They follow the
/// game's reader: it keeps the last of a repeated name and reads a null as nothing.
/// </summary>
internal sealed class JsonChecks
{
    private readonly JsonPositions _positions;
    private readonly List<JsonProblem> _problems = new();

    // Problems that make the game's reader reject the file, not only trouble its use later.
    private int _unreadable;

    public JsonChecks(JsonPositions positions)
    {
        _positions = positions;
    }

    /// <summary>Every problem found, in text order.</summary>
    public IReadOnlyList<JsonProblem> Problems => _problems.OrderBy(p => p.At.Line).ThenBy(p => p.At.Column).ToList();

    public bool FoundUnreadable => _unreadable > 0;

    /// <summary>An object's members by name, the last of a repeated name winning as in the game's reader.</summary>
    public JsonMembers Members(JsonElement obj, string path)
    {
        var members = new Dictionary<string, JsonProperty>(StringComparer.Ordinal);
        Dictionary<string, List<JsonProperty>>? repeated = null;
        foreach (JsonProperty property in obj.EnumerateObject())
        {
            if (members.TryGetValue(property.Name, out JsonProperty earlier))
            {
                repeated ??= new Dictionary<string, List<JsonProperty>>(StringComparer.Ordinal);
                if (!repeated.TryGetValue(property.Name, out List<JsonProperty>? keys))
                {
                    repeated[property.Name] = keys = [earlier];
                }
                keys.Add(property);
            }
            members[property.Name] = property;
        }
        foreach ((string name, List<JsonProperty> keys) in repeated ?? [])
        {
            JsonPosition first = _positions.Key(keys[0]);
            ReportKey(keys[^1], Member(path, name),
                $"is given {keys.Count} times (first at line {first.Line}, column {first.Column}); the game reads only the last");
        }
        return new JsonMembers(obj, members);
    }

    /// <summary>The members of an object; null, and reported, when the value is no object.</summary>
    public JsonMembers? Object(JsonElement value, string path, bool nullReadable = true) =>
        Is(value, JsonValueKind.Object, path, nullReadable) ? Members(value, path) : null;

    public JsonElement? Required(JsonMembers members, string name, string path)
    {
        if (members.TryGetValue(name, out JsonElement value))
        {
            return value;
        }
        Missing(members, name, path);
        return null;
    }

    /// <summary>A member that must be a whole number: its value and the number, or null when it is missing or no such number.</summary>
    public (JsonElement Value, int Number)? RequiredInt(JsonMembers members, string name, string path) =>
        Required(members, name, path) is { } value && Int(value, Member(path, name)) is { } number ? (value, number) : null;

    public void Missing(JsonMembers members, string name, string path)
    {
        string? near = members.Names.FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));
        string hint = near is null ? "" : $" (found {Quote(near)}; names are case-sensitive)";
        Report(members.Object, path, $"missing {Quote(name)}{hint}");
    }

    /// <summary>
    /// True when the value is of the kind; otherwise reports it. The game reads a null as nothing, which
    /// fails only where it is used, so a null does not stop its reader unless <paramref name="nullReadable"/> is false.
    /// </summary>
    public bool Is(JsonElement value, JsonValueKind kind, string path, bool nullReadable = true)
    {
        if (value.ValueKind == kind)
        {
            return true;
        }
        string wanted = kind == JsonValueKind.Object ? "an object" : "an array";
        Report(value, path, $"must be {wanted} (found {Describe(value)})", unreadable: value.ValueKind != JsonValueKind.Null || !nullReadable);
        return false;
    }

    /// <summary>True for a string or a null (which the game reads as no text); anything else is reported.</summary>
    public bool IsText(JsonElement value, string path, out string? text)
    {
        text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (value.ValueKind is JsonValueKind.String or JsonValueKind.Null)
        {
            return true;
        }
        Report(value, path, $"must be a string (found {Describe(value)})", unreadable: true);
        return false;
    }

    public int? Int(JsonElement value, string path)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
        {
            return number;
        }
        string raw = value.GetRawText();
        string message = value.ValueKind == JsonValueKind.Number && !raw.Any(c => c is '.' or 'e' or 'E')
            ? $"is too large for the game (found {Excerpt.Raw(raw)})"
            : $"must be a whole number without a fraction or exponent (found {Describe(value)})";
        Report(value, path, message, unreadable: true);
        return null;
    }

    /// <summary>Every key of an object that the game's reader does not fill, at the key, with the name it may have meant.</summary>
    public void UnknownKeys(JsonMembers members, string path, IReadOnlyList<string> known)
    {
        foreach (JsonProperty member in members.Properties)
        {
            if (!known.Contains(member.Name, StringComparer.Ordinal))
            {
                ReportKey(member, Member(path, member.Name), $"unknown key {Quote(member.Name)}, which the game ignores{Known(member.Name, known)}");
            }
        }
    }

    /// <summary>The known name a misspelt one may have meant (<see cref="NearName"/>), or the list of names.</summary>
    public static string Known(string? name, IReadOnlyList<string> names)
    {
        string? near = name is null ? null : NearName.Of(name, names);
        if (near is null)
        {
            return $" (known: {string.Join(", ", names)})";
        }
        return string.Equals(near, name, StringComparison.OrdinalIgnoreCase)
            ? $" (did you mean {Quote(near)}? names are case-sensitive)"
            : $" (did you mean {Quote(near)}?)";
    }

    /// <summary>The kind of a value found where another was wanted, and the value: "a string \"4\"", "a number 2.5".</summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string " + Quote(value.GetString()),
        JsonValueKind.Number => "a number " + Excerpt.Raw(value.GetRawText()),
        JsonValueKind.True or JsonValueKind.False => "a boolean " + value.GetRawText(),
        _ => Excerpt.Raw(value.GetRawText()),
    };

    public static string Quote(string? text) => Excerpt.Quote(text);

    /// <summary>A problem with a value; <paramref name="unreadable"/> when the game's reader rejects the file for it.</summary>
    public void Report(JsonElement value, string path, string message, bool unreadable = false) =>
        Add(new JsonProblem(path, _positions.Value(value), message), unreadable);

    /// <summary>A problem with the key of a member (its last key when the name is repeated).</summary>
    public void ReportKey(JsonProperty member, string path, string message, bool unreadable = false) =>
        Add(new JsonProblem(path, _positions.Key(member), message), unreadable);

    public void Add(JsonProblem problem, bool unreadable = false)
    {
        _problems.Add(problem);
        if (unreadable)
        {
            _unreadable++;
        }
    }
}
