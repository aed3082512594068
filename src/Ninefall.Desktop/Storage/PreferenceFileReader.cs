using System;
using System.Collections.Generic;
using System.Text.Json;
using Platform;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// Reads a preference file token by token, so that a file cut short by a crash or a full disk, or
/// turned to garbage part-way, still gives up every entry that lies whole before the damage. The
/// version must be known before any entry is trusted; the game writes it first.
/// </summary>
internal sealed class PreferenceFileReader
{
    private const string VersionName = "version";
    private const string ValuesName = "values";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly List<string> _skipped = new();
    private int? _version;
    private int? _namedVersion;
    private bool _sawValues;

    /// <summary>Whole-file problems found while reading: the wrong shape or an unknown version.</summary>
    private string? _shape;

    /// <summary>The version number the file names, known to this game or not; null until one is read.</summary>
    public int? NamedVersion => _namedVersion;

    public PreferenceFileContent? Read(ReadOnlySpan<byte> bytes, out string problem)
    {
        var reader = new Utf8JsonReader(bytes);
        string? breaksOff = null;
        try
        {
            ReadRoot(ref reader);
        }
        catch (JsonException exception)
        {
            breaksOff = exception.Message;
        }

        return Judge(breaksOff, out problem);
    }

    private void ReadRoot(ref Utf8JsonReader reader)
    {
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            _shape = $"its top level is {PreferenceFileFormat.Describe(JsonElement.ParseValue(ref reader))}, not an object";
            return;
        }

        while (_shape is null && reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? name = NameOf(ref reader);
            reader.Read();
            if (name == VersionName)
            {
                ReadVersion(ref reader);
            }
            else if (name == ValuesName)
            {
                ReadValues(ref reader);
            }
            else
            {
                reader.Skip();
            }
        }

        // Past the closing brace only white space may follow; anything else throws here.
        while (_shape is null && reader.Read())
        {
        }
    }

    private void ReadVersion(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int number))
        {
            _shape = "it has no version number";
            reader.Skip();
            return;
        }

        _namedVersion = number;
        if (number != PreferenceFileFormat.Version)
        {
            _shape = $"it has version {number}, which this game does not know";
        }
        else
        {
            _version = number;
        }
    }

    private void ReadValues(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            _shape = "its \"values\" entry is missing or not an object";
            return;
        }

        _sawValues = true;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? key = NameOf(ref reader);
            // Reads the entry's whole value or throws: a value cut short is never taken.
            JsonElement value = JsonElement.ParseValue(ref reader);
            PreferenceFileFormat.ReadEntry(key, value, _values, _skipped);
        }
    }

    private PreferenceFileContent? Judge(string? breaksOff, out string problem)
    {
        problem = WholeFileProblem(breaksOff) ?? "";
        return problem.Length == 0 ? new PreferenceFileContent(_values, _skipped, breaksOff) : null;
    }

    private string? WholeFileProblem(string? breaksOff)
    {
        if (_shape is not null)
        {
            return _shape;
        }

        if (_version is not null && _sawValues)
        {
            return null;
        }

        if (breaksOff is not null)
        {
            return $"it is not valid JSON ({breaksOff})";
        }

        return _version is null ? "it has no version number" : "its \"values\" entry is missing or not an object";
    }

    private static string? NameOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            // Bytes that are not UTF-8, or an escaped lone surrogate.
            return null;
        }
    }
}
