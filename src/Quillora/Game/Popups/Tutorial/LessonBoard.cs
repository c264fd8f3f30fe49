/*
 * Loops scripted acts on a board of five by four cells. Play starts Repeat, which for each act
 * lays the pieces, fades them in, swaps two of them under the hand, runs the act's outcome and
 * fades out. The dictionaries map a cell name such as c3 to its node, and Lay fills them afresh
 * for every act. Pieces, floors, jails and effects live in stage, inside the masked view, while
 * the hand is a child of the outer node.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups.Tutorial;

/// <summary>A picture of a board on which a hand acts out a lesson. It knows no rules: each <see cref="Act"/> is scripted.</summary>
public sealed partial class LessonBoard : Component
{
    private const int Columns = 5;
    private const int Rows = 4;
    private const float CellSize = 90;
    private const float Rim = 9;
    /// <summary>
    /// The order must match Fx.ChipPalettes: PaletteOf uses a letter's position here as the index
    /// there.
    /// </summary>
    private const string Colors = "ROYGBP";

    private static readonly Vector2 handOffset = new(12, -52);

    private static readonly Dictionary<char, string> shapes = new()
    {
        ['h'] = "line-h",
        ['v'] = "line-v",
        ['b'] = "bomb",
        ['c'] = "flyer",
    };

    private readonly Dictionary<string, Node> pieces = [];
    private readonly Dictionary<string, Node> floors = [];
    private readonly Dictionary<string, Node> jails = [];
    private Node stage = null!;

    // The hand stands over the board's rim, so that a finger on an edge cell is not cut off with the pieces.
    private Node? hand;

    /// <summary>
    /// Runs from a4 to e1, the reading order of an act's rows, because Lay pairs codes with cells
    /// one by one.
    /// </summary>
    private static IEnumerable<string> Cells =>
        from row in Enumerable.Range(0, Rows).Reverse()
        from column in Enumerable.Range(0, Columns)
        select $"{(char)('a' + column)}{row + 1}";

    public static Node Build(out LessonBoard board)
    {
        board = new LessonBoard { stage = new Node("Stage") };
        var half = new Vector2(Columns, Rows) * CellSize / 2;
        // Alternating by index gives a checkerboard only because Columns is odd; an even number
        // would give stripes.
        var ground = Cells.Select(
            (cell, index) =>
                Put(index % 2 == 0 ? "board/cells/cell-light" : "board/cells/cell-dark", cell, CellSize + 1)
        );
        var view = new Node("View", [.. ground, board.stage]).With(
            new FigureMask(Figure.Rectangle(Box.Between(-half, half), cornerRadius: 18))
        );
        return new Node("LessonBoard", view)
            .With(new Image { Color = Ink.Frame, CornerRadius = 18 + Rim })
            .Sized(2 * (half.X + Rim), 2 * (half.Y + Rim))
            .With(board);
    }

    /// <summary>
    /// The lesson must hold at least one act, as Repeat takes the turn modulo its length. Stopping
    /// the old loop can leave a hand or half-moved pieces behind; the new loop's first Lay clears
    /// them.
    /// </summary>
    public void Play(Act[] lesson)
    {
        StopAllRoutines();
        StartRoutine(Repeat(lesson));
    }

    /// <summary>
    /// Measured from the board's centre with y upwards: a1 is at (-180, -135) and c3 at (0, 45).
    /// </summary>
    private static Vector2 PlaceOf(string cell) =>
        new Vector2(cell[0] - 'a' - (Columns - 1) / 2f, cell[1] - '1' - (Rows - 1) / 2f) * CellSize;

    private static Node Put(string picture, string cell, float size) => Picture(picture, size).Placed(PlaceOf(cell));

    /// <summary>
    /// W and H are not in Colors, so their index is -1, ElementAtOrDefault gives null and they get
    /// gold.
    /// </summary>
    private static string PaletteOf(string code) =>
        code[0] == 'C'
            ? "chocolate"
            : Fx.ChipPalettes.ElementAtOrDefault(Colors.IndexOf(code[0], StringComparison.Ordinal)) ?? "gold";

    /// <summary>
    /// The last character picks the shape and the first the colour: Rv is line-v in R's palette,
    /// while R, R# and R% fall back to a plain chip. Case matters, as b is a bomb and B a chip.
    /// </summary>
    private static string PictureOf(string code) =>
        code switch
        {
            "W" => "board/chips/rainbow-bomb",
            "C" => "board/obstacles/crunky-1",
            "H" => "board/goods/hat",
            _ => ChipTemplates.SpriteOf(shapes.GetValueOrDefault(code[^1], "chip"), PaletteOf(code)),
        };

    private Routine Repeat(Act[] lesson)
    {
        for (var turn = 0; ; turn++)
        {
            var act = lesson[turn % lesson.Length];
            Lay(act.Rows);
            yield return Wait.For(Fade(stage, 0, 1));
            yield return Wait.For(Swap(act.From, act.To));
            yield return Wait.For(act.Outcome(this));
            yield return Wait.Seconds(1.2f);
            yield return Wait.For(Fade(stage, 1, 0));
        }
    }

    private void Lay(string rows)
    {
        stage.KillTweens();
        stage.DestroyChildrenNow();
        hand?.Destroy();
        pieces.Clear();
        floors.Clear();
        jails.Clear();
        // Zip stops at the shorter side, so with too few codes the last cells stay empty. A slash
        // separates codes just as a space does.
        foreach (var (cell, code) in Cells.Zip(rows.Split([' ', '/'], StringSplitOptions.RemoveEmptyEntries)))
        {
            if (code.EndsWith('#'))
                (floors[cell] = stage.AddChild(Put("board/layers/rock-candy-1", cell, CellSize))).SendToBack();
            // Added before the jail, so that the jail is drawn over the piece.
            AddPiece(cell, code);
            if (code.EndsWith('%'))
                jails[cell] = stage.AddChild(Put("board/obstacles/chocolate-jail", cell, CellSize));
        }

        // Goods leave by the exit at the foot of their column.
        foreach (var (cell, _) in pieces.Where(piece => piece.Value.Name == "H"))
            stage.AddChild(
                Picture("board/cells/exit", CellSize, CellSize / 2)
                    .Placed(PlaceOf($"{cell[0]}1") - new Vector2(0, CellSize * 0.32f))
            );
    }

    /// <summary>
    /// The code becomes the node's name, from which the outcomes later read its colour and kind.
    /// </summary>
    private Node AddPiece(string cell, string code) =>
        pieces[cell] = stage.AddChild(Put(PictureOf(code), cell, CellSize * (code == "C" ? 1 : 0.88f)).Named(code));

    private static Tween Fade(Node node, float from, float to)
    {
        node.Opacity = from;
        return Tweens.Number(node, from, to, 0.25f, opacity => node.Opacity = opacity);
    }

    private static Tween Move(Node node, Vector2 to, float seconds, Ease ease = Ease.InOutSine) =>
        Tweens.Of(node, () => node.LocalPosition, place => node.LocalPosition = place, to, seconds).Ease(ease);

    private Routine Swap(string from, string to)
    {
        const float Seconds = 0.5f;
        var hand = this.hand = Node.AddChild(
            Picture("board/cells/hand", 112).Named("Hand").Placed(PlaceOf(from) + handOffset)
        );
        Fade(hand, 0, 1);
        yield return Wait.Seconds(0.7f);
        yield return Wait.For(hand.TweenScale(0.86f, 0.15f));

        (pieces[from], pieces[to]) = (pieces[to], pieces[from]);
        // The keys have been exchanged already, so each piece moves to the place of its new cell,
        // where the outcome will look for it. Floors and jails stay where they are.
        Move(pieces[from], PlaceOf(from), Seconds);
        Move(pieces[to], PlaceOf(to), Seconds);
        yield return Wait.For(Move(hand, PlaceOf(to) + handOffset, Seconds));
        yield return Wait.For(Fade(hand, 1, 0));
        hand.Destroy();
        this.hand = null;
    }
}
