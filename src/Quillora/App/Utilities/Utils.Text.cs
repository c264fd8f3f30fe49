using System.Text.Json;

namespace Quillora.App.Utilities;

// Shipped texts, JSON and version texts.
public static partial class Utils
{
    /// <summary>A shipped text by its path under <c>content/</c>, with or without its ending; empty when missing.</summary>
    public static string GetResourcesStringFile(string fileName) =>
        ShippedTables.Resource(fileName)
        ?? Content.ReadText(fileName)
        ?? Content.ReadText(fileName + ".txt")
        ?? Content.ReadText(fileName + ".json")
        ?? "";

    /// <summary>Values are null, bool, long, double, string, or lists and dictionaries of those. Bad JSON throws.</summary>
    public static Dictionary<string, object?> JsonToDict(string strInputJson)
    {
        using var document = JsonDocument.Parse(strInputJson);
        return ToPlain(document.RootElement) as Dictionary<string, object?>
            ?? throw new JsonException("Not an object.");
    }

    /// <summary>The top-level members that are not null, as form fields. A form is never empty.</summary>
    public static Dictionary<string, string> JsonToForm(string json)
    {
        using var document = JsonDocument.Parse(json);
        var form = new Dictionary<string, string>();
        foreach (var member in document.RootElement.EnumerateObject())
            if (member.Value.ValueKind != JsonValueKind.Null)
                form[member.Name] = member.Value.ToString();
        return form.Count > 0 ? form : new() { ["this post is null"] = "0" };
    }

    public static bool IsEqualOrHighlIOSVersion(string targetVersion)
    {
        var system = PlatformServices
            .Current.Device.OperatingSystem.Replace("iPhone OS ", "", StringComparison.Ordinal)
            .Replace("iOS ", "", StringComparison.Ordinal);
        return Numbers(system).SequenceCompareTo(Numbers(targetVersion)) >= 0;

        static int[] Numbers(string version) =>
            [.. $"{version}.0.0".Split('.').Take(3).Select(piece => int.TryParse(piece, out var number) ? number : 0)];
    }

    private static object? ToPlain(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new Dictionary<string, object?>();
                foreach (var member in value.EnumerateObject())
                    members[member.Name] = ToPlain(member.Value);
                return members;
            case JsonValueKind.Array:
                return value.EnumerateArray().Select(ToPlain).ToList();
            case JsonValueKind.Number:
                return value.TryGetInt64(out var whole) ? (object)whole : value.GetDouble();
            case JsonValueKind.True or JsonValueKind.False:
                return value.GetBoolean();
            default:
                return value.GetString();
        }
    }
}
