namespace Quillora.Tests.Board.Specials;

/// <summary>A 7 × 7 field of fillers with a few pieces set into it, which notes the cells whose chip was crushed.</summary>
public abstract class SpecialStory : Story
{
    private const int Size = 7;

    private readonly HashSet<(int X, int Y)> crushed = [];

    /// <summary>The field, top row first, with x for each of those cells.</summary>
    protected string Crushed => string.Join(' ', Rows((x, y) => crushed.Contains((x, y)) ? "x" : ".", ""));

    protected string Jelly => string.Join(' ', Rows((x, y) => SlotAt(x, y).IsPaintedJelly ? "x" : ".", ""));

    protected static Sketch Field(params (int X, int Y, string Piece)[] pieces) =>
        new([.. Rows((x, y) => pieces.FirstOrDefault(set => (set.X, set.Y) == (x, y)).Piece ?? "-", " ")]);

    protected static void Crush(int x, int y, int color = -1) =>
        BoardManager.main.SlotCrush(x, y, radius: false, ScoreType.None, fromCrushId: color);

    /// <summary>Runs until all is over. Every cell is sealed first, so nothing falls and only the blast itself scores.</summary>
    protected void Watch(Action trigger)
    {
        StepSeconds(1);
        var chips = BoardManager.main.AllSlots().Select(cell => (cell, chip: cell.GetChip())).ToList();
        chips.ForEach(each => each.cell.gravity = false);
        trigger();
        for (int frame = 0; frame < 400; frame++)
        {
            foreach (var (cell, chip) in chips)
                if (chip is not null && (chip.destroing || chip.parentSlot is null))
                    crushed.Add((cell.x, cell.y));
            Step();
        }
        Assert.True(Session.CanIWait() && Session is { flyingChipCount: 0, isLockDrop: false }, SessionState);
        Assert.DoesNotContain(
            BoardManager.main.AllSlots(),
            cell => cell.isPausingGravity || cell.GetChip() is BombMixEffect
        );
    }

    private static IEnumerable<string> Rows(Func<int, int, string> cell, string between) =>
        Enumerable
            .Range(0, Size)
            .Reverse()
            .Select(y => string.Join(between, Enumerable.Range(0, Size).Select(x => cell(x, y))));
}
