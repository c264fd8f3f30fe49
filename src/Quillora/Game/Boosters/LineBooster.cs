namespace Quillora.Game.Boosters;

/// <summary>Clears the picked cell's row.</summary>
public sealed class BoosterHBomb()
    : LineBooster(BoosterType.HBomb, "BOOSTER_GUIDE_HBOMB", SpawnStringBlock.GetSpawnBlockObjectHBomb);

/// <summary>Clears the picked cell's column.</summary>
public sealed class BoosterVBomb()
    : LineBooster(BoosterType.VBomb, "BOOSTER_GUIDE_VBOMB", SpawnStringBlock.GetSpawnBlockObjectVBomb);

/// <summary>Sets off a line bomb on a cell, in the colour of the chip that lay open there.</summary>
public abstract class LineBooster(Booster.BoosterType type, string guideKey, Func<int, Node> takeBomb)
    : AimedBooster(type, guideKey, SFXIndex.GameItemButtonClickCandyBomb)
{
    protected override Routine Act(Slot slot)
    {
        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        BoosterEffects.Place(BoosterEffects.LineOf(boosterType), slot.Node.Position).Destroy(1);
        var isOpen = slot.GetBlock() is null;
        var color = isOpen && slot.GetChip() is { chipType: not ChipType.BringDown, id: >= 0 } chip ? chip.id : 0;
        var spared = ClearCell(slot);
        var bomb = takeBomb(color).Get<Chip>();
        Seat(bomb, slot);
        bomb.DestroyChip(ignoreBlockCrush: true);
        Seat(spared, slot);
        yield break;
    }
}
