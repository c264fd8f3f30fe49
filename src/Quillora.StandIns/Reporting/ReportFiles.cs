using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillora.StandIns.Reporting;

/// <summary>Where the reporting stand-ins keep what they are told: size-capped files with one JSON object to a line.</summary>
public static class ReportFiles
{
    public const string Analytics = "reports/analytics.jsonl";
    public const string Attribution = "reports/attribution.jsonl";
    public const string Events = "reports/events.jsonl";
    public const string Progress = "reports/progress.jsonl";
    public const string Crashes = "reports/crashes.jsonl";

    /// <summary>Stands where a token, a key or a secret was given.</summary>
    public const string Masked = "***";

    internal static void Append(string file, Action<Utf8JsonWriter> writeMembers)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var line = new Utf8JsonWriter(buffer, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            line.WriteStartObject();
            line.WriteString("time", Clock.UtcNow);
            writeMembers(line);
            line.WriteEndObject();
        }
        DataFolder.AppendLine(file, Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    /// <summary>An object whose members keep their order, even when a name comes twice.</summary>
    internal static void WritePairs<T>(this Utf8JsonWriter line, string name, IEnumerable<(string Key, T Value)> pairs)
    {
        line.WriteStartObject(name);
        foreach (var (key, value) in pairs)
        {
            line.WritePropertyName(key);
            // A real always shows a decimal point, so that the two kinds of number can be told apart.
            if (value is double real && double.IsFinite(real))
                line.WriteRawValue(FormattableString.Invariant($"{real:0.0#####}"));
            else if (value is long whole)
                line.WriteNumberValue(whole);
            else
                line.WriteStringValue(value?.ToString());
        }
        line.WriteEndObject();
    }
}
