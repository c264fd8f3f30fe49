/*
 * Plays the outcomes that an Act names, as routines which Repeat runs after Swap. Cell names
 * therefore refer to the board as it stands after the swap, and a cell looked up directly in
 * pieces must hold one. Burst does the clearing for every outcome but Fuse, and passes over
 * whatever a cell does not have. Nothing refills the board here; the next Lay rebuilds it.
 */
namespace Quillora.Game.Popups.Tutorial;

// What can follow a swap. Lists of cells are written with spaces between them.
public sealed partial class LessonBoard
{
    public Routine Pop(string cells)
    {
        foreach (var cell in cells.Split(' '))
            pieces[cell].PunchScale(new Vector2(0.2f), 0.3f);
        yield return Wait.Seconds(0.35f);
        Burst(cells.Split(' '));
    }

    /// <summary>The match draws together into a special.</summary>
    public Routine Fuse(string cells, string into, string special)
    {
        // The piece already at the meeting cell stays put: Fuse("a3 b3 d3", "c3", "Rv") slides
        // three chips to c3, then destroys all four and puts Rv there.
        foreach (var cell in cells.Split(' '))
            Move(pieces[cell], PlaceOf(into), 0.35f, Ease.InBack);
        yield return Wait.Seconds(0.35f);

        foreach (var cell in cells.Split(' ').Append(into))
            pieces[cell].Destroy();
        Spark(into, Fx.Rays(Color.White, 260, 1.2f), Fx.Flash(200), Fx.Sparks(Color.White, 14, 1.4f));
        AddPiece(into, special).PunchScale(new Vector2(0.45f), 0.7f);
        yield return Wait.Seconds(0.4f);
    }

    public Routine Sweep(string at, bool row = false, bool column = false, string also = "")
    {
        // Read before the first Burst, which removes the piece at this cell.
        var palette = PaletteOf(pieces[at].Name);
        foreach (
            var degrees in Enumerable
                .Range(0, 4)
                .Where(quarter => quarter % 2 == 0 ? row : column)
                .Select(quarter => quarter * 90)
        )
            Spark(at, Fx.Turned(degrees, Fx.Shot(palette, 4 * CellSize, 0.7f, CellSize)));

        Burst(also.Split(' '));
        // Clears outward, one distance every 0.13 s: a column sweep from c3 takes c3, then c2 and
        // c4, then c1. All five distances are waited for, 0.65 s in total, even when no cells are
        // left.
        for (var distance = 0; distance < Columns; distance++)
        {
            Burst(
                Cells.Where(cell =>
                    ((row && cell[1] == at[1]) || (column && cell[0] == at[0])) && Distance(cell, at) == distance
                )
            );
            yield return Wait.Seconds(0.13f);
        }
    }

    public Routine Blast(string at)
    {
        var palette = PaletteOf(pieces[at].Name);
        yield return Wait.For(pieces[at].TweenScale(1.5f, 0.35f).Ease(Ease.InBack));
        Spark(at, Fx.Blast(palette, 3.4f * CellSize, 0.6f), Fx.Shockwave(4 * CellSize));
        // Distance counts a diagonal as one step, so around c3 this takes the nine cells from b2
        // to d4.
        Burst(Cells.Where(cell => Distance(cell, at) <= 1));
    }

    /// <summary>A rainbow bomb takes every piece whose letter is among those given.</summary>
    public Routine Zap(string at, string letters)
    {
        // Made a list up front because its count paces the beams. Every cell but the bomb's own
        // must still hold a piece.
        var targets = Cells
            .Where(cell => cell != at && letters.Contains(pieces[cell].Name[0], StringComparison.Ordinal))
            .ToList();
        Spark(at, Fx.RainbowRing(3 * CellSize, 0.8f));
        foreach (var cell in targets)
        {
            // From d3 to c3 the way is (-90, 0), which gives a beam of length 90 turned by 180
            // degrees.
            var way = PlaceOf(cell) - PlaceOf(at);
            Spark(
                at,
                Fx.Turned(
                    float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)),
                    Fx.Beam("effects/rainbow-beam", way.Length(), 30, 0.5f)
                )
            );
            pieces[cell].TweenScale(1.2f, 0.2f).Delay(0.3f);
            // Six targets are about 0.067 s apart, so the beams take roughly 0.4 s whatever their
            // number; with no targets the division is never reached.
            yield return Wait.Seconds(0.4f / targets.Count);
        }

        yield return Wait.Seconds(0.5f);
        Burst(targets.Append(at));
    }

    public Routine Fly(string matched, string flyer, string target)
    {
        // The flyer must not be among the matched cells, because Pop removes those pieces before
        // it is looked up.
        yield return Wait.For(Pop(matched));
        pieces[flyer].BringToFront();
        yield return Wait.For(pieces[flyer].TweenScale(1.5f, 0.3f).Ease(Ease.OutBack));
        Spark(target, Fx.Gather(Color.White, 2 * CellSize, 0.8f));
        yield return Wait.For(Move(pieces[flyer], PlaceOf(target), 0.8f, Ease.InBack));
        pieces[flyer].Destroy();
        Burst([target]);
    }

    public Routine BringDown(string matched, string goods)
    {
        var foot = $"{goods[0]}1";
        yield return Wait.For(Pop(matched));
        yield return Wait.Seconds(0.2f);
        yield return Wait.For(Move(pieces[goods], PlaceOf(foot), 0.8f, Ease.OutBounce));
        // A cell below row 1 lies outside the view's mask, so the goods sink out of sight.
        yield return Wait.For(Move(pieces[goods], PlaceOf(foot) - new Vector2(0, CellSize), 0.4f, Ease.InBack));
        Spark(foot, Fx.Flash(200), Fx.Confetti(24, 1.2f), Fx.PopIn("ui/badge-check", 64));
    }

    private static int Distance(string a, string b) => Math.Max(Math.Abs(a[0] - b[0]), Math.Abs(a[1] - b[1]));

    private void Spark(string cell, params EffectPart[] parts) =>
        stage.AddChild(Fx.Group("Effect", parts).Placed(PlaceOf(cell)));

    /// <summary>
    /// Takes the piece, floor and jail of a cell together. Each is removed from its dictionary as
    /// it is destroyed, so a repeated cell is passed over.
    /// </summary>
    private void Burst(IEnumerable<string> cells)
    {
        foreach (var cell in cells)
        {
            if (pieces.Remove(cell, out var piece))
            {
                Spark(cell, Fx.Flash(110), Fx.Shards(PaletteOf(piece.Name), 6));
                piece.Destroy();
            }
            if (floors.Remove(cell, out var floor))
            {
                Spark(cell, Fx.Shards("silver", 8));
                floor.Destroy();
            }
            if (jails.Remove(cell, out var jail))
            {
                Spark(cell, Fx.Shards("chocolate", 8));
                jail.Destroy();
            }
        }
    }
}
