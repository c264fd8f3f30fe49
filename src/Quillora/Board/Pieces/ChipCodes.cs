/*
 * Translates between the codes of a level and chip kinds through one table of specials, which is
 * indexed by letter, by kind and by power. KindOf reads a code and CodeOf writes one, and both
 * look their specials up in that table. Plain chips and empty cells have no row, so the two
 * switches handle them directly.
 */
namespace Quillora.Board.Pieces;

/// <summary>The chip codes of the level format: "N", a colour digit and, for a special, its letter.</summary>
internal static class ChipCodes
{
    /// <summary>
    /// ToDictionary throws on a duplicate key, so a letter, kind or power may stand in one row
    /// only. The table must stay above the dictionaries, because static fields are initialised in
    /// textual order.
    /// </summary>
    private static readonly Special[] specials =
    [
        new('B', ChipType.SimpleBomb, Powerup.SimpleBomb, HasColor: true),
        new('H', ChipType.HBomb, Powerup.ColorHBomb, HasColor: true),
        new('V', ChipType.VBomb, Powerup.ColorVBomb, HasColor: true),
        new('C', ChipType.Chip2x2, Powerup.Chip2x2, HasColor: true),
        new('W', ChipType.RainbowBomb, Powerup.RainbowBomb, HasColor: false),
        new('D', ChipType.BringDown, Powerup.BringDownObject, HasColor: false),
        new('R', ChipType.ChamelonChip, Powerup.Chameleon, HasColor: false),
        new('O', ChipType.OreoCracker, Powerup.OreoCracker, HasColor: false),
    ];

    private static readonly Dictionary<char, Special> byLetter = specials.ToDictionary(special => special.Letter);
    private static readonly Dictionary<ChipType, Special> byKind = specials.ToDictionary(special => special.Kind);
    private static readonly Dictionary<Powerup, Special> byPower = specials.ToDictionary(special => special.Power);

    // A miss answers the default row, whose kind and power are None.
    public static Special Find(char letter) => byLetter.GetValueOrDefault(letter);

    public static Special Find(ChipType kind) => byKind.GetValueOrDefault(kind);

    public static Special Find(Powerup power) => byPower.GetValueOrDefault(power);

    /// <summary>
    /// The digit must agree with the row: a coloured special needs 1 to 6, the others 0. So "N3B"
    /// gives SimpleBomb and "N0W" gives RainbowBomb, but "N0B" and "N3W" give None. An unknown
    /// letter ends as None with any digit.
    /// </summary>
    public static ChipType KindOf(string code) =>
        code switch
        {
            "E" => ChipType.Empty,
            ['N', >= '1' and <= '6'] => ChipType.SimpleChip,
            ['N', >= '0' and <= '6' and var digit, var letter] when Find(letter).HasColor == (digit != '0') => Find(
                letter
            ).Kind,
            _ => ChipType.None,
        };

    /// <summary>
    /// HBomb in colour 3 becomes "N3H", while RainbowBomb becomes "N0W" whatever colour is passed.
    /// A kind without a row, such as CrossBomb, is written like a plain chip.
    /// </summary>
    public static string CodeOf(ChipType kind, int colorDigit) =>
        kind switch
        {
            ChipType.Empty => "E",
            ChipType.None => "0",
            _ when byKind.TryGetValue(kind, out var special) =>
                $"N{LevelText.Of(special.HasColor ? colorDigit : 0)}{special.Letter}",
            _ => $"N{LevelText.Of(colorDigit)}",
        };

    /// <summary>A special that a level can place, under its three names.</summary>
    public readonly record struct Special(char Letter, ChipType Kind, Powerup Power, bool HasColor);
}
