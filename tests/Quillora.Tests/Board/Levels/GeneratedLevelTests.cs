/*
 * Feeds random boards and damaged texts to the level format. RandomBoard makes arbitrary edits,
 * and Write turns the result into a row. One test rewrites such rows until the text must stand
 * still; the other passes copies of them through Damage and loads them as levels. The draws of a
 * test share one Chance, so adding or moving a draw changes the input of the cases after it.
 */
namespace Quillora.Tests.Board.Levels;

public class GeneratedLevelTests : LevelTest
{
    /// <summary>
    /// Doubled separators are drawn twice as often. The Arabic digit passes char.IsDigit although
    /// it is not one of 0 to 9, and é is a letter outside ASCII.
    /// </summary>
    private const string Alphabet = ",,::..--/|=0123456789NOERGSDLTBHCJ \n٣é";

    private readonly Chance chance = new(1);

    [Fact]
    public void ABoardsTextIsStableFromItsSecondWritingOn()
    {
        for (int i = 0; i < 1000; i++)
        {
            // The first writing may lose what the format cannot store, such as a chip under a
            // block, so the second text is compared with the third.
            var second = Write(new MapBoardData(Write(RandomBoard())));
            Assert.Equal(Json(second), Json(Write(new MapBoardData(second))));
        }
        // The reader has to accept whatever the writer produces, however odd the board was.
        Assert.DoesNotContain(Logged, line => line.Contains("skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void AHundredThousandDamagedRowsAreReadWithoutAnException()
    {
        var sound = Enumerable.Range(0, 50).Select(_ => Write(RandomBoard())).ToArray();
        // Reflection picks up the string fields, so a text column added later is damaged too. The
        // numbers gid and mid stay intact, which keeps the board attached to level 7.
        var texts = typeof(PacketGameMapData).GetFields().Where(field => field.FieldType == typeof(string)).ToArray();
        int rowsWithSkips = 0;
        for (int i = 0; i < 100_000; i++)
        {
            // The clone keeps the damage of one round out of the sound row, which later rounds
            // pick again.
            var board = chance.Pick(sound).Clone();
            foreach (var field in texts)
                field.SetValue(board, Damage((string)field.GetValue(board)!));
            var level = new PacketGameLevelData
            {
                gid = 7,
                map_count = 1,
                game_mode = chance.Range(-2, 13),
                collect_data = Damage("N1:20,O4:5,O2.1:3,J:9"),
                map_mode = Damage("ReducingMoveCount:3,KeepShow:3,Prob:1/2/3,ThrowProb:1/2/3/4/5/6,Direction:2"),
            };

            Assert.Equal(1, Load(level, board).SubMapCount);
            rowsWithSkips += Logged.Exists(line => line.Contains("skipped", StringComparison.Ordinal)) ? 1 : 0;
            // Without this, one row with a skip would make all later rows count as well.
            Logged.Clear();
        }
        // The damage has to reach the grammar for this test to prove anything.
        Assert.True(rowsWithSkips > 50_000, $"{rowsWithSkips}");
    }

    private string Damage(string text)
    {
        for (int edits = chance.Range(0, 4); edits > 0; edits--)
        {
            // The position may equal the length, and end is clamped to it, so the slices are valid
            // even for an empty text.
            int at = chance.Range(0, text.Length + 1);
            int end = Math.Min(text.Length, at + chance.Range(1, 8));
            // With "N1:20", at 1 and end 3, the first three cases give "N", "N20" and "N1:1:20".
            // The inserted number is too large for an int.
            text = chance.Range(0, 5) switch
            {
                0 => text[..at],
                1 => text[..at] + text[end..],
                2 => text[..end] + text[at..],
                3 => text.Insert(at, "99999999999"),
                _ => text.Insert(at, $"{Alphabet[chance.Range(0, Alphabet.Length)]}"),
            };
        }
        return text;
    }

    // Edits in any order and combination, also ones that the format cannot store.
    private MapBoardData RandomBoard()
    {
        var board = new MapBoardData();
        // These arrays hold the board's own grids, not copies, so an edit through them changes the
        // board.
        bool[][,] flags =
        [
            board.slots,
            board.jellyTile,
            board.milkTile,
            board.yarn,
            board.wallsH,
            board.wallsV,
            board.dropLock,
            board.safeObsSlot,
            board.bringDownGenerator,
            board.bringDownGoal,
        ];
        int[][,] numbers =
        [
            board.tunnel,
            board.ribbon,
            board.knot,
            board.clothButton,
            board.railImage,
            board.inOrder,
            board.param1,
            board.param2,
        ];
        Action<int, int>[] edits =
        [
            (x, y) => board.SetChip(x, y, (ChipType)chance.Range(0, 16), chance.Range(0, 7)),
            (x, y) => board.SetBlock(x, y, (IBlockType)chance.Range(0, 76)),
            (x, y) => chance.Pick(flags)[x, y] ^= true,
            (x, y) => chance.Pick(numbers)[x, y] = Digit(),
            (x, y) => board.rockCandyTile[x, y] = chance.Range(0, 3),
            (x, y) => board.dropDirection[x, y] = (DropDirection)chance.Range(0, 4),
            (x, y) => board.SetRailNextPosition(x, y, Digit(), Digit()),
            (x, y) => board.SetRescueBear(x, y, Digit(), Digit()),
        ];
        // That is about three edits for each of the 81 cells, so many cells take several that may
        // contradict each other.
        for (int i = 0; i < 250; i++)
            chance.Pick(edits)(Digit(), Digit());

        var codes = MapDataGeneratorSpecialDrop.SlotCodes;
        for (int i = 0; i < 4; i++)
        {
            int slot = chance.Range(0, codes.Count);
            board.SetGeneratorDropBlock(
                new(Digit(), 8),
                chance.Range(0, 7),
                chance.Pick<string>(["0", "E", "N3", "N2C", "N0D"])
            );
            // The index and the code must come from the same entry of SlotCodes.
            board.SetGeneratorSpecialDropBlock(new(Digit(), 8), slot, codes[slot], Digit());
            board.dropBlockProb[chance.Range(0, 6)] = Digit();
        }
        board.AddMovingSlot(4, 4, chance.Range(0, 4), Digit(), Digit(), chance.Range(0, 5));
        board.AddRotationSlot(chance.Flip, Digit(), Digit(), Digit(), chance.Flip);
        (board.gateEnterX, board.gateEnterY, board.gateExitX, board.gateExitY) = (
            Digit() - 1,
            Digit(),
            Digit(),
            Digit()
        );
        (board.tutorial1X, board.tutorial1Y, board.tutorial2X, board.tutorial2Y) = (
            Digit() - 1,
            Digit(),
            Digit(),
            Digit()
        );
        return board;
    }

    /// <summary>
    /// Gives 0 to 8, the indices of a nine by nine board. It also serves for plain values, and the
    /// callers that subtract one let the unset -1 come up.
    /// </summary>
    private int Digit() => chance.Range(0, 9);
}
