/*
 * Types, pastes, cuts and drags in one TextField and checks the value, selection and caret that
 * result. The constructor wires the label, caret and selection nodes into a 200 by 60 field in the
 * middle of the screen. A click gives the field the keyboard, Press then sends whole keystrokes,
 * and a click elsewhere ends the edit.
 */
namespace Quillora.Engine.Tests.Ui;

public sealed class TextFieldTests : UiTest
{
    private readonly TextField field = new()
    {
        Label = new Label(),
        Caret = new Node("caret"),
        Selection = new Node("selection"),
    };

    public TextFieldTests()
    {
        // Anchored to the left edge, so a label X of 0 lies at screen X -100, which the dragging
        // test relies on.
        var text = new Node("text") { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f) };
        Screen.AddChild(Pad(200, 60, field.Selection, text.With(field.Label), field.Caret).With(field));
    }

    [Theory]
    [InlineData(TextContent.Integer, "-1a2-.3 456", "-1234")]
    [InlineData(TextContent.Decimal, "1.2.3x", "1.23")]
    [InlineData(TextContent.Any, "a\nbcd😀", "abcd")]
    public void PastingKeepsWhatTheFieldAllows(TextContent content, string pasted, string expected)
    {
        (field.Content, field.MaxLength, field.Value) = (content, 5, "9");
        InputHost.WriteClipboard(pasted);
        Click();
        // The paste replaces the old "9". Of the integer row "-1234" fills the five places, and in
        // the last row the emoji needs two chars where one is left, so it is dropped whole.
        Press(Key.V, KeyModifiers.Control);
        Assert.Equal(expected, field.Value);
    }

    [Fact]
    public void KeysSelectCutAndDeleteWholeLetters()
    {
        var ended = new List<string>();
        field.EditEnded = ended.Add;
        Click();
        Inputs.FeedText("ab😀cd");
        Press(Key.Left, KeyModifiers.Shift);
        Press(Key.Left, KeyModifiers.Shift);
        Press(Key.X, KeyModifiers.Control);
        // The cut took "cd", so this removes the emoji, both its chars at once, and leaves "ab".
        Press(Key.Backspace);
        Press(Key.Home);
        Press(Key.Delete);
        Press(Key.V, KeyModifiers.Control);
        Assert.NotNull(InputHost.TextInputArea);

        Click(0, 300);
        // The edit has ended, so this key must change nothing.
        Press(Key.Delete);
        Assert.Equal(["cdb"], ended);
        Assert.Equal(("cdb", null), (field.Value, InputHost.TextInputArea));
    }

    [Fact]
    public void DraggingSelectsAndTheCaretStaysInView()
    {
        field.Value = "hello, a text much longer than its field";
        Down(-99, 0);
        Move(-100 + field.Label.CaretAt(5).Min.X, 0);
        Up();
        Assert.Equal("hello", field.SelectedText);
        Press(Key.End);
        Assert.Equal(200, field.Caret.AnchoredPosition.X, 0.01f);
    }

    private static void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Inputs.FeedKeyDown(key, modifiers);
        Inputs.FeedKeyUp(key);
        Drain();
    }
}
