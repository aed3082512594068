/*
 * Serialises a finished ScenarioResult into the text that the sim command prints. It builds the
 * whole text in memory and returns it, so the caller prints nothing if writing fails. The caller
 * also adds the final newline.
 */
using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ninefall.Tools.Sim;

/// <summary>The result as one compact JSON object, fields always in the same order.</summary>
internal static class ScenarioWriter
{
    // Tokens are plain ASCII; the default encoder would write the shadow mark '+' as \u002B.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Lists are written even when empty: a round that removed nothing gives "passes":[].
    /// </summary>
    public static string Write(ScenarioResult result)
    {
        using var buffer = new MemoryStream();
        // The inner block matters: disposing the writer flushes its pending bytes into the buffer,
        // and ToArray below would miss them if it ran earlier.
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteNumber("score", result.Score);
            json.WriteStartArray("passes");
            foreach (var pass in result.Passes)
            {
                json.WriteStartArray();
                foreach (ScenarioGroup group in pass)
                {
                    json.WriteStartObject();
                    // The enum member's name goes into the output, so renaming a RemoveType member
                    // changes the format.
                    json.WriteString("type", group.Type.ToString());
                    json.WriteString("color", group.Color);
                    json.WriteStartArray("cells");
                    foreach (Pos cell in group.Cells)
                    {
                        // Each cell is a pair with the column first: X 4, Y 0 becomes [4,0].
                        json.WriteStartArray();
                        json.WriteNumberValue(cell.X);
                        json.WriteNumberValue(cell.Y);
                        json.WriteEndArray();
                    }
                    json.WriteEndArray();
                    json.WriteEndObject();
                }
                json.WriteEndArray();
            }
            json.WriteEndArray();
            json.WriteStartArray("board");
            foreach (string row in result.Board)
            {
                json.WriteStringValue(row);
            }
            json.WriteEndArray();
            json.WriteBoolean("gameOver", result.GameOver);
            json.WriteNumber("gifts", result.Gifts);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
