/*
 * Translates block kinds to the codes of the level format and back. The runs are unrolled into one
 * dictionary from kind to code, and a second is its inverse. CodeOf looks a kind up directly,
 * while KindOf first rewrites the text into the exact form that the table holds.
 */
using static Quillora.Board.Pieces.IBlockType;

namespace Quillora.Board.Pieces;

/// <summary>The block codes of the level format: "O", a family number and dotted details.</summary>
internal static class BlockCodes
{
    // A run covers consecutive kinds; its pattern takes the numbers from 1 on.
    private static readonly (IBlockType First, int Count, string Pattern)[] runs =
    [
        (IBlockType.ChocolateJail, 1, "O1"),
        (Crunky_HP1, 3, "O2.#"),
        (CandyFactory_1, 6, "O3.#"),
        (IBlockType.Crow, 1, "O4"),
        (IBlockType.RescueFriend, 1, "O5"),
        (IBlockType.PastryBag, 1, "O6"),
        (IBlockType.MagicalCrow, 1, "O7"),
        (Digging_HP1, 3, "O8.H#"),
        (Digging_HP1_Collect, 3, "O8.H#.C1"),
        (Digging_HP1_Bomb1, 3, "O8.H#.B1"),
        (Digging_HP1_Bomb2, 3, "O8.H#.B2"),
        (Digging_HP1_Bomb3, 3, "O8.H#.B3"),
        (Digging_HP1_Treasure_G1, 3, "O8.G#.T1"),
        (Digging_HP1_Treasure_G2, 3, "O8.S#.T1"),
        (Digging_HP1_Treasure_G3, 3, "O8.B#.T1"),
        (GreenSlime, 1, "O9"),
        (IBlockType.MilkCarton, 1, "O10"),
        (SpriteDrink_1_HP1, 3, "O11.1.H#"),
        (SpriteDrink_2_HP1, 3, "O11.2.H#"),
        (SpriteDrink_3_HP1, 3, "O11.3.H#"),
        (SpriteDrink_4_HP1, 3, "O11.4.H#"),
        (SpriteDrink_5_HP1, 3, "O11.5.H#"),
        (SpriteDrink_6_HP1, 3, "O11.6.H#"),
        (IBlockType.Pocket, 1, "O12"),
        (NumberChocolate, 1, "O13.0"),
        (NumberChocolate_1, 6, "O13.#"),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below the runs and
    /// above its inverse. The Crunky run yields O2.1 to O2.3. Overlapping runs would repeat a key
    /// and throw.
    /// </summary>
    private static readonly Dictionary<IBlockType, string> codes = (
        from run in runs
        from i in Enumerable.Range(0, run.Count)
        select (run.First + i, run.Pattern.Replace("#", LevelText.Of(i + 1), StringComparison.Ordinal))
    ).ToDictionary();

    /// <summary>
    /// Two kinds with the same code would throw here, so patterns must not collide.
    /// </summary>
    private static readonly Dictionary<string, IBlockType> kinds = codes.ToDictionary(
        pair => pair.Value,
        pair => pair.Key
    );

    public static string CodeOf(IBlockType kind) => codes.GetValueOrDefault(kind, "");

    /// <summary>
    /// A code that matches nothing gives the enum's zero value, not an error. O11.02.X3.9 is read
    /// as O11.2.H3, and O8.X2.T1 as O8.B2.T1.
    /// </summary>
    public static IBlockType KindOf(string code) => kinds.GetValueOrDefault(AsWritten(code.Split('.')));

    // Reading is more lenient than writing: spare parts, and letters that decide nothing, are passed over.
    private static string AsWritten(string[] parts) =>
        parts switch
        {
            ["O2" or "O3" or "O13", var number, ..] => $"{parts[0]}.{Number(number)}",
            ["O11", var color, [_, .. var hits], ..] => $"O11.{Number(color)}.H{Number(hits)}",
            ["O8", [var grade, .. var hits], ['T', '1', ..]] =>
                $"O8.{(grade is 'G' or 'S' ? grade : 'B')}{Number(hits)}.T1",
            ["O8", [_, .. var hits], "C1" or "B1" or "B2" or "B3"] => $"O8.H{Number(hits)}.{parts[2]}",
            ["O8", [_, .. var hits], ..] => $"O8.H{Number(hits)}",
            _ => parts[0],
        };

    /// <summary>
    /// Parsing drops leading zeros. Null is written as empty text, so O2.x becomes "O2.", which no
    /// run produces.
    /// </summary>
    private static int? Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;
}
