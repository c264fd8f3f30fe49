/*
 * Unravels lines of yarn cell by cell, starting from a button that has lost its last level. Each
 * cell keeps its drawn half strands in dicYarnImg and its linked neighbours in dicYarn, and both
 * must be filled before a line can unravel. ProcessRemoveYarnPath clears its own cell, then starts
 * itself on the next one in the same direction until it meets another button.
 */
namespace Quillora.Board.Obstacles;

/// <summary>A cell of a line of yarn. Only the buttons at its ends take hits; when one breaks, its lines unravel.</summary>
public sealed class Yarn() : Obstacle(HitBy.Nothing)
{
    private const int MostLevels = 3;
    private const float HalfStrandTime = 0.1f;

    /// <summary>0 on plain yarn.</summary>
    public int clothButtonLevel;

    private readonly Dictionary<Side, Yarn> dicYarn = [];
    private readonly Dictionary<Side, Node> dicYarnImg = [];

    public override bool EnableBoosterHammer => clothButtonLevel > 0;

    public override bool CanBeCrushedByNearSlot() => clothButtonLevel > 0;

    public override void Initialize()
    {
        base.Initialize();
        Body.Active = false;
    }

    public void CreateClothButton(int level)
    {
        // A level of 0 changes nothing here, so a broken button keeps its last picture while it
        // vanishes.
        if (level is < 1 or > MostLevels)
            return;
        (clothButtonLevel, Body.Active, Body.SortingOrder) = (level, true, BoardOrder.Block + 1);
        Pose($"button-{level}");
    }

    /// <summary>Adds the half strand from the cell's centre to that side.</summary>
    public void CreateYarn(Side side)
    {
        // A second call for the same side adds no second strand, which matters because the number
        // of strands decides a button's fate.
        if (!dicYarnImg.ContainsKey(side))
            dicYarnImg[side] = Node.AddChild(BoardArt.Picture("YarnImg", "board/obstacles/yarn@pink"))
                .Placed(side.Step() * BoardManager.HalfSlot / 2, side is Side.Top or Side.Bottom ? 270 : 0);
    }

    public void SetSideYarn(Side side, Yarn yarn) => dicYarn[side] = yarn;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        // Also turns away hits on a button already at 0, so its lines are not set unravelling
        // twice.
        if (clothButtonLevel < 1)
            return;
        SoundSFX.Play(SFXIndex.ClothButtonBreak);
        ShedLevels(1);
        if (clothButtonLevel == 0)
            CallLater(0.5f, UnravelAllLines);
    }

    private void ShedLevels(int levels)
    {
        Fx.Play(SpawnStringEffectType.RemoveClothButtonHP1, Node.Position, 1);
        CreateClothButton(clothButtonLevel -= levels);
        Play(clothButtonLevel > 0 ? ObstacleTemplates.Hit : ObstacleTemplates.Vanish);
    }

    private void UnravelAllLines()
    {
        SoundSFX.Play(SFXIndex.ClothButtonBreakFinal);
        // A side without yarn needs no check: its routine finds no strand to snip and no
        // neighbour, and ends.
        foreach (var side in Utils.straightSides)
            StartRoutine(ProcessRemoveYarnPath(side));
    }

    private Routine ProcessRemoveYarnPath(Side side)
    {
        var back = Utils.MirrorSide(side);
        yield return Wait.Seconds(HalfStrandTime);
        Snip(side);
        yield return Wait.Seconds(HalfStrandTime);
        if (!dicYarn.TryGetValue(side, out var next))
            yield break;

        DestroyBlock();
        if (!next.Exists() || next.destroying)
            yield break;
        // Must come before the count below, or the strand just undone would still seem to hold the
        // button. With none left the button breaks whole; with others left it only loses this
        // link.
        next.Snip(back);
        if (next.clothButtonLevel == 0)
            next.StartRoutine(next.ProcessRemoveYarnPath(side));
        else if (next.dicYarnImg.Count == 0)
            next.StartRoutine(next.ProcessCrushClothButtonAllLevel());
        else
            next.dicYarn.Remove(back);
    }

    private Routine ProcessCrushClothButtonAllLevel()
    {
        // Takes off all levels at once, so a button of 3 goes straight to 0 and ignores hits
        // during the waits below.
        ShedLevels(clothButtonLevel);
        yield return Wait.Seconds(0.5f);
        SoundSFX.Play(SFXIndex.ClothButtonBreakFinal);
        yield return Wait.Seconds(0.2f);
        DestroyBlock();
    }

    private void Snip(Side side)
    {
        if (!dicYarnImg.Remove(side, out var strand))
            return;
        Fx.Play(SpawnStringEffectType.RemoveYarn, strand.Position, 1);
        SoundSFX.Play(SFXIndex.YarnBreak);
        strand.Destroy();
    }

    private void DestroyBlock()
    {
        // Routines for several sides can reach the same cell, so one already marked as going is
        // left alone.
        if (!destroying)
            FreeCell();
    }
}
