using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillora.Analytics;

/// <summary>The JSON of reports: compact, members in their order, absent values as null, text unescaped.</summary>
internal static class ReportJson
{
    [KeptBetweenRuns]
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
