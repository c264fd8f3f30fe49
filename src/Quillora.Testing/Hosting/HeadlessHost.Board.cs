namespace Quillora.Testing.Hosting;

// Playing a level as a player does. Cells are (x, y) from the bottom left.
public partial class HeadlessHost
{
    /// <summary>A cascade has a few still frames in it; this many in a row are rest.</summary>
    private const int RestFrames = 8;

    public const double HangSeconds = 60;

    public static GameMain Session => GameMain.main;

    /// <summary>The counters and flags that can keep a level waiting.</summary>
    public static string SessionState =>
        Session is not { } s
            ? "no level is running"
            : $"animate {s.animate}, matching {s.matching}, gravity {s.gravity}, rolling {s.rolling}, "
                + $"milk {s.fillingMilkEffectCount}, thrown moves {s.throwingMoveEffectCount}, "
                + $"thrown items {s.throwingCollectItemCount}, flying {s.flyingChipCount}, moves {s.moveCount}, "
                + $"isPlaying {s.isPlaying}, isTurnResultEnd {s.isTurnResultEnd}, isGameResult {s.isGameResult}, "
                + $"isLockDrop {s.isLockDrop}, isBonusTime {s.isBonusTime}, IsMovingNextMap {s.IsMovingNextMap}, "
                + $"isFirstBoardSetting {s.isFirstBoardSetting}, isConnectedQuillora {s.isConnectedQuillora}, "
                + $"isFirstJellyComplete {Slot.isFirstJellyComplete}, popup {PopupManager.Instance.CurrentPopupType}";

    /// <summary>The board waits for the player.</summary>
    public static bool AwaitsSwap =>
        ControlAssistant.AcceptsSwap
        && Session is { isFirstBoardSetting: false, flyingChipCount: 0, IsMovingNextMap: false };

    public static Slot SlotAt(int x, int y) =>
        BoardManager.main.GetSlot(x, y) ?? throw new StoryException($"The board has no cell at ({x}, {y}).");

    public static Chip? ChipAt(int x, int y) => SlotAt(x, y).GetChip();

    /// <summary>Where a cell is drawn.</summary>
    public static Vector2 ScreenPointOf(int x, int y) =>
        Camera.Main.WorldToScreen(BoardManager.main.GetSlotPosition(x, y));

    /// <summary>Drags a chip onto its neighbour. The swap has just begun when this returns.</summary>
    public void Swap((int X, int Y) from, (int X, int Y) to) =>
        Drag(ScreenPointOf(from.X, from.Y), ScreenPointOf(to.X, to.Y), frames: 1);

    public void Tap(int x, int y) => Click(ScreenPointOf(x, y));

    /// <summary>A whole turn: the swap and all that follows from it.</summary>
    public void Play((int X, int Y) from, (int X, int Y) to)
    {
        Swap(from, to);
        WaitForRest();
    }

    /// <summary>Steps until the level takes a swap again or has its result.</summary>
    /// <param name="closePopups">Closes those that stand in the way.</param>
    public void WaitForRest(bool closePopups = false)
    {
        if (!TryWaitForRest(closePopups))
            throw Failure($"The board did not come to rest in {HangSeconds} s: {SessionState}");
    }

    public bool TryWaitForRest(bool closePopups = false)
    {
        var still = 0;
        return TryStepUntil(
            () =>
            {
                if (Session.isGameResult)
                    return true;
                if (closePopups)
                    PopupManager.Instance.CurrentPopup?.OnEventClose();
                return (still = AwaitsSwap ? still + 1 : 0) > RestFrames;
            },
            HangSeconds
        );
    }
}
