/*
 * Builds gallery pages that start small hand-drawn boards and stop at the moment a block or mover
 * acts. A helper reaches that moment by swapping candies into a match, by striking blocks
 * directly, or through UntilFirstPass when no turn is needed. It then leaves the host there, and
 * strip pages take their shots onward from that point. Sketch rows are written from the top down,
 * while Swap and GetBlock take a column and a row counted from zero at the bottom left. A row
 * added to or removed from a sketch therefore shifts the coordinates used after it.
 */
namespace Quillora.Tools.Gallery.Pages;

/// <summary>The board's movers and obstacles, caught in the middle of what they do between turns.</summary>
internal sealed class ObstaclePages : IGalleryArea
{
    /// <summary>
    /// One row of nine cells. Rows drawn beside it have nine as well; Road and Milk use narrower
    /// boards and do without it.
    /// </summary>
    private const string Full = "? ? ? ? ? ? ? ? ?";

    /// <summary>
    /// The spacing sets how much of a movement a strip covers: six shots 5 frames apart span 25
    /// frames from first to last, and 12 apart span 60.
    /// </summary>
    public IEnumerable<Page> Pages =>
        [
            Page.Strip("obstacle-rail", Rail, shots: 6, framesBetween: 5),
            Page.Strip("obstacle-moving", Moving, shots: 6, framesBetween: 5),
            Page.Strip("obstacle-rotating", Rotating, shots: 6, framesBetween: 8),
            Page.Strip("obstacle-creatures", Creatures, shots: 6, framesBetween: 12),
            Page.Strip("obstacle-dig", Dig, shots: 6, framesBetween: 6),
            Page.Strip("obstacle-road", Road, shots: 6, framesBetween: 10),
            new("obstacle-blocks", Blocks),
            Page.Strip("obstacle-hits", Hits, shots: 6, framesBetween: 6),
            Page.Strip("obstacle-jam", Jam, shots: 6, framesBetween: 10),
            Page.Strip("obstacle-yarn", YarnLine, shots: 6, framesBetween: 12),
            Page.Strip("obstacle-gingerman", GingerMan, shots: 6, framesBetween: 10),
            Page.Strip("obstacle-milk", Milk, shots: 6, framesBetween: 8),
        ];

    /// <summary>Every block that stands still, at each of its levels.</summary>
    private static void Blocks(HeadlessHost host)
    {
        host.StartLevel(
            new Sketch(
                "O1 O2.1 O2.2 O2.3 O12 O10 O8.H1 O8.H2 O8.H3",
                "O11.1.H1 O11.2.H2 O11.3.H3 O11.4.H1 O11.5.H2 O11.6.H3 O13.1:1 O13.2:2 O13.3:3",
                "?:B1 ?:B2 O8.H1.C1 O8.H2.B1 O8.H3.B2 O8.H1.B3 O8.G1.T1 O8.S2.T1 O8.B3.T1",
                "O3.1 O3.2 O3.3 O3.4 O3.5 O3.6 O4 O7 O9",
                Full,
                Full
            )
            {
                Refills = true,
            }
        );
        host.StepSeconds(2);
    }

    /// <summary>Every block of the page above struck once at the same moment: each one's hit, and the end of the last.</summary>
    private static void Hits(HeadlessHost host)
    {
        Blocks(host);
        // A slot without a block yields null and is passed over. All strikes land before the
        // single step below, so the hits start together.
        foreach (var slot in BoardManager.main.AllSlots())
            slot.GetBlock()?.BlockCrush(-1, -1);
        host.Step();
    }

    private static void Jam(HeadlessHost host)
    {
        host.StartLevel(
            new Sketch("R R G R - - - - -", Full, Full, "? ? ? ? O3.5 ? ? ? ?", Full, Full, Full) { Refills = true }
        );
        // Column 4, row 3 is the O3.5 cell: the fourth of seven rows, which is row 3 from either
        // end.
        var jar = (CandyFactory)BoardManager.main.GetBlock(4, 3)!;
        // EventCounter sits in the loop's step clause, so it runs after each of the three hits,
        // the last included.
        for (var hit = 0; hit < 3; hit++, HeadlessHost.Session.EventCounter())
            jar.BlockCrush(-1, -1);
        // The top row is row 6 of seven. Swapping columns 2 and 3 turns R R G R into R R R G, a
        // match that spends a turn.
        host.Swap((2, 6), (3, 6));
        host.StepUntil(() => HeadlessHost.Session.SpewingCandyFactoryCount > 0);
        host.StepSeconds(0.3);
    }

    private static void YarnLine(HeadlessHost host)
    {
        host.StartLevel(
            new Sketch(Full, Full, "? E:YARN.1 E:YARN E:YARN E:YARN E:YARN E:YARN E:YARN.3 ?", Full, Full, Full)
            {
                Refills = true,
            }
        );
        ((Yarn)BoardManager.main.GetBlock(1, 3)!).BlockCrush(-1, -1);
        // The strike above hits column 1, the YARN.1 end of a line that runs to column 7. This
        // short wait lets the effect get under way before the first shot.
        host.StepSeconds(0.4);
    }

    private static void GingerMan(HeadlessHost host)
    {
        host.StartLevel(
            new Sketch(
                Full,
                Full,
                "? ? ? ?:RG24:B1 ?:B1 ? ? ? ?",
                "? ? ? ?:B1 ?:B1 ? ? ? ?",
                "? ? ? ?:B1 ?:B1 ? ? ? ?",
                "? ? ? ?:B1 ?:B1 ? ? ? ?",
                Full
            )
            {
                Goal = GoalTarget.RescueGingerMan,
                Collect = "RB:1",
                Refills = true,
            }
        );
        host.StepSeconds(1);
        // Strikes every slot in one go, after a second's settling, so the whole two by four patch
        // of B1 cells is hit at the same moment.
        foreach (var slot in BoardManager.main.AllSlots())
            slot.RockCandyCrush();
    }

    private static void Milk(HeadlessHost host)
    {
        host.StartLevel(
            new Sketch(
                "?:G:BDS ?:G:BDS ?:G:BDS ?:G:BDS ?:G:BDS ?:G:BDS ?:G:BDS",
                "? ? ? ? ? ? ?",
                "? ? O10 ? O10 ? ?",
                "? ? ? ? ? ? ?",
                "? ? ? ? ? ? ?",
                "?:BDE:MK ?:BDE:MK ?:BDE:MK ?:BDE:MK ?:BDE:MK ?:BDE:MK ?:BDE:MK"
            )
            {
                Goal = GoalTarget.CollectCracker,
                Collect = "N0O:3",
            }
        );
        ((MilkCarton)BoardManager.main.GetBlock(2, 3)!).BlockCrush(-1, -1);
        // Only the left O10, at column 2 and row 3, has been struck; the one in column 4 stays as
        // it was for comparison.
        host.StepSeconds(0.1);
    }

    /// <summary>A loop of six cells, its track drawn corner by corner, turning clockwise.</summary>
    private static void Rail(HeadlessHost host)
    {
        host.StartLevel(
            new Sketch(
                "R R G R - - - - -",
                Full,
                "?:RAIL1405 ?:RAIL2401 ?:RAIL2306 ? ? ? ? ? ?",
                "?:RAIL0408 ?:RAIL0302 ?:RAIL1307 ? ? ? ? ? ?",
                Full,
                Full,
                Full
            )
            {
                Refills = true,
            }
        );
        host.Swap((2, 6), (3, 6));
        // The rail moves between turns, so the swap's match has to play out first; the drop lock
        // marks the moment to stop.
        host.StepUntil(() => HeadlessHost.Session.isLockDrop);
    }

    private static void Moving(HeadlessHost host)
    {
        var sketch = new Sketch(Full, Full, Full, "? ? ? . . . ? ? ?", "? ? ? . . . ? ? ?", Full, Full)
        {
            Adjust = board => board.moving = "0332:33",
        };
        // Nothing is swapped: this mover acts on the level's first pass, so the wait starts from
        // the opening.
        UntilFirstPass(host, sketch, () => HeadlessHost.Session.isLockDrop);
    }

    private static void Rotating(HeadlessHost host)
    {
        var sketch = new Sketch(Full, Full, Full, Full, Full, Full, Full)
        {
            Adjust = board => board.rotation = "43:3C",
        };
        // While slotGroup is still null the whole test is false, so stepping goes on until the
        // board exists and has its rotation centre.
        UntilFirstPass(host, sketch, () => BoardManager.main.slotGroup?.Find("rotation_center") is not null);
        host.StepSeconds(0.2);
    }

    private static void Creatures(HeadlessHost host)
    {
        host.StartLevel(
            new Sketch("R R G R - - - - -", Full, "? O4 ? ? ? ? O9 ? ?", Full, "? ? ? E:O6.0.1 ? ? ? ? ?", Full, Full)
            {
                Refills = true,
            }
        );
        host.Swap((2, 6), (3, 6));
        host.StepUntil(() => HeadlessHost.Session.isLockDrop);
    }

    private static void Dig(HeadlessHost host)
    {
        string[] first = [.. Enumerable.Repeat(Full, MapData.MaxHeight)];
        // Index 4 counts from the top, but the swap below names row 4 from the bottom. They are
        // the same row only on a board nine rows high, so a change to MaxHeight would part them.
        first[4] = "? ? ? R R G R ? ?";
        first[5] = "? ? ? ? ? O8.H1 ? ? ?";
        var rows = new Sketch(first) { Goal = GoalTarget.Digging, Settings = "Direction:2" }.ToRows();
        var next = new Sketch([.. Enumerable.Repeat("O8.H2 ? O8.H1 ? O8.H3 ? O8.H1.C1 ? O8.H2", MapData.MaxHeight)])
            .ToRows()
            .Boards[0];
        next.mid = 2;
        // The header's count must match the two boards put into the rows below.
        rows.Header.map_count = 2;
        host.OpenLevel(rows with { Boards = [rows.Boards[0], next] });
        host.WaitForRest(closePopups: true);
        host.Swap((5, 4), (6, 4));
        host.StepUntil(() => BoardManager.main.isProcessDigBoard);
    }

    private static void Road(HeadlessHost host)
    {
        var first = new Sketch("B R:B1 P G", "G R:B1 O5 P", "P Y:B1 R B")
        {
            Goal = GoalTarget.Quillora,
            Adjust = board => board.road = "01:31",
        };
        var next = new Sketch("B R P G", "G R Y P", "P Y R B") { Adjust = board => board.road = "01:31" };
        host.OpenLevel(first.Then(next));
        host.WaitForRest(closePopups: true);
        // Brings the bottom row's R from column 2 into column 1, under two other reds, for an
        // upright match of three over the B1 cells.
        host.Swap((1, 0), (2, 0));
        // Both groups exist only while one board gives way to the next, which is the moment
        // wanted.
        host.StepUntil(() => BoardManager.main.oldSlotGroup is not null && BoardManager.main.slotGroup is not null, 30);
    }

    /// <summary>Opens a level and stops when its first pass is doing what is to be shown.</summary>
    private static void UntilFirstPass(HeadlessHost host, Sketch sketch, Func<bool> moment)
    {
        host.OpenLevel(sketch.ToRows());
        host.StepUntil(() =>
        {
            // Closes any popup before each check, so that one shown at the opening cannot hold the
            // board back.
            PopupManager.Instance.CurrentPopup?.OnEventClose();
            return moment();
        });
    }
}
