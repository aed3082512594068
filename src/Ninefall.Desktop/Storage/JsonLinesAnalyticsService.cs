/*
 * Turns game events into lines of JSON and appends them to a file. Initialise and Track replace
 * null arguments with empty ones and hand over to Append, which takes the lock, has Record build
 * the whole line in memory and passes it to the file in one piece. SetUser changes the id that
 * later records carry. When the file reports a failure, GiveUp logs it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// The desktop's analytics service: each tracked event becomes one JSON object on its own line of
/// <c>analytics/events.jsonl</c> in the data folder,
/// <c>{"time":"2026-12-22T19:35:01.123Z","user":"…" or null,"name":"#cur_level","properties":{"#level":3}}</c>.
/// <see cref="Initialise"/> writes one record named "init" (no game event name lacks the leading "#")
/// whose properties are the client id, channel, version and region flag, so each run can be told
/// apart in the file. A file that cannot be written is given up for the run with one log line;
/// nothing is thrown into the game.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService, IDisposable
{
    public const string FolderName = "analytics";
    public const string FileName = "events.jsonl";
    public const string InitName = "init";
    private const string Tag = "Analytics";

    /// <summary>
    /// The relaxed encoder leaves non-ASCII text readable but still escapes quotes and control
    /// characters, so a line break inside a value cannot split a record over two lines.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Guards _userId and _file. The clock is read under it too, so times are taken in the order
    /// the lines are written.
    /// </summary>
    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly ILogSink _log;
    private readonly AppendOnlyFile _file;
    private string? _userId;

    public JsonLinesAnalyticsService(DataFolder folder, IClock clock, ILogSink log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _file = new AppendOnlyFile(folder, Path.Combine(FolderName, FileName), GiveUp);
    }

    public string FilePath => _file.FilePath;

    public void Initialise(string clientId, string channel, string appVersion, bool mainlandRegion) =>
        Append(InitName, new Dictionary<string, object>
        {
            ["clientId"] = clientId ?? "",
            ["channel"] = channel ?? "",
            ["appVersion"] = appVersion ?? "",
            ["mainlandRegion"] = mainlandRegion,
        });

    /// <summary>
    /// Applies to records written from now on; a null id is written as JSON null.
    /// </summary>
    public void SetUser(string userId)
    {
        lock (_gate)
        {
            _userId = userId;
        }
    }

    public void Track(string eventName, IReadOnlyDictionary<string, object> properties) =>
        Append(eventName ?? "", properties ?? new Dictionary<string, object>());

    public string NewUuid() => Guid.NewGuid().ToString();

    public void Dispose()
    {
        lock (_gate)
        {
            _file.Dispose();
        }
    }

    /// <summary>
    /// The result of the file's Append is ignored on purpose of the contract: callers learn nothing
    /// of a failure, which goes to GiveUp instead.
    /// </summary>
    private void Append(string name, IReadOnlyDictionary<string, object> properties)
    {
        lock (_gate)
        {
            _file.Append(Record(name, properties));
        }
    }

    private void GiveUp(Exception exception) =>
        _log.Error($"{Tag} -> cannot write {FilePath}: {exception.Message}; events are dropped for the rest of this run");

    private byte[] Record(string name, IReadOnlyDictionary<string, object> properties)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so this block must end before the
        // newline is added.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            // Converting to UTC makes the literal Z true: 21:35:01.123 at +02:00 is written as
            // 19:35:01.123Z.
            writer.WriteString("time", _clock.Now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteString("user", _userId);
            writer.WriteString("name", name);
            writer.WriteStartObject("properties");
            foreach (KeyValuePair<string, object> property in properties)
            {
                writer.WritePropertyName(property.Key);
                WriteValue(writer, property.Value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            // Each of these types fits in a long; ulong reaches 18446744073709551615, which does
            // not, and has its own case.
            case int or long or short or byte or sbyte or ushort or uint:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong large:
                writer.WriteNumberValue(large);
                break;
            // The writer throws on NaN and the infinities, so those fall through to the
            // IFormattable case and become strings such as "NaN".
            case float single when float.IsFinite(single):
                writer.WriteNumberValue(single);
                break;
            case double real when double.IsFinite(real):
                writer.WriteNumberValue(real);
                break;
            case decimal exact:
                writer.WriteNumberValue(exact);
                break;
            // Must stay below the number cases: numbers are IFormattable too and would otherwise
            // be written as strings.
            case IFormattable formattable:
                writer.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteStringValue(value.ToString());
                break;
        }
    }
}
