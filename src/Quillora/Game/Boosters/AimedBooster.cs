namespace Quillora.Game.Boosters;

/// <summary>A booster that is selected, waits for the player to pick a cell, and acts there without spending a move.</summary>
public abstract class AimedBooster(Booster.BoosterType type, string guideKey, SFXIndex pressSound) : Booster(type)
{
    private const float RestTime = 0.1f;

    private RunningRoutine? use;

    /// <summary>Set while the booster acts, which cannot be cancelled.</summary>
    private Slot? target;

    public override void UseBooster(bool isTutorial)
    {
        if (target is not null || !CheckEnableBooster(isTutorial))
            return;
        base.UseBooster(isTutorial);
        if (onSelect)
        {
            CancelBooster();
            return;
        }
        ShowSelection();
        guide?.textGuide.Text = Lang.Get(guideKey);
        guide?.SetIconImage(boosterType);
        SoundSFX.Play(pressSound);
        use?.Stop();
        use = StartRoutine(Use());
    }

    public override void CancelBooster()
    {
        base.CancelBooster();
        if (target is null)
            use?.Stop();
    }

    public Routine EffectSelectFail(Vector2 targetPos)
    {
        var cross = BoosterEffects.Place(BoosterEffects.Refusal, targetPos);
        yield return Wait.Seconds(0.5f);
        cross.Destroy();
    }

    /// <summary>
    /// Makes room on a cell for the booster's own chip. A block takes a hit, and an ordinary chip is destroyed.
    /// </summary>
    /// <returns>The chip that must come back afterwards: one under a block, or a bring-down object.</returns>
    protected static Chip? ClearCell(Slot slot)
    {
        if (slot.GetBlock() is not null)
            BoardManager.main.BlockCrush(slot.x, slot.y, radius: false);
        else if (slot.GetChip() is { chipType: not ChipType.BringDown } chip)
        {
            chip.DestroyChip();
            return null;
        }
        return slot.GetChip();
    }

    protected static void Seat(Chip? chip, Slot slot)
    {
        if (!chip.Exists())
            return;
        slot.SetChip(chip);
        chip.Node.LocalPosition = Vector2.Zero;
    }

    protected virtual bool Accepts(Slot slot) => true;

    protected abstract Routine Act(Slot slot);

    protected virtual Routine Use()
    {
        var session = GameMain.main;
        onSelect = true;
        ControlAssistant.main.ReleasePressedChip();
        yield return Wait.For(Utils.WaitFor(session.CanIWait, RestTime));

        // The press that closes a page comes in the very frame in which the page goes, so the frame before counts too.
        for (var wasCovered = false; target is null; )
        {
            if (!session.CanIWait() || session.currentTurn == VSTurn.CPU)
            {
                CancelBooster();
                yield break;
            }
            var isCovered = PopupManager.Instance.CurrentPopup.Exists() || UIManager.Instance.IsModalLoading;
            if (Inputs.WentDown() && !isCovered && !wasCovered && !UiEvents.IsPointerOverUi)
                Aim(ControlAssistant.main.GetSlotFromTouch());
            wasCovered = isCovered;
            if (target is null)
                yield return Wait.Frame;
        }

        session.isPlaying = false;
        ControlAssistant.main.ReleasePressedChip();
        yield return Wait.For(Act(target));
        (target, onSelect) = (null, false);
        HideSelection();
        CompleteUseBooster();
        ControlAssistant.main.ReleasePressedChip();
        session.isPlaying = !session.isGameResult;
        session.TurnEndAfterUsingBooster();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // The level was left in mid-action, and the board has gone.
        if (target is not null && !target.Exists())
            use?.Stop();
    }

    private void Aim(Slot? slot)
    {
        if (slot is null || Accepts(slot))
        {
            target = slot;
            return;
        }
        StartRoutine(EffectSelectFail(slot.Node.Position));
        ControlAssistant.main.ReleasePressedChip();
    }
}
