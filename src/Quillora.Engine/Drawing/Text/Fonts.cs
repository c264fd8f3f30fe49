using System.Text;
using SkiaSharp;

namespace Quillora.Engine.Drawing;

public enum FontWeight
{
    ExtraBold,
    SemiBold,
}

/// <summary>The game's typeface, and the system's fonts for the scripts that it lacks.</summary>
public static class Fonts
{
    // Characters this close together belong to one script, and should come from one font.
    private const int BlockSize = 128;

    private static readonly Face?[] own = new Face?[2];
    private static readonly Dictionary<(string Family, int Weight), Face> system = [];
    private static readonly Dictionary<(FontWeight, string?, int Block), Face> byBlock = [];
    private static readonly Dictionary<(FontWeight, string?, int Character), Face?> byCharacter = [];

    /// <summary>A tag such as "ja" or "zh-TW", which picks the regional forms of Han characters in texts set afterwards.</summary>
    public static string? Language { get; set; }

    /// <summary>Whether this machine has a font for every character of the sample.</summary>
    public static bool CanShow(string sample) =>
        sample.EnumerateRunes().All(rune => Rune.IsControl(rune) || For(rune, FontWeight.ExtraBold) is not null);

    /// <summary>
    /// The family whose fallbacks the system's text follows: Windows' and macOS's interface fonts lead to the fonts each
    /// picks for every script; fontconfig's sans-serif does the same on Linux.
    /// </summary>
    public static string FallbackFamily(HostSystem system) =>
        system switch
        {
            HostSystem.Windows => "Segoe UI",
            HostSystem.MacOS => "Helvetica Neue",
            _ => "sans-serif",
        };

    internal static Face Own(FontWeight weight) =>
        own[(int)weight] ??= new Face(
            SKTypeface.FromFile(Path.Combine(Content.Root, "fonts", $"OpenSans-{weight}.ttf"))
        );

    internal static Face? For(Rune rune, FontWeight weight)
    {
        if (Own(weight).Has(rune))
            return Own(weight);
        if (!byCharacter.TryGetValue((weight, Language, rune.Value), out var face))
            byCharacter[(weight, Language, rune.Value)] = face = Search(rune, weight);
        return face;
    }

    private static Face? Search(Rune rune, FontWeight weight)
    {
        var block = (weight, Language, rune.Value / BlockSize);
        if (byBlock.TryGetValue(block, out var face) && face.Has(rune))
            return face;

        var style = weight == FontWeight.ExtraBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        string[] languages = Language is null ? [] : [Language];
        if (
            SKFontManager.Default.MatchCharacter(FallbackFamily(HostSystems.Current), style, languages, rune.Value)
            is not { } typeface
        )
            return null;
        var key = (typeface.FamilyName, typeface.FontWeight);
        if (!system.TryGetValue(key, out face))
            system[key] = face = new Face(typeface);
        return byBlock[block] = face;
    }
}
