/*
 * Holds the settings of one recipe line and turns them into text, numbers or a changed instrument.
 * The constructor collects the words, the readers remove each key they ask for, and
 * RejectLeftovers, called after them, fails on whatever nobody asked for. Mistakes are thrown as
 * FormatException, to which RecipeBook adds the place.
 */
using System.Globalization;

namespace Quillora.Engine.Audio.Synthesis;

/// <summary>The <c>key=value</c> words of one recipe line. Each is taken once, so what is left is a typo.</summary>
internal sealed class RecipeSettings
{
    private readonly Dictionary<string, string> values = [];

    public RecipeSettings(IEnumerable<string> words)
    {
        foreach (string word in words)
        {
            // Exactly one equals sign is allowed, and a repeated key is refused rather than
            // overriding the first.
            if (word.Split('=') is not [var key, var value] || !values.TryAdd(key, value))
                throw new FormatException($"expected a new key=value, found '{word}'");
        }
    }

    /// <summary>
    /// Removes the key, so asking a second time gives null.
    /// </summary>
    public string? Text(string key) => values.Remove(key, out string? value) ? value : null;

    /// <summary>
    /// The fallback stands in only for a missing key; a value that is present but malformed throws.
    /// </summary>
    public float Number(string key, float fallback) => Text(key) is { } text ? ParseNumber(text) : fallback;

    /// <summary>The given instrument with whatever this line changes about it.</summary>
    public Instrument Shape(Instrument basis) =>
        new()
        {
            Overtones = Text("tone") is { } tone ? [.. tone.Split(',').Select(ParseOvertone)] : basis.Overtones,
            Noise = Number("noise", basis.Noise),
            Focus = Number("focus", basis.Focus),
            Attack = Number("attack", basis.Attack),
            Ring = Number("ring", basis.Ring),
            Release = Number("release", basis.Release),
            Bend = Number("bend", basis.Bend),
            BendTime = Number("bendtime", basis.BendTime),
            Vibrato = Text("vibrato") is { } vibrato ? ParseWobble(vibrato) : basis.Vibrato,
            Tremolo = Text("tremolo") is { } tremolo ? ParseWobble(tremolo) : basis.Tremolo,
        };

    public void RejectLeftovers()
    {
        if (values.Count > 0)
            throw new FormatException($"unknown setting '{values.Keys.First()}'");
    }

    /// <summary>
    /// Level and fade default to 1: "2/0.5" is an overtone an octave up at half level that fades
    /// along with the note.
    /// </summary>
    private static Overtone ParseOvertone(string text) =>
        ParseNumbers(text) switch
        {
            [var ratio] => new(ratio, 1, 1),
            [var ratio, var level] => new(ratio, level, 1),
            [var ratio, var level, var fade] => new(ratio, level, fade),
            _ => throw new FormatException($"expected ratio/level/fade, found '{text}'"),
        };

    private static Wobble ParseWobble(string text) =>
        ParseNumbers(text) is [var depth, var hertz]
            ? new(depth, hertz)
            : throw new FormatException($"expected depth/hertz, found '{text}'");

    private static float[] ParseNumbers(string text) => [.. text.Split('/').Select(ParseNumber)];

    /// <summary>
    /// The invariant culture keeps the point as the decimal sign on every machine, whatever its
    /// regional settings.
    /// </summary>
    private static float ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new FormatException($"'{text}' is not a number");
}
