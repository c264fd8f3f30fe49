using static Quillora.Board.BoardArt;

namespace Quillora.Board.Slots;

/// <summary>The pictures that show how chips travel through a cell. They have no part in the rules.</summary>
internal static class SlotMarks
{
    private const int RailImages = 16;
    private const int TunnelKinds = 6;
    private const float SpoutDistance = 41;
    private const float DropLockSize = 0.36f;
    private const float DropLockOffset = 22;

    public static void AddTrack(Node cell, int railImage, int tunnel)
    {
        if (railImage is >= 1 and <= RailImages)
            cell.AddChild(Picture("Rail", $"board/rails/rail-{railImage}", BoardOrder.Rail));
        if (tunnel is >= 1 and <= TunnelKinds)
            cell.AddChild(Picture("Tunnel", $"board/tunnels/tunnel-{tunnel}", BoardOrder.Wall));
    }

    /// <summary>A padlock in the corner of a cell that chips may not slide out of sideways.</summary>
    public static void AddDropLock(Node cell) =>
        cell.AddChild(Picture("DropLock", "board/cells/drop-lock", BoardOrder.Mark, DropLockSize))
            .Placed(new Vector2(-DropLockOffset, -DropLockOffset));

    /// <summary>Plain chips from above the board need no explaining; every other source gets a spout.</summary>
    public static Node? AddSpout(Slot slot)
    {
        var board = BoardManager.main;
        bool dropsSpecials =
            board.dicGeneratorSpecialDrop.TryGetValue(new BoardPosition(slot.x, slot.y), out var list)
            && list.dropBlocks.Any(entry =>
                entry.prob > 0 && MapData.ChipTypeToPowerup(entry.chipType) != Powerup.None
            );
        bool isAtTheTop = slot.DropDir == DropDirection.Down && board.GetNearSlot(slot.x, slot.y, Side.Top) is null;
        if ((isAtTheTop && !dropsSpecials) || slot.Node.Find("BringDownStartInfo") is not null)
            return null;

        var flow = Flow.Of(slot.DropDir);
        var spout = Picture(
            "Spout",
            dropsSpecials ? "board/cells/generator@purple" : "board/cells/generator",
            BoardOrder.Mark,
            0.9f
        );
        return slot.Node.AddChild(spout).Placed(flow.Up.Step() * SpoutDistance, flow.Degrees);
    }

    /// <summary>A pair in one colour: where chips leave the entrance, and where they come into the exit.</summary>
    public static void AddPortals(Slot entrance, Slot exit)
    {
        int earlier = BoardManager
            .main.AllSlots()
            .TakeWhile(cell => cell != entrance)
            .Count(cell => cell.Node.Find<SlotTeleport>() is not null);
        string sprite = $"board/rails/portal@{BoardArt.Palettes[earlier % BoardArt.Palettes.Length]}";
        entrance
            .Node.AddChild(Picture("Portal", sprite, BoardOrder.Mark))
            .Placed(default, Flow.Of(entrance.DropDir).Degrees + 180);
        exit.Node.AddChild(Picture("Portal", sprite, BoardOrder.Mark)).Placed(default, Flow.Of(exit.DropDir).Degrees);
    }
}
