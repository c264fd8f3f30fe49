namespace Quillora.Tools.Gallery;

/// <summary>What is wrong with a page as it stands on the screen: texts over texts or badges, cut or shrunk texts, and
/// widgets half out of the window.</summary>
public static class LayoutCheck
{
    /// <summary>The smallest text worth reading, in units of a 720 pixels wide portrait screen, once shrunk to fit.</summary>
    public const float LeastTextSize = 18;

    // Less than this, in pixels of a 720 pixels wide screen, is an outline or an antialiased edge, not an overlap.
    private const float Slack = 3;

    // Anything at least this opaque hides what it is drawn over.
    private const float Opaque = 0.6f;

    private const float Invisible = 0.05f;

    public enum Kind
    {
        TextOverText,
        TextUnderBadge,
        TextCut,
        TextTooSmall,
        OutOfWindow,
    }

    public readonly record struct Fault(Kind Kind, string What)
    {
        public override string ToString() => $"{Kind}: {What}";
    }

    private sealed record Piece(Node Node, Box Rect, int Order);

    /// <summary>The shipped language whose texts, set in the game's type, take the most room, English aside.</summary>
    public static string LongestLanguage()
    {
        using var host = new HeadlessHost();
        host.PrepareGame();
        var rows = TextTable.LangVessmark.dataArray.Concat(TextTable.LangFrellCommon.dataArray).ToList();
        return LangData
            .Columns.Skip(1)
            .MaxBy(column => rows.Sum(row => new Label(row.In(column.Language)).Measure(float.PositiveInfinity).X))
            .Name;
    }

    /// <summary>The faults on the screen as it would be drawn now.</summary>
    public static List<Fault> Faults()
    {
        var shown = OnScreen.BackToFront();
        var window = new Box(Vector2.Zero, Display.Size);
        var unit = MathF.Min(Display.Width, Display.Height) / 720f;
        var slack = Slack * unit;
        var faults = new List<Fault>();

        var texts = new List<(Label Label, Piece Piece)>();
        var badges = new Dictionary<Node, Piece>();
        var widgets = new Dictionary<Node, Box>();
        for (var order = 0; order < shown.Count; order++)
        {
            var (graphic, camera, rect, clip, opacity) = shown[order];
            var node = graphic.Node;
            if (opacity < Invisible || node.WorldMatrix.GetDeterminant() == 0)
                continue;
            var open = clip is { } mask ? OnScreen.Intersect(window, mask) : window;
            if (open is not { } room || OnScreen.Intersect(rect, room) is null)
                continue;
            if (graphic is Label label && label.Text.AsSpan().Trim().Length > 0)
            {
                var text = OnScreen.ToScreen(camera, node, Inked(label));
                // What a popup's shade or panel lies over is not for reading now.
                if (OnScreen.Intersect(text, room) is not { } seen || Hidden(shown, order, shown.Count, seen))
                    continue;
                texts.Add((label, new Piece(node, seen, order)));
                if (!label.Fits)
                    faults.Add(new(Kind.TextCut, $"{Name(node)} needs {Size(text)} and has {Size(rect)}"));
                var size = label.FittedFontSize * PixelsPerUnit(camera, node) / unit;
                if (label.FittedFontSize < label.FontSize - 0.01f && size < LeastTextSize)
                    faults.Add(new(Kind.TextTooSmall, $"{Name(node)} is shrunk to {size:0.#}"));
                if (clip is null && Outside(text, window, slack))
                    faults.Add(new(Kind.OutOfWindow, $"{Name(node)} at {text.Min.X:0},{text.Min.Y:0} {Size(text)}"));
            }
            for (var up = node; up is not null && up != Stage.Root; up = up.Parent)
            {
                if (up.Name == "Badge" && !badges.ContainsKey(up))
                    badges[up] = new Piece(up, OnScreen.ToScreen(camera, up, up.LocalRect), order);
                if (up.Find<Widget>() is { IsLive: true } && !widgets.ContainsKey(up))
                    widgets[up] = clip is { } cut
                        ? OnScreen.Intersect(OnScreen.ToScreen(camera, up, up.LocalRect), cut) ?? default
                        : OnScreen.ToScreen(camera, up, up.LocalRect);
            }
        }

        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
        {
            var (lower, upper) = (texts[i], texts[j]);
            if (Overlap(lower.Piece.Rect, upper.Piece.Rect, slack) is not { } both || Echo(lower, upper, slack))
                continue;
            if (!Hidden(shown, lower.Piece.Order, upper.Piece.Order, both))
                faults.Add(new(Kind.TextOverText, $"{Name(upper.Piece.Node)} over {Name(lower.Piece.Node)}"));
        }

        foreach (var badge in badges.Values)
        foreach (var (_, text) in texts)
        {
            if (IsWithin(text.Node, badge.Node) || Overlap(text.Rect, badge.Rect, slack) is not { } both)
                continue;
            var (first, last) = text.Order < badge.Order ? (text, badge) : (badge, text);
            if (!Hidden(shown, first.Order, last.Order, both))
                faults.Add(new(Kind.TextUnderBadge, $"{Name(badge.Node)} meets {Name(text.Node)}"));
        }

        foreach (var (node, rect) in widgets)
            if (rect.Size is { X: > 0, Y: > 0 } && Outside(rect, window, slack) && rect.Overlaps(window))
                faults.Add(new(Kind.OutOfWindow, $"{Name(node)} at {rect.Min.X:0},{rect.Min.Y:0} {Size(rect)}"));
        return faults;
    }

    // The lines' box less the air that line spacing puts above the first line and below the last.
    private static Box Inked(Label label)
    {
        var rect = label.TextRect;
        var air = MathF.Max(0, label.LineSpacing - 1) * label.FittedFontSize / 2;
        return new Box(rect.Min + new Vector2(0, air), rect.Size - new Vector2(0, 2 * air));
    }

    private static float PixelsPerUnit(Camera camera, Node node)
    {
        var matrix = node.WorldMatrix;
        return MathF.Sqrt(MathF.Abs(matrix.GetDeterminant())) * camera.PixelsPerUnit;
    }

    private static Box? Overlap(Box a, Box b, float slack) =>
        OnScreen.Intersect(a, b) is { Width: var width, Height: var height } both && width > slack && height > slack
            ? both
            : null;

    // The same words drawn twice in one place, as a shadow or a glow behind them.
    private static bool Echo((Label Label, Piece Piece) a, (Label Label, Piece Piece) b, float slack) =>
        a.Label.Text == b.Label.Text
        && Vector2.Distance(a.Piece.Rect.Center, b.Piece.Rect.Center) <= 4 * slack
        && MathF.Abs(a.Piece.Rect.Width - b.Piece.Rect.Width) <= 4 * slack;

    // Something opaque drawn between the two covers where they meet, so that the lower one does not show there.
    private static bool Hidden(List<ShownGraphic> shown, int lower, int upper, Box where)
    {
        for (var k = lower + 1; k < upper; k++)
        {
            var (graphic, _, rect, clip, opacity) = shown[k];
            if (graphic is Label || graphic.Additive || opacity < Opaque)
                continue;
            var open = clip is { } mask ? OnScreen.Intersect(rect, mask) : rect;
            if (open is { } cover && Contains(cover, where))
                return true;
        }
        return false;
    }

    private static bool Contains(Box outer, Box inner) =>
        inner.Min.X >= outer.Min.X - 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Max.Y <= outer.Max.Y + 0.5f;

    private static bool Outside(Box rect, Box window, float slack) =>
        rect.Min.X < window.Min.X - slack
        || rect.Min.Y < window.Min.Y - slack
        || rect.Max.X > window.Max.X + slack
        || rect.Max.Y > window.Max.Y + slack;

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var up = node; up is not null; up = up.Parent)
            if (up == ancestor)
                return true;
        return false;
    }

    private static string Size(Box rect) => $"{rect.Width:0}x{rect.Height:0}";

    /// <summary>The node's text, if it has one, and the end of its path.</summary>
    private static string Name(Node node)
    {
        var text = node.Find<Label>()?.Text ?? node.FindBelow<Label>()?.Text;
        var path = node.Path.Split('/');
        var tail = string.Join('/', path[Math.Max(0, path.Length - 4)..]);
        return text is { Length: > 0 } ? $"\"{Shorten(text)}\" ({tail})" : tail;
    }

    private static string Shorten(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= 40 ? line : $"{line[..39]}…";
    }
}
