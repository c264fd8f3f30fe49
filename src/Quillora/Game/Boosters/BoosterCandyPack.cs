/*
 * Carries out the candy pack's action on the cell that AimedBooster.Use has picked, by waiting out
 * the falling and swelling effect and then running a rainbow blast from that cell.
 */
namespace Quillora.Game.Boosters;

/// <summary>Drops on a cell, swells, and bursts over the whole board.</summary>
public sealed class BoosterCandyPack()
    : AimedBooster(BoosterType.CandyPack, "BOOSTER_GUIDE_CANDYPACK", SFXIndex.GameItemButtonClickCandyBomb)
{
    /// <summary>
    /// BoosterEffects.PackBurst draws with these same three values, so picture and board action
    /// change together.
    /// </summary>
    public const float DropHeight = 107;
    public const float DropTime = 0.16f;
    public const float FuseTime = 2.14f;

    protected override Routine Act(Slot slot)
    {
        HideSelection();
        SoundSFX.Play(SFXIndex.GameItemUseCandyBomb);
        var pack = BoosterEffects.Place(BoosterEffects.CandyPack, slot.Node.Position + new Vector2(0, DropHeight));
        yield return Wait.Seconds(DropTime);
        Camera.Main.Node.Find<RotationCheckGameCamera>()?.Shake(3, 0.3f);
        yield return Wait.Seconds(FuseTime);

        // The cell must be cleared before the blast chip is seated; the chip handed back, if any,
        // returns once the blast is over.
        var spared = ClearCell(slot);
        var blast = SpawnStringBlock
            .GetSpawnBlockObject(SpawnStringBlockType.RainbowRainbowMixEffect)
            .Get<RainbowRainbowMixEffect>();
        Seat(blast, slot);
        yield return Wait.For(blast.BoosterKingCandyEffect());
        Seat(spared, slot);
        pack.Destroy(1);
    }
}
