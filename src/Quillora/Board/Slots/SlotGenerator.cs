/*
 * Refills a cell from upstream. Each frame OnUpdate checks that the game runs, gravity is allowed
 * and the cell is empty, unblocked and still on the board, then has one chip made at Source and
 * sends it in through the cell. Goods that the level's goal needs come first, then the cell's
 * weighted list, then its ordered list, and a random simple chip when none of these applies. The
 * components found in OnCreate must be in place before the spout is added or a frame is run.
 */
namespace Quillora.Board.Slots;

/// <summary>Makes a new chip whenever its cell is empty, one a frame at most.</summary>
public sealed class SlotGenerator : Component
{
    /// <summary>The next entry of the cell's ordered list.</summary>
    public int generatorDropIndex;

    public Slot slot = null!;
    public SlotForChip slotForChip = null!;

    /// <summary>From the cell to where its chips appear, one cell upstream.</summary>
    public Vector2 vCreateOffset;

    /// <summary>
    /// Stays null when AddSpout decides that the cell needs no picture, so each use has to allow
    /// for that.
    /// </summary>
    private Node? spout;

    private Vector2 Source => Node.Position + vCreateOffset;

    protected override void OnCreate()
    {
        (slot, slotForChip) = (Node.Get<Slot>(), Node.Get<SlotForChip>());
        // Scaled to board distance here; OnUpdate divides by the same slotoffset to give
        // EnterThrough the bare one-cell step.
        vCreateOffset = Flow.Of(slot.DropDir).Up.Step() * BoardManager.slotoffset;
        slot.generator = true;
    }

    protected override void OnStart() => spout = SlotMarks.AddSpout(slot);

    protected override void OnEnable() => spout?.Opacity = 1;

    protected override void OnDisable() => spout?.Opacity = 0;

    protected override void OnUpdate()
    {
        var (game, board) = (GameMain.main, BoardManager.main);
        if (!game.Exists() || !board.Exists())
            return;
        // Cleared before the cell's own checks, so it is reset even on frames when this cell makes
        // nothing.
        game.isJustGenerateChip = false;
        if (slotForChip.chip is not null || !game.CanIGravity() || slot.GetBlock() is not null || slot.isPausingGravity)
            return;
        // A cell that is leaving the board still carries the coordinates that are now another's.
        if (board.GetSlot(slot.x, slot.y) != slot)
            return;

        // Goods skip the listed chip, so they use up no entry of the ordered list and leave
        // isJustGenerateChip false.
        if (MakeGoods(game, board) is null)
        {
            MakeListedChip(game, board);
            board.SetChipPositionNextDownChip(slot.x, slot.y);
            game.isJustGenerateChip = true;
        }
        slotForChip.chip?.EnterThrough(slot, vCreateOffset / BoardManager.slotoffset);
    }

    /// <summary>A bring-down object or a cracker, if one is due and may enter here.</summary>
    private Chip? MakeGoods(GameMain game, BoardManager board)
    {
        // Created minus collected is the number still in play. With a target of 5, 3 remaining and
        // 4 created, 2 are in play: if 2 are to be kept showing, none is due until another is
        // collected.
        int collected = game.targetBringDownCount - game.targetBringDownRemainCount;
        bool isDue =
            game.createdBringDownCount - collected < MapData.main.keepShowBringDownObjectCount
            && game.createdBringDownCount < game.targetBringDownCount;
        if (!isDue || !board.bringDownGenerator[slot.x, slot.y])
            return null;

        return MapData.main.target switch
        {
            GoalTarget.BringDown => board.GetBringDownChip(slot.x, slot.y, Source),
            GoalTarget.CollectCracker when game.canMakeOreoCracker => board.GetOreoCrackerChip(slot.x, slot.y, Source),
            _ => null,
        };
    }

    private void MakeListedChip(GameMain game, BoardManager board)
    {
        var cell = new BoardPosition(slot.x, slot.y);
        if (board.dicGeneratorSpecialDrop.TryGetValue(cell, out var weighted))
        {
            // An empty weighting cannot be drawn from, and once the game has its result the list
            // is ignored too.
            if (weighted.totalProb == 0 || game.isGameResult)
                MakeRandomChip();
            else if (Draw(weighted) is { } drawn)
                MakeWeighted(drawn);
        }
        else if (board.dicGeneratorDrop.TryGetValue(cell, out var ordered) && generatorDropIndex < MapData.MaxDropList)
        {
            // Listed colours count from 1, so 3 becomes id 2, and 0 becomes -1, which Make reads
            // as any colour. Past MaxDropList entries the cell turns to random chips.
            var entry = ordered.dropBlocks[generatorDropIndex++];
            Make(entry.chipType, entry.chipColor - 1);
        }
        else
            MakeRandomChip();
    }

    private static MapDataDropProbBlock? Draw(MapDataGeneratorSpecialDrop list)
    {
        // Each entry takes its share off the roll, and the one that brings it below zero wins.
        // With shares of 30 and 70, a roll of 29 gives the first and 30 the second.
        int rest = Chance.Play.Range(0, list.totalProb);
        foreach (var entry in list.dropBlocks)
            if ((rest -= entry.prob) < 0 && entry.prob > 0)
                return entry;
        return null;
    }

    // Unlike an ordered list, a weighted one makes no chameleons and reads a missing colour as the first.
    private void MakeWeighted(MapDataDropBlock entry)
    {
        if (entry.chipType == ChipType.ChamelonChip)
            MakeRandomChip();
        else
            Make(entry.chipType, Math.Max(0, entry.chipColor - 1));
    }

    private void MakeRandomChip() => Make(ChipType.SimpleChip, -1);

    private void Make(ChipType kind, int colorId)
    {
        var board = BoardManager.main;
        // Powerups get the colour id as it is, even -1, and return before the random colour and
        // the token that simple chips receive.
        if (MapData.ChipTypeToPowerup(kind) is not Powerup.None and var power)
        {
            board.AddPowerup(slot.x, slot.y, power, colorId)?.Node.Position = Source;
            return;
        }
        var chip = board.GetNewSimpleChip(
            slot.x,
            slot.y,
            Source,
            colorId < 0 ? board.boardData.GetRandomChip() : colorId
        );
        (chip as SimpleChip)?.AttachOCCToken();
    }
}
