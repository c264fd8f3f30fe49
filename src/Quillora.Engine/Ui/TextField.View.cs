/*
 * Draws the text field and turns pointer positions into caret positions. Presses and drags pass
 * through IndexAt to MoveCaret, while text and caret changes end in Redraw, which shifts the
 * label, caret and selection by one shared scroll offset. OnLateUpdate blinks the caret and
 * reports the input area while the field has focus.
 */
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
        // Read before Focus, which moves the caret to the end and may scroll the label, so that
        // the same pointer position would then hit another character.
        var index = IndexAt(e);
        wasFocusedByThisPress = !IsFocused;
        if (wasFocusedByThisPress)
            Focus();
        MoveCaret(index, extends: !wasFocusedByThisPress && Inputs.IsHeld(Key.Shift));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (Label.RichText, Label.Wrap, Label.ShrinkToFit, Label.Align) = (false, false, false, TextAlign.Left);
        Redraw();
    }

    protected override void OnLateUpdate()
    {
        if (!IsFocused)
            return;
        Caret.Opacity = (Clock.UnscaledTime - blinkStart) % BlinkPeriod < BlinkPeriod / 2 ? 1 : 0;
        InputHost.TextInputArea = Node.ScreenRect();
    }

    private float OffsetOf(int index) => Label.CaretAt(index).Min.X;

    private int IndexAt(PointerEvent e) => Label.IndexAt(e.LocalPosition(Label.Node));

    private void Redraw()
    {
        if (!IsLive)
            return;
        // Set first, since the offsets below are measured on the label's text.
        Label.Text = Value;
        var (caret, width) = (OffsetOf(CaretIndex), OffsetOf(Value.Length));
        var room = Math.Max(Viewport.Size.X - Caret.Size.X, 0);
        // Keeps the caret in view and takes up the slack when the text shrinks. With room 100,
        // width 250, caret 180 and no scroll yet, the inner Min gives 0 and the lower bound 80
        // wins, so the caret stands at 100, the right end.
        scrolled = IsFocused ? Math.Clamp(Math.Min(scrolled, width - room), Math.Max(caret - room, 0), caret) : 0;
        // Restarts the blink in its visible half, so the caret shows right after each edit or
        // move.
        blinkStart = Clock.UnscaledTime;

        Placeholder?.Active = Value.Length == 0;
        Caret.Opacity = IsFocused ? 1 : 0;
        Span(Label.Node, 0, 0);
        Span(Caret, caret, caret + Caret.Size.X);
        Span(Selection, OffsetOf(SelectionStart), OffsetOf(SelectionEnd));
    }

    private void Span(Node node, float from, float to)
    {
        node.AnchoredPosition = node.AnchoredPosition.WithX(from - scrolled);
        node.SizeDelta = node.SizeDelta.WithX(to - from);
    }
}
