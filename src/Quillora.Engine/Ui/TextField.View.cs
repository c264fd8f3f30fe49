namespace Quillora.Engine.Ui;

// The label, the caret and the selection are siblings, anchored and pivoted on the left edge of a parent that clips.
public sealed partial class TextField : IDragHandler, IClickHandler
{
    private const double BlinkPeriod = 1;

    private float scrolled;
    private double blinkStart;
    private bool wasFocusedByThisPress;

    public Label Label { get; set; } = null!;
    public Node Caret { get; set; } = null!;
    public Node Selection { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    protected override Cursor UsableCursor => Cursor.Text;

    private Node Viewport => Label.Node.Parent!;

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (Accepts(e) && IsFocused)
            MoveCaret(IndexAt(e), extends: true);
    }

    // The first click selects everything, since a short value is mostly replaced whole.
    void IClickHandler.OnClick(PointerEvent e)
    {
        if (Accepts(e) && wasFocusedByThisPress)
            SelectAll();
    }

    protected override void OnPressed(PointerEvent e)
    {
        var index = IndexAt(e);
        wasFocusedByThisPress = !IsFocused;
        if (wasFocusedByThisPress)
            Focus();
        MoveCaret(index, extends: !wasFocusedByThisPress && Inputs.IsHeld(Key.Shift));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Redraw();
    }

    protected override void OnLateUpdate()
    {
        if (!IsFocused)
            return;
        Caret.Opacity = (Clock.UnscaledTime - blinkStart) % BlinkPeriod < BlinkPeriod / 2 ? 1 : 0;
        InputHost.TextInputArea = ScreenSpace.RectOf(Node);
    }

    private float OffsetOf(int index) => index == 0 ? 0 : Label.WidthOf(Value[..index]);

    private int IndexAt(PointerEvent e)
    {
        var x = e.LocalPosition(Viewport).X - Viewport.LocalRect.Min.X + scrolled;
        var index = 0;
        while (index < Value.Length && CaretStops.After(Value, index) is var next && x > (OffsetOf(index) + OffsetOf(next)) / 2)
            index = next;
        return index;
    }

    private void Redraw()
    {
        if (!IsLive)
            return;
        var (caret, width) = (OffsetOf(CaretIndex), OffsetOf(Value.Length));
        var room = Math.Max(Viewport.Size.X - Caret.Size.X, 0);
        scrolled = IsFocused ? Math.Clamp(Math.Min(scrolled, width - room), Math.Max(caret - room, 0), caret) : 0;
        blinkStart = Clock.UnscaledTime;

        Label.Text = Value;
        Placeholder?.Active = Value.Length == 0;
        Caret.Opacity = IsFocused ? 1 : 0;
        Span(Label.Node, 0, width + 1);
        Span(Caret, caret, caret + Caret.Size.X);
        Span(Selection, OffsetOf(SelectionStart), OffsetOf(SelectionEnd));
    }

    private void Span(Node node, float from, float to)
    {
        node.AnchoredPosition = node.AnchoredPosition.WithX(from - scrolled);
        node.SizeDelta = node.SizeDelta.WithX(to - from);
    }
}
