namespace Quillora.App.Ui.Theme;

/// <summary>
/// The pieces that every screen is built from, meant for <c>using static</c>. Each returns a dormant node, which
/// <see cref="Modifiers"/> can size, pin and capture. Null children are left out. See docs/interface.md.
/// </summary>
public static partial class Kit
{
    /// <summary>The usual distance between neighbours.</summary>
    public const float Gap = 20;

    public static Node Row(params ReadOnlySpan<Node?> children) =>
        Container("Row", new LineLayout { Spacing = Gap }, children);

    /// <summary>A row that is filled later.</summary>
    public static Node Row(out Node row, params ReadOnlySpan<Node?> children) => row = Row(children);

    public static Node Column(params ReadOnlySpan<Node?> children) =>
        Container("Column", new LineLayout { IsVertical = true, Spacing = Gap }, children);

    public static Node Column(out Node column, params ReadOnlySpan<Node?> children) => column = Column(children);

    /// <summary>Equal cells; with 0 columns, as many as fit.</summary>
    public static Node Grid(int columns, params ReadOnlySpan<Node?> children) =>
        Container("Grid", new GridLayout { Columns = columns, Spacing = new Vector2(16) }, children);

    /// <summary>Children over one another, the last on top.</summary>
    public static Node Stack(params ReadOnlySpan<Node?> children) =>
        new Node("Stack", children).With(new StackLayout());

    /// <summary>Takes up the spare room of its row or column.</summary>
    public static Node Spacer() => new Node("Spacer").Flexible();

    public static Node Spacer(float size) => new Node("Spacer").Sized(size);

    /// <summary>Fills its parent and places nothing: the root of a screen whose parts are pinned or docked.</summary>
    public static Node Layer(string name, params ReadOnlySpan<Node?> children) => new Node(name, children).Filling();

    /// <summary>Two columns, one above the other in a tall window and side by side in a wide one.</summary>
    public static Node Panes(Node first, Node second) => Container("Panes", new PanesLayout(), [first, second]);

    /// <summary>A picture in a square box, keeping its shape. With null it is blank until it is given a sprite.</summary>
    public static Node Picture(string? picture, float size) => Picture(picture, size, size);

    public static Node Picture(string? picture, float width, float height) =>
        new Node("Picture")
            .With(
                new Image
                {
                    Sprite = picture is null ? null : Sprite.Named(picture),
                    Fit = ImageFit.KeepAspect,
                    NeedsSprite = true,
                }
            )
            .Sized(width, height);

    /// <summary>A white symbol from icons/, outlined in the tone it sits on.</summary>
    public static Node Glyph(string icon, Tone tone = Tone.Neutral, float size = 56) =>
        Picture($"icons/{icon}".In(tone), size).Named("Glyph");

    /// <summary>A picture stretched over whatever size the node gets, by its slices if it has any.</summary>
    public static Node Surface(string picture) => new Node("Surface").Backed(picture);

    /// <summary>A sunken area on cream that holds a column.</summary>
    public static Node Well(params ReadOnlySpan<Node?> children) =>
        Tray("Well", "ui/well", new Insets(20, 18, 20, 16), children);

    /// <summary>A sunken area on colour.</summary>
    public static Node DarkWell(params ReadOnlySpan<Node?> children) =>
        Tray("Well", "ui/well-dark", new Insets(20, 18, 20, 16), children);

    /// <summary>A raised cream card that holds a column: a list row, an offer.</summary>
    public static Node Card(params ReadOnlySpan<Node?> children) =>
        Tray("Card", "ui/card", new Insets(22, 18, 22, 26), children);

    public static Node Card(Tone tone, params ReadOnlySpan<Node?> children) =>
        Card(children).Backed("ui/card-tone".In(tone));

    /// <summary>A speech bubble whose tail hangs from that fraction of its width.</summary>
    public static Node Bubble(Node content, float tailAt = 0.5f) =>
        Stack(content, Picture("ui/bubble-tail", 48, 36).Named("Tail").Pinned(new Vector2(tailAt, 0), 0, -5))
            .Named("Bubble")
            .Backed("ui/bubble")
            .Padded(new Insets(30, 22, 30, 32))
            .AtLeast(120, 90)
            .AtMost(520);

    public static Node Divider() => Surface("ui/divider").Named("Divider").Height(12).Aligned(Align.Stretch);

    private static Node Container(string name, Layout layout, ReadOnlySpan<Node?> children) =>
        new Node(name, children).With(layout).Aligned(Align.Stretch);

    private static Node Tray(string name, string picture, Insets padding, ReadOnlySpan<Node?> children) =>
        Column(children).Named(name).Spaced(12).Padded(padding).Backed(picture);
}
