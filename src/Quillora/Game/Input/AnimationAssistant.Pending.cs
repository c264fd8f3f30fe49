/*
 * Answers every swap and teleport request by doing nothing, with Swaping fixed at false.
 */
namespace Quillora.Game;

// TODO(#9)
public partial class AnimationAssistant : Component
{
    public static AnimationAssistant main = null!;

    public bool Swaping => false;

    public void SwapTwoItem(Chip? a, Chip? b, Side swapDirection) { }

    public void TeleportChip(Chip chip, Slot target) { }
}
