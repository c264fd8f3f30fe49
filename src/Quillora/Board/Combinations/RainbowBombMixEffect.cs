namespace Quillora.Board.Combinations;

/// <summary>Rainbow with another special: every plain chip of its colour becomes one like it, and then they all go off.</summary>
public sealed class RainbowBombMixEffect(Powerup targetBomb) : RainbowMixEffect
{
    private bool MakesLineBombs => targetBomb is Powerup.ColorHBomb or Powerup.ColorVBomb;

    protected override Routine MixEffect()
    {
        ShowOrb();
        LockDrops();
        BeginRemoval();
        StartHumming();

        var targets = ChooseTargets<SimpleChip>();
        var toFire = BoardManager.main.AllSlots().Where(cell => cell.canBeCrush && JoinsIn(cell.GetChip())).ToList();
        foreach (var cell in targets)
        {
            // A piece that was already in the air may have taken the chip meanwhile.
            if (cell.GetChip() is SimpleChip { destroing: false, isCombineBomb: false })
            {
                var kind =
                    !MakesLineBombs ? targetBomb
                    : Chance.Play.Flip ? Powerup.ColorHBomb
                    : Powerup.ColorVBomb;
                BoardManager.main.AddPowerup(cell.x, cell.y, kind);
                toFire.Add(cell);
                SoundSFX.PlayCap(SFXIndex.Fusion);
            }
            yield return Wait.Seconds(Beat);
        }
        yield return Wait.Seconds(0.3f);

        GameMain.main.EventCounter();
        foreach (var cell in toFire)
        {
            if (cell.GetChip() is not { destroing: false } chip)
                continue;
            if (isPaintJelly)
                cell.PaintJelly();
            cell.GetBlock()?.BlockCrush(-1, -1);
            chip.DestroyChip();
            yield return Wait.Seconds(Beat);
        }
        yield return Wait.Seconds(Beat);

        Strike.HitFloor(sx, sy);
        SoundSFX.Play(SFXIndex.RainbowBombEnd);
    }

    /// <summary>Specials of the partner's kind that were on the board already fire first, whatever their colour.</summary>
    private bool JoinsIn(Chip? chip) =>
        MakesLineBombs ? chip is LineBomb : targetBomb == Powerup.SimpleBomb && chip is SimpleBomb;
}
