namespace Quillora.Tools.Gallery.Pages;

/// <summary>Every picture under content/art, a folder at a time, drawn by the game's own renderer.</summary>
internal sealed class ArtPages : IGalleryArea
{
    private const string Folder = "art";
    private const int PicturesPerPage = 40;
    private const float CaptionHeight = 30;
    private const float Margin = 6;

    public IEnumerable<Page> Pages =>
        from folder in Content
            .List(Folder, "*.svg")
            .Select(SpriteName)
            .GroupBy(name => name[..Math.Max(0, name.LastIndexOf('/'))])
        from page in folder.Chunk(PicturesPerPage).Index()
        select new Page($"art-{folder.Key.Replace('/', '-')}-{page.Index + 1}", host => Show(host, page.Item));

    private static string SpriteName(string file) => Path.ChangeExtension(file[(Folder.Length + 1)..], null);

    private static void Show(HeadlessHost host, string[] names)
    {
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
        var columns = (int)MathF.Ceiling(MathF.Sqrt(names.Length * Display.Size.X / Display.Size.Y));
        var cell = Display.Size / new Vector2(columns, (names.Length + columns - 1) / columns);
        foreach (var (index, name) in names.Index())
        {
            var fromTopLeft = new Vector2(index % columns + 0.5f, index / columns + 0.5f) * cell;
            Stage.Add(Cell(name, cell)).LocalPosition = (fromTopLeft - Display.Size / 2) * new Vector2(1, -1);
        }
        host.Step();
    }

    private static Node Cell(string name, Vector2 size)
    {
        var sprite = Sprite.Named(name);
        var fit = (size - new Vector2(2 * Margin, 2 * Margin + CaptionHeight)) / sprite.Size;
        var picture = new Node("Picture") { LocalPosition = new Vector2(0, CaptionHeight / 2) };
        var caption = new Node("Caption")
        {
            Size = new Vector2(size.X - Margin, CaptionHeight),
            LocalPosition = new Vector2(0, (CaptionHeight - size.Y) / 2),
        };
        return new Node(
            name,
            picture.With(new SpriteRenderer { Sprite = sprite, Scale = Math.Min(2, Math.Min(fit.X, fit.Y)) }),
            caption.With(new Label(Path.GetFileName(name), 16) { ShrinkToFit = true, MinFontSize = 9 })
        );
    }
}
