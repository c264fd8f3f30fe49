/*
 * Asks the player one yes-or-no question on behalf of TestAccount and passes the answer to a
 * callback. Show builds the component first, because the layout's buttons call its methods, and
 * then attaches it to the canvas so that OnUpdate can watch for Escape. Every way out ends in
 * Answer, which removes the sheet and reports once.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.StandIns.Social;

/// <summary>What the social network would show over the game: the test account, a question, continue or cancel.</summary>
internal sealed class TestAccountSheet(Action<bool> onAnswer) : Component
{
    private bool isAnswered;

    public static void Show(string title, string question, Action<bool> onAnswer)
    {
        var sheet = new TestAccountSheet(onAnswer);
        Stage.Add(
            Views.Canvas("TestAccountSheet", ViewDepth.PlatformSheets, Dim(), sheet.Layout(title, question)).With(sheet)
        );
    }

    protected override void OnUpdate()
    {
        if (Inputs.WentDown(Key.Escape))
            OnPressCancel();
    }

    private Node Layout(string title, string question) =>
        Dialog(
            title,
            OnPressCancel,
            Panes(
                Well(
                    Stack(Picture("ui/well-round", 148), Glyph("person", Tone.Neutral, size: 96)),
                    Heading(TestAccount.FullName),
                    Tag(Text("SOCIAL_SHEET_TAG"), Tone.Coins)
                ),
                Column(
                    Body(question),
                    Caption(Text("SOCIAL_SHEET_NOTE")),
                    Button(Tone.Go, Text("SOCIAL_SHEET_CONTINUE"), OnPressContinue),
                    Link(Text("SOCIAL_SHEET_CANCEL"), OnPressCancel)
                )
            )
        );

    private void OnPressContinue() => Answer(true);

    private void OnPressCancel() => Answer(false);

    private void Answer(bool isAgreed)
    {
        // Two inputs can arrive for one sheet, such as Escape and a button; only the first counts,
        // so onAnswer runs at most once.
        if (isAnswered)
            return;
        // Set before the callback, which may run code that leads back here.
        isAnswered = true;
        Node.Destroy();
        onAnswer(isAgreed);
    }
}
