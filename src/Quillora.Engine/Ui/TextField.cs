/*
 * Edits one line of text by keystrokes. OnKeystroke sends typed text to Insert, Control shortcuts
 * to RunShortcut and other keys to RunKey; edits end in Replace and plain moves in MoveCaret. The
 * selection is the span between anchor and CaretIndex, which must both lie within Value. Blur only
 * gives up the focus; the clean-up and EditEnded follow in OnFocusLost.
 */
using System.Buffers;
using System.Globalization;

namespace Quillora.Engine.Ui;

/// <summary>What a text field lets the player type. Text set from code is not filtered.</summary>
public enum TextContent
{
    Any,
    Integer,
    Decimal,
}

/// <summary>One line of editable text.</summary>
public sealed partial class TextField() : ValueWidget<string>(""), IKeyboardHandler
{
    private static readonly SearchValues<char> decimalCharacters = SearchValues.Create("0123456789.");

    /// <summary>
    /// The end of the selection that stays put while the caret moves, on either side of it: anchor
    /// 5 and caret 2 select 2 to 5.
    /// </summary>
    private int anchor;

    public TextContent Content { get; set; }
    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>Called when the field loses the keyboard: by Enter, Escape, Tab or a press elsewhere.</summary>
    public Action<string>? EditEnded { get; set; }

    public bool IsFocused => UiEvents.Focused == this;
    public int CaretIndex { get; private set; }
    public string SelectedText => Value[SelectionStart..SelectionEnd];

    /// <summary>The text as a whole number; 0 if it is none.</summary>
    public int Number => int.TryParse(Value, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private int SelectionStart => Math.Min(anchor, CaretIndex);
    private int SelectionEnd => Math.Max(anchor, CaretIndex);

    /// <summary>Takes the keyboard, with all the text selected.</summary>
    public void Focus()
    {
        // Set first, so that the Redraw within SelectAll already finds the field focused and shows
        // the caret.
        UiEvents.Focused = this;
        SelectAll();
        NotifyStateChanged();
    }

    public void Blur()
    {
        if (IsFocused)
            UiEvents.Focused = null;
    }

    void IKeyboardHandler.OnFocusLost()
    {
        InputHost.TextInputArea = null;
        MoveCaret(0, extends: false);
        NotifyStateChanged();
        EditEnded?.Invoke(Value);
    }

    void IKeyboardHandler.OnKeystroke(Keystroke stroke)
    {
        if (!IsUsable)
            Blur();
        else if (stroke.Text is { } text)
            Insert(text);
        else if (stroke is { Modifiers: KeyModifiers.Control, Key: Key.A or Key.C or Key.X or Key.V })
            RunShortcut(stroke.Key);
        else
            RunKey(stroke.Key, stroke.Modifiers.HasFlag(KeyModifiers.Shift));
    }

    /// <summary>
    /// A shorter text set from code could leave both indices past its end, where slicing Value
    /// would throw, so they are pulled back before drawing.
    /// </summary>
    protected override void OnStored(bool notifies)
    {
        (anchor, CaretIndex) = (Math.Min(anchor, Value.Length), Math.Min(CaretIndex, Value.Length));
        Redraw();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    private void RunShortcut(Key key)
    {
        // Copied before the cut below removes the selection; with nothing selected the clipboard
        // keeps what it had.
        if (key is Key.C or Key.X && SelectionEnd > SelectionStart)
            InputHost.WriteClipboard(SelectedText);
        if (key == Key.X)
            Replace(SelectionStart, SelectionEnd, "");
        else if (key == Key.V)
            Insert(InputHost.ReadClipboard());
        else if (key == Key.A)
            SelectAll();
    }

    private void RunKey(Key key, bool extends)
    {
        var hasSelection = SelectionEnd > SelectionStart;
        var (before, after) = (CaretStops.Before(Value, CaretIndex), CaretStops.After(Value, CaretIndex));
        // csharpier-ignore
        switch (key)
        {
            // Without Shift, an arrow collapses a selection to the end it points at: with 1 to 3
            // selected, Left goes to 1 and Right to 3.
            case Key.Left: MoveCaret(hasSelection && !extends ? SelectionStart : before, extends); break;
            case Key.Right: MoveCaret(hasSelection && !extends ? SelectionEnd : after, extends); break;
            case Key.Home or Key.Up: MoveCaret(0, extends); break;
            case Key.End or Key.Down: MoveCaret(Value.Length, extends); break;
            case Key.Backspace: Replace(hasSelection ? SelectionStart : before, SelectionEnd, ""); break;
            case Key.Delete: Replace(SelectionStart, hasSelection ? SelectionEnd : after, ""); break;
            case Key.Enter or Key.Escape or Key.Tab: Blur(); break;
        }
    }

    private void Insert(string text)
    {
        var (head, tail) = (Value[..SelectionStart], Value[SelectionEnd..]);
        var accepted = "";
        // Each rune is tried within the whole resulting text. A refused one is skipped, so pasting
        // "1a2" into an empty Integer field gives "12", while the first that would exceed
        // MaxLength ends the loop. Going by runes keeps surrogate pairs whole.
        foreach (var rune in text.EnumerateRunes())
        {
            var longer = accepted + rune;
            if (head.Length + longer.Length + tail.Length > MaxLength)
                break;
            if (!System.Text.Rune.IsControl(rune) && Allows(head + longer + tail))
                accepted = longer;
        }
        if (accepted.Length > 0)
            Replace(SelectionStart, SelectionEnd, accepted);
    }

    // A lone minus or a trailing point is a number on its way.
    private bool Allows(string text)
    {
        // Only a leading minus is cut off, so typing 3 before "-5" is refused: "3-5" still holds a
        // minus.
        var digits = text.AsSpan(text.StartsWith('-') ? 1 : 0);
        return Content switch
        {
            TextContent.Integer => !digits.ContainsAnyExceptInRange('0', '9'),
            TextContent.Decimal => !digits.ContainsAnyExcept(decimalCharacters) && digits.Count('.') <= 1,
            _ => true,
        };
    }

    private void Replace(int start, int end, string text)
    {
        var edited = Value[..start] + text + Value[end..];
        // Moved before Value is set, because the setter runs OnStored and Changed, which then meet
        // the new caret. Replacing 1 to 3 of "abcd" with "X" gives "aXd" and caret 2.
        anchor = CaretIndex = start + text.Length;
        Value = edited;
        // Needed when the text comes out the same: the setter then skips OnStored, yet the caret
        // may have moved.
        Redraw();
    }

    private void SelectAll()
    {
        anchor = 0;
        MoveCaret(Value.Length, extends: true);
    }

    private void MoveCaret(int index, bool extends)
    {
        CaretIndex = index;
        if (!extends)
            anchor = index;
        Redraw();
    }
}
