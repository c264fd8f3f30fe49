/*
 * Sets off one special chip at a time and compares the cleared or jellied cells, the score or the
 * changed chips with what is expected. Crush triggers the chip directly, without a swap, so no
 * move is spent. Watch runs it until all is quiet.
 */
namespace Quillora.Tests.Board.Specials;

public sealed class SingleSpecialStories : SpecialStory
{
    /// <summary>
    /// The special itself scores nothing: the bomb in the middle clears 13 cells and pays for 12,
    /// the one in the corner 6 and 5.
    /// </summary>
    [Theory]
    [InlineData("Rh", 0, 3, 6, "....... ....... ....... xxxxxxx ....... ....... .......")]
    [InlineData("Rv", 2, 3, 6, "..x.... ..x.... ..x.... ..x.... ..x.... ..x.... ..x....")]
    [InlineData("Rb", 3, 3, 12, "....... ...x... ..xxx.. .xxxxx. ..xxx.. ...x... .......")]
    [InlineData("Rb", 0, 0, 5, "....... ....... ....... ....... x...... xx..... xxx....")]
    public void ASpecialClearsItsPatternAtSixtyPointsAChip(string piece, int x, int y, int chips, string expected)
    {
        StartLevel(Field((x, y, piece)));
        Watch(() => Crush(x, y));
        Assert.Equal((expected, chips * 60), (Crushed, Session.Score));
    }

    [Fact]
    public void ALineBombCaughtAlongItsOwnLineFiresAcrossIt()
    {
        StartLevel(Field((0, 3, "Rh"), (4, 3, "Oh")));
        Watch(() => Crush(0, 3));
        Assert.Equal("....x.. ....x.. ....x.. xxxxxxx ....x.. ....x.. ....x..", Crushed);
    }

    /// <summary>
    /// Jelly lies only at (4, 3), so the blast to the left finds none to carry. To the right the
    /// line paints on to the edge, while the bomb reaches two cells, to (5, 3).
    /// </summary>
    [Theory]
    [InlineData("Rh", "....... ....... ....... ....xxx ....... ....... .......")]
    [InlineData("Rb", "....... ....... ....... ....xx. ....... ....... .......")]
    public void ABlastCarriesJellyOutwardsFromWhereItMeetsSome(string piece, string expected)
    {
        StartLevel(Field((3, 3, piece), (4, 3, "-:J")) with { Goal = GoalTarget.Jelly, Collect = "J:49" });
        Watch(() => Crush(3, 3));
        Assert.Equal(expected, Jelly);
    }

    /// <summary>
    /// Colour 1 is orange. With -1 no colour is given and yellow, the commonest on this field,
    /// goes. Green must stay untouched either way.
    /// </summary>
    [Theory]
    [InlineData(1, "O")]
    [InlineData(-1, "Y")]
    public void ACrushedRainbowTakesTheCrushingColourOrElseTheCommonest(int color, string taken)
    {
        StartLevel(Field((3, 3, "W"), (1, 1, "O"), (5, 5, "O")));
        int others = Count("G");
        Watch(() => Crush(3, 3, color));
        Assert.Equal((0, others), (Count(taken), Count("G")));

        static int Count(string text) => BoardManager.main.AllSlots().Count(cell => Sketch.TextOf(cell) == text);
    }

    [Fact]
    public void APlusFiveChipIsVisibleAndGivesItsMoves()
    {
        StartLevel(Field());
        var chip = BoardManager.main.AddPowerup(3, 3, Powerup.Plus5Move, 0)!;
        Assert.True(chip.Node.FindBelow<SpriteRenderer>()!.Enabled);
        Watch(() => Crush(3, 3));
        Assert.Equal(25, Session.MoveCount);
    }

    [Fact]
    public void AChameleonChangesColourAndLeavesNothingOnTheChipItWas()
    {
        // Only colours 0 and 1 can come up, so a chip that starts as 0 must turn to 1.
        StartLevel(Field() with { Adjust = board => board.drop_block_prob = "50,50,0,0,0,0" });
        var before = (SimpleChip)BoardManager.main.AddPowerup(3, 3, Powerup.Chameleon, 0)!;
        Watch(before.DoDynamic);
        Assert.True(ChipAt(3, 3) is SimpleChip { id: 1, subType: SimpleChipSubType.Chameleon });
        // The change puts a new chip in the cell, and the old one must have given up its subtype
        // and idle effect.
        Assert.True(before is { subType: SimpleChipSubType.None, ObjChameleonIdle: null });
    }
}
