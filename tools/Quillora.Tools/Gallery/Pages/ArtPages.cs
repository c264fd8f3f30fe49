/*
 * Lays the art out as sheets for the gallery: a page for each run of up to 40 sprites in a folder,
 * one of backdrops in two screen shapes and one of chips without colour. Each page's action adds a
 * camera, divides Display.Size into a grid of cells, has Place put a node in each and steps the
 * host once. The layout is worked out a single time, so the window must have its size beforehand.
 */
namespace Quillora.Tools.Gallery.Pages;

/// <summary>Every picture under content/art, a folder at a time, drawn by the game's own renderer.</summary>
internal sealed class ArtPages : IGalleryArea
{
    private const string Folder = "art";
    private const int PicturesPerPage = 40;
    private const float CaptionHeight = 30;
    private const float Margin = 6;

    private static readonly string[] ChipColours = ["red", "orange", "yellow", "green", "blue", "purple"];

    // A sheet is laid out in the window's pixels, so in a small window a long sprite name shrinks under its picture.
    private const string SheetFaults =
        "a sheet of the art sets its captions in the window's pixels, for the artist; it is no screen of the game";

    public IEnumerable<Page> Pages =>
        Folders
            .Append(new Page("art-backdrops-framed", ShowBackdrops))
            .Append(new Page("art-chips-grey", ShowChipsInGrey))
            .Select(page => page with { KnownLayoutFaults = SheetFaults });

    /// <summary>
    /// The sprite board/chips/bomb-red goes to the group board/chips, whose first page is
    /// art-board-chips-1. For a name without a slash, Max turns -1 into 0, where the range would
    /// otherwise throw.
    /// </summary>
    private static IEnumerable<Page> Folders =>
        from folder in Content
            .List(Folder, "*.svg")
            .Select(SpriteName)
            .GroupBy(name => name[..Math.Max(0, name.LastIndexOf('/'))])
        from page in folder.Chunk(PicturesPerPage).Index()
        select new Page($"art-{folder.Key.Replace('/', '-')}-{page.Index + 1}", host => Show(host, page.Item));

    private static string SpriteName(string file) => Path.ChangeExtension(file[(Folder.Length + 1)..], null);

    private static void Show(HeadlessHost host, string[] names)
    {
        AddCamera();
        // Keeps the cells near square. For 40 names at 720x1280 the root of 22.5 is 4.7, so there
        // are 5 columns and (40 + 4) / 5 = 8 rows, in cells of 144 by 160.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(names.Length * Display.Size.X / Display.Size.Y));
        var cell = Display.Size / new Vector2(columns, (names.Length + columns - 1) / columns);
        foreach (var (index, name) in names.Index())
            Place(Cell(name, cell), index, columns, cell);
        host.Step();
    }

    /// <summary>Each episode's backdrop as it fills a tall and a wide screen, side by side.</summary>
    private static void ShowBackdrops(HeadlessHost host)
    {
        AddCamera();
        const int Episodes = 9;
        var cell = Display.Size / new Vector2(2, (Episodes + 1) / 2);
        // At 720x1280 a cell is 360 by 256, so the tall picture is 117 by 208. The wide one gets
        // the 225 left beside it, less than the 370 it would need to be as high.
        var tall = (cell.Y - CaptionHeight - 3 * Margin) * new Vector2(9 / 16f, 1);
        var wide = new Vector2(Math.Min(cell.X - tall.X - 3 * Margin, tall.Y * 16 / 9f), 0);
        wide.Y = wide.X * 9 / 16f;
        for (var episode = 1; episode <= Episodes; episode++)
        {
            var name = $"backdrops/episode-{episode}";
            var left = -(tall.X + wide.X + Margin) / 2;
            Place(
                new Node(
                    name,
                    Window(name, tall, new Vector2(left + tall.X / 2, CaptionHeight / 2)),
                    Window(name, wide, new Vector2(left + tall.X + Margin + wide.X / 2, CaptionHeight / 2)),
                    Caption($"episode {episode}", cell)
                ),
                episode - 1,
                2,
                cell
            );
        }
        host.Step();
    }

    /// <summary>The six chips and their specials with their colour thrown away, as a colour-blind player sees them.</summary>
    private static void ShowChipsInGrey(HeadlessHost host)
    {
        AddCamera();
        string[] kinds = ["chip", "line-h", "line-v", "bomb", "flyer"];
        var cell = Display.Size / new Vector2(ChipColours.Length, kinds.Length);
        foreach (var (row, kind) in kinds.Index())
        foreach (var (column, colour) in ChipColours.Index())
        {
            var name = $"board/chips/{kind}-{colour}";
            var side = Math.Min(cell.X, cell.Y) - 2 * Margin;
            var picture = new Node(name) { Size = new Vector2(side, side) };
            Place(
                picture.With(new Image(name) { Greyscale = true, Fit = ImageFit.KeepAspect }),
                row * ChipColours.Length + column,
                ChipColours.Length,
                cell
            );
        }
        host.Step();
    }

    private static Node Window(string sprite, Vector2 size, Vector2 at) =>
        new Node("Window") { Size = size, LocalPosition = at }.With(new Image(sprite) { Fit = ImageFit.Cover });

    /// <summary>
    /// Sits along the cell's bottom edge. In a window 720 wide, a caption that has to shrink falls
    /// below LayoutCheck.LeastTextSize, which is the fault SheetFaults accounts for.
    /// </summary>
    private static Node Caption(string text, Vector2 cell) =>
        new Node("Caption")
        {
            Size = new Vector2(cell.X - Margin, CaptionHeight),
            LocalPosition = new Vector2(0, (CaptionHeight - cell.Y) / 2),
        }.With(new Label(text, 16) { ShrinkToFit = true, MinFontSize = 9 });

    private static void Place(Node node, int index, int columns, Vector2 cell)
    {
        // Cells count down from the top left, but the stage has its origin in the middle and y
        // upwards. At 720x1280, index 7 in 5 columns of 144 by 160 has its centre at (360, 240)
        // and lands at (0, 400).
        var fromTopLeft = new Vector2(index % columns + 0.5f, index / columns + 0.5f) * cell;
        Stage.Add(node).LocalPosition = (fromTopLeft - Display.Size / 2) * new Vector2(1, -1);
    }

    private static void AddCamera() =>
        // One unit to a pixel, on a ground that neither light nor dark art vanishes into.
        Stage.Add(
            new Node("Camera").With(
                new Camera
                {
                    IsMain = true,
                    HalfHeight = Display.Height / 2f,
                    ClearColor = Color.Rgb(0x5E6A8C),
                }
            )
        );

    private static Node Cell(string name, Vector2 size)
    {
        var sprite = Sprite.Named(name);
        // The smaller ratio keeps the whole sprite inside the margins and above the caption, and
        // small art grows to twice its size at most. A cell of 144 by 160 leaves 132 by 118: a
        // 100x100 sprite is scaled by 1.18, a 20x20 one by 2.
        var fit = (size - new Vector2(2 * Margin, 2 * Margin + CaptionHeight)) / sprite.Size;
        var picture = new Node("Picture") { LocalPosition = new Vector2(0, CaptionHeight / 2) };
        return new Node(
            name,
            picture.With(new SpriteRenderer { Sprite = sprite, Scale = Math.Min(2, Math.Min(fit.X, fit.Y)) }),
            Caption(Path.GetFileName(name), size)
        );
    }
}
