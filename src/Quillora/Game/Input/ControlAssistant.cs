namespace Quillora.Game.Input;

/// <summary>Turns presses on the board into taps and swaps: by dragging a chip, or by tapping it and then a neighbour.</summary>
public class ControlAssistant : Component
{
    /// <summary>A first tap is forgotten after this long.</summary>
    private const float waitingLimitTime = 1;

    /// <summary>In screen pixels. Anything shorter is a tap.</summary>
    private const float DragLength = 30;

    public static ControlAssistant main = null!;

    public Camera controlCamera = null!;

    private Chip? pressedChip;
    private Vector2 pressPoint;
    private bool firstTap;
    private float waitingTimeAfterFirstTap;

    /// <summary>Whether the player may ask for a swap now.</summary>
    public static bool AcceptsSwap =>
        GameMain.main is { isPlaying: true, isTurnResultEnd: true, moveCount: not 0 } session
        && session
            is { PauseControl: false, isConnectedQuillora: false, isGameResult: false, canBombCandyFactory: false }
        && session.CanIWait()
        && !session.IsGameSuccess(true)
        && !PopupManager.Instance.CurrentPopup.Exists()
        && Slot.isFirstJellyComplete;

    private Slot? PressedSlot => pressedChip?.parentSlot?.slot;

    /// <summary>The cell under the pointer.</summary>
    public Slot? GetSlotFromTouch()
    {
        if (!Inputs.HasPointer || !BoardManager.main.slotGroup.Exists())
            return null;
        var point = controlCamera.ScreenToWorld(Inputs.Position);
        foreach (var slot in BoardManager.main.slots.Values)
        {
            if (slot is not { IsLive: true })
                continue;
            var offset = Vector2.Abs(slot.Node.ToLocal(point));
            if (Math.Max(offset.X, offset.Y) <= BoardManager.HalfSlot)
                return slot;
        }
        return null;
    }

    public void ReleasePressedChip() => pressedChip = null;

    protected override void OnCreate() => main = this;

    protected override void OnUpdate()
    {
        if (Clock.TimeScale == 0 || !GameMain.main.Exists())
            return;
        if (!GameMain.main.isGameResult)
            FollowPointer();

        if (firstTap && GameMain.main.isPlaying && (waitingTimeAfterFirstTap += Clock.Delta) > waitingLimitTime)
            (waitingTimeAfterFirstTap, firstTap, pressedChip) = (0, false, null);
    }

    /// <summary>Letting go does not end a press: it stays, ready for a tap on a neighbour.</summary>
    private void FollowPointer()
    {
        if (Inputs.WentDown() && !Press())
            return;

        // The release counts too, or a flick that is over within a frame would be lost.
        if (pressedChip is null || !(Inputs.IsHeld() || Inputs.WentUp()))
            return;

        var under = GetSlotFromTouch();
        if (under is null || under.block.Exists())
            AnimationAssistant.main.ShakeChip(pressedChip);
        if (under is null)
            ReleasePressedChip();
        else
            CheckSwap(Inputs.Position - pressPoint);
    }

    /// <returns>False when the press has been dealt with for this frame.</returns>
    private bool Press()
    {
        if (GetSlotFromTouch() is not { } slot)
            return false;
        var chip = slot.GetChip();
        if (pressedChip is not null && chip is null)
            return false;
        if (PressedSlot is { } first && Utils.straightSides.Any(side => first[side] == slot))
        {
            CheckSwap(Inputs.Position - pressPoint);
            return false;
        }

        (pressedChip, pressPoint) = (chip, Inputs.Position);
        OnTimerAfterFirstTap();
        return true;
    }

    private void OnTimerAfterFirstTap()
    {
        if (pressedChip is not null)
            (firstTap, waitingTimeAfterFirstTap) = (true, 0);
    }

    private void CheckSwap(Vector2 move)
    {
        if (AcceptsSwap && pressedChip is { } chip)
        {
            if (move.Length() >= DragLength)
            {
                SwapTowards(chip, move);
            }
            else if (PressedSlot is not { canBeControl: false })
            {
                chip.OnClick();
                return;
            }
        }
        ReleasePressedChip();
    }

    /// <summary>An exact diagonal asks for both of its sides; the second is refused while the first runs.</summary>
    private static void SwapTowards(Chip chip, Vector2 move)
    {
        foreach (var side in Utils.straightSides)
        {
            var along = move.X * Utils.SideOffsetX(side) + move.Y * Utils.SideOffsetY(side);
            var isWithin45Degrees = along >= Math.Max(Math.Abs(move.X), Math.Abs(move.Y));
            if (isWithin45Degrees && chip.parentSlot is { } holder && holder[side] is not { canBeControl: false })
                chip.Swap(side);
        }
    }
}
