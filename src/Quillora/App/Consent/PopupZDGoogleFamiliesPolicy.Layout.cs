/*
 * Builds the age gate's node and, once OnReply finds a question is due, the dialog whose field,
 * links and button call the class's handlers.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Tobrinth.ZD;

public sealed partial class PopupZDGoogleFamiliesPolicy
{
    private Button ButtonAccept = null!;

    internal Node Build() => new Node("AgeGate").With(new DontDestroy()).With(this);

    private void ShowQuestion()
    {
        var texts = TextTable.AgeGate.In(GlobalSetting.GetSystemLanguage());
        // Accept starts disabled and OnInputAgeChanged enables it only for an age above 0, because
        // a stored 0 would read as unanswered at the next start.
        var dialog = Dialog(
            texts["TITLE"],
            onClose: null,
            Body(texts["DESC"]),
            TextField(texts["AGE_HINT"], OnInputAgeChanged, TextContent.Integer)
                .Named("Age")
                .Width(260)
                .Into(out TextField field),
            Button(Tone.Go, texts["PP_BUTTON_NAME"], OnPressAccept).Named("Accept").Disabled().Into(out ButtonAccept),
            Row(Link(texts["PRIVACY_POLICY"], OnPressOutLinkPP), Link(texts["TERMS_OF_SERVICE"], OnPressOutLinkTS))
        );
        field.MaxLength = 3;
        Node.AddChild(Views.Canvas("View", ViewDepth.Consent, Dim(), dialog));
        field.Focus();
    }
}
