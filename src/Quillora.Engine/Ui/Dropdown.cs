namespace Quillora.Engine.Ui;

/// <summary>One of a list of texts, chosen from a list that opens over everything else. The value is the index.</summary>
public sealed class Dropdown() : ValueWidget<int>(0), IClickHandler
{
    private const float Gap = 4;

    private Node? overlay;

    public IReadOnlyList<string> Options { get; private set; } = [];
    public string ChosenText => Value < Options.Count ? Options[Value] : "";
    public bool IsOpen => overlay.Exists();

    /// <summary>Builds the open list around its rows, as a layout with a scroll view in it.</summary>
    public Func<Node[], Node> BuildList { get; set; } = null!;

    /// <summary>Builds a row that takes hits from its text and whether it is the chosen one.</summary>
    public Func<string, bool, Node> BuildRow { get; set; } = null!;

    /// <summary>Replaces the options. The index stays as far as it can, and the handler is not called.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        Close();
        Options = [.. options];
        SetSilently(Value);
        NotifyStateChanged();
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;
        var rows = Options.Select(MakeRow).ToArray();
        var list = BuildList(rows);
        overlay = new Node("DropdownOverlay")
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            SortingLayer = sbyte.MaxValue,
        };
        overlay.With(new HitArea()).With(new PressTrigger { Pressed = _ => Close() });
        (Node.FindAbove<Canvas>()?.Node ?? Stage.Root).AddChild(overlay).Camera = Node.ShownBy;
        // The list's own padding must not count as a press beside it.
        overlay.AddChild(list.With(new PressTrigger()));
        PlaceList(list, overlay);
        list.FindBelow<ScrollView>()?.ScrollTo(rows[Value]);
    }

    public void Close()
    {
        overlay?.Destroy();
        overlay = null;
    }

    void IClickHandler.OnClick(PointerEvent e)
    {
        if (Accepts(e))
            Open();
    }

    protected override int Constrain(int value) => Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));

    protected override void OnCreate() => Display.Resized += Close;

    protected override void OnDestroy() => Display.Resized -= Close;

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private Node MakeRow(string text, int index)
    {
        var row = BuildRow(text, index == Value);
        (row.Find<Button>() ?? row.Add<Button>()).Clicked = () =>
        {
            Close();
            Value = index;
        };
        return row;
    }

    // Below the box if it fits there, else on the side with more room.
    private void PlaceList(Node list, Node screen)
    {
        var box = Box.Between(
            screen.ToLocal(Node.ToWorld(Node.LocalRect.Min)),
            screen.ToLocal(Node.ToWorld(Node.LocalRect.Max))
        );
        var scale = box.Width / Math.Max(Node.Size.X, 1);
        var (below, above) = (
            box.Min.Y - screen.LocalRect.Min.Y - 2 * Gap,
            screen.LocalRect.Max.Y - box.Max.Y - 2 * Gap
        );

        var item = LayoutItem.Of(list);
        item.Width = Node.Size.X;
        var opensDown = Layout.SizeOf(list).Y * scale <= below || below >= above;
        item.MaxSize = item.MaxSize.WithY(Math.Min(item.MaxSize.Y, (opensDown ? below : above) / scale));
        list.LocalScale = new Vector2(scale);
        list.Pivot = new Vector2(0.5f, opensDown ? 1 : 0);
        list.LocalPosition = new Vector2(box.Center.X, opensDown ? box.Min.Y - Gap : box.Max.Y + Gap);
    }
}
