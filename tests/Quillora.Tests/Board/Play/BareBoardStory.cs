/*
 * Gives the board tests a prepared game, short ways to lay and read a board, and a block that
 * records its hits. A test calls Lay with rows of text, acts through Manager, lets the board come
 * to rest with Settle and compares it with Expect. Rows are written from the top down, so the last
 * string is row y = 0.
 */
namespace Quillora.Tests.Board.Play;

/// <summary>A story on a board that has gravity and crushes, but no turns.</summary>
public abstract class BareBoardStory : Story
{
    protected BareBoardStory() => PrepareGame();

    protected static BoardManager Manager => BoardManager.main;
    protected static MapBoardData Record => Manager.boardData;

    protected static void Lay(string[] rows, Action<MapBoardData>? edit = null, GoalTarget goal = GoalTarget.Score)
    {
        var level = BareBoard.Level(rows);
        level.target = goal;
        // The edit has to come before the board is laid, since walls, yarn and the like are read
        // from the record during the build.
        edit?.Invoke(level.CurrentMapBoardData);
        BareBoard.Lay(level);
    }

    protected static void Expect(params string[] rows) => Assert.Equal(string.Join(" / ", rows), BoardText());

    /// <summary>Stands a block that only counts its hits on a cell.</summary>
    protected static Dummy PutDummy(int x, int y, bool feelsNeighbours = true)
    {
        // Block and slot must know each other before Initialize, which writes to slot.gravity.
        var block = SlotAt(x, y).Node.AddChild("Dummy").Add(new Dummy(feelsNeighbours) { slot = SlotAt(x, y) });
        SlotAt(x, y).SetBlock(block);
        block.Initialize();
        return block;
    }

    /// <summary>Steps until nothing has stirred for a while.</summary>
    protected void Settle()
    {
        int calm = 0;
        // Ends at the thirteenth calm check in a row; one busy check sets the count back to 0, so
        // a short pause between two moves does not count as rest.
        StepUntil(() => (calm = Session.CanIWait() ? calm + 1 : 0) > 12);
    }

    protected sealed class Dummy(bool feelsNeighbours) : BlockInterface
    {
        public List<int> Hits { get; } = [];

        public override bool EnableBoosterHammer => false;
        public override bool EnableBoosterCandyCrane => false;
        public override bool EnableBoosterCandyPack => false;

        public override void Initialize() => slot.gravity = false;

        /// <summary>
        /// Only notes the id, in order of arrival, so the block stays and can be hit again.
        /// </summary>
        public override void BlockCrush(int fromCrushId, int subId) => Hits.Add(fromCrushId);

        public override bool CanBeCrushedByNearSlot() => feelsNeighbours;
    }
}
