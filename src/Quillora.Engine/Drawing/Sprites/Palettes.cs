using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quillora.Engine.Drawing;

/// <summary>The named colour lists of <c>art/palettes.json</c>, by which one drawing serves in many colours.</summary>
public static partial class Palettes
{
    private static readonly Dictionary<string, string[]> all = Load();

    /// <summary>One colour of a palette, counted from its darkest, for text and particles that match the art.</summary>
    public static Color ColorOf(string palette, int index) =>
        Color.TryParse(all[palette][index], out var color) ? color : Color.White;

    internal static bool Has(string? name) => name is not null && all.ContainsKey(name);

    /// <summary>In one pass, so that a colour which both palettes hold is not swapped twice.</summary>
    internal static string Swap(string svg, string from, string to)
    {
        var swaps = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (before, after) in all[from].Zip(all[to]))
            swaps.TryAdd(before, after);
        return HexColor().Replace(svg, match => swaps.GetValueOrDefault(match.Value, match.Value));
    }

    private static Dictionary<string, string[]> Load()
    {
        using var json = JsonDocument.Parse(Content.ReadText("art/palettes.json") ?? "{}");
        var palettes = new Dictionary<string, string[]>();
        foreach (var palette in json.RootElement.EnumerateObject())
            palettes[palette.Name] = [.. palette.Value.EnumerateArray().Select(color => color.GetString()!)];
        return palettes;
    }

    [GeneratedRegex(@"#[0-9a-fA-F]{6}\b")]
    private static partial Regex HexColor();
}
