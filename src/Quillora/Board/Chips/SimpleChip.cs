/*
 * Removes a plain chip with its burst, and runs two variants: a chameleon that changes colour when
 * DoDynamic is called, and a chip that grants five moves when crushed. DestroyChip in the base
 * class starts DestroyChipFunction, which hides the chip, waits, frees the cell and pools the
 * node. OnReturn clears the chameleon state for the next life, but leaves increaseMoveCount, which
 * the template sets.
 */
using static Quillora.Board.Animation.AnimationController;

namespace Quillora.Board.Chips;

public enum SimpleChipSubType
{
    None,
    Chameleon,
}

/// <summary>The plain coloured chip, which may also be a chameleon or carry five extra moves.</summary>
public sealed class SimpleChip : Chip
{
    public const float chameleonChangeDelay = 1;

    private const int ExtraMoves = 5;

    public SimpleChipSubType subType;
    public bool increaseMoveCount;
    public Node? ObjChameleonIdle;

    public void SetPowerupChameleon()
    {
        (subType, aniType) = (SimpleChipSubType.Chameleon, IdleAnimationType.Chameleon);
        // A second call keeps the effect already worn, so OnReturn has just one to give back.
        ObjChameleonIdle ??= Wear(SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.ChameleonChipIdle));
        if (!AnimationController.Instance.IsRegistedLoopAnimation(aniType))
            ObjChameleonIdle.KillTweens();
    }

    /// <summary>Where a new random chip would be given an event's token. No event hands any out.</summary>
    public void AttachOCCToken() { }

    /// <summary>The chip's action at the end of a turn.</summary>
    public void DoDynamic()
    {
        if (subType == SimpleChipSubType.Chameleon)
            StartRoutine(ChangeColor());
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) =>
        ObjChameleonIdle?.Find<Animator>()?.Stop();

    // It has no creation effect to wait for.
    public override void ShowCreateEffect() => Node.LocalScale = baseScale;

    public override Routine DestroyChipFunction(bool isCombine)
    {
        // Takes the chip out of matching, since IsMatchable refuses a chip that cannot move.
        canMove = false;
        using var removal = HoldRemoval();
        if (increaseMoveCount)
            GameMain.main.IncreaseMoveCount(ExtraMoves);
        StopBounceEffect();
        ShowSprites(false);
        // A chip that goes into a combination leaves without the burst. Otherwise the id picks the
        // colour, counted from the Red member.
        if (!isCombine)
            Fx.Play(SpawnStringEffectType.SimpleChipCrushRed + id, Node.Position, 1);
        yield return Wait.Seconds(GameMain.BlockDropDelayTime);

        ParentRemove();
        GamePools.PoolGameBlocks.Return(Node);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        chipType = ChipType.SimpleChip;
    }

    protected override void OnReturn()
    {
        base.OnReturn();
        // The worn effect belongs to a different pool from the chip, so it is returned separately
        // before the reference is dropped.
        GamePools.PoolGameEffect?.Return(ObjChameleonIdle);
        (subType, aniType, ObjChameleonIdle) = (SimpleChipSubType.None, IdleAnimationType.None, null);
    }

    private Routine ChangeColor()
    {
        GameMain.main.chameleonColorChanged++;
        Fx.Play(SpawnStringEffectType.ChameleonChipAction, Node.Position + new Vector2(0, -22), chameleonChangeDelay);
        SoundSFX.PlayCap(SFXIndex.ChameleonChangeColor);
        // Waits 1 - 0.4 = 0.6 seconds, so the new colour arrives before the full delay given to
        // the effect has passed.
        yield return Wait.Seconds(chameleonChangeDelay - 0.4f);

        int color = BoardManager.main.boardData.GetRandomChipExceptOneColor(id);
        // The chip may have lost its cell or begun its removal during the wait, and then no colour
        // is placed.
        if (parentSlot?.slot is { } cell && !destroing)
            BoardManager.main.AddPowerup(cell.x, cell.y, Powerup.Chameleon, color);
    }
}
