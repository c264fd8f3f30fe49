/*
 * Supplies entry points that do nothing: ContainsPair answers false for every pair, Mix leaves its
 * cells alone, and CreateLightning ignores its arguments and returns a bare component.
 */
namespace Quillora.Board.Chips;

// TODO(#9)
public partial class BombMixEffect
{
    public static void Initialize() { }

    public static bool ContainsPair(ChipType pa, ChipType pb) => false;

    public static void Mix(
        ChipType pa,
        ChipType pb,
        SlotForChip slot,
        SlotForChip slotFrom,
        int targetId,
        int subId,
        Side swapDirection
    ) { }
}

// TODO(#9)
public partial class Lightning : Component
{
    public Node? end;

    public static Lightning CreateLightning(float bend, Node start, Node end, Color color) => new();
}
