/*
 * Builds the consent popup and handles its two buttons. OnCreate calls Layout first, which fills
 * the label fields, and then RefreshTextUI, which would meet null labels if it ran earlier.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Tobrinth.IDFA;

public sealed partial class ManagerIDFA
{
    private Node popup = null!;
    private Label txtTitle = null!;
    private Label txtDesc = null!;
    private Label txtGoSetting = null!;
    private Label txtCancel = null!;

    public void RefreshTextUI()
    {
        // The field's own name is the key of the text row, so renaming a label field without its
        // row would show the bare name to the player.
        txtTitle.Text = GetIdfaLocalText(nameof(txtTitle));
        txtDesc.Text = GetIdfaLocalText(nameof(txtDesc));
        txtGoSetting.Text = GetIdfaLocalText(nameof(txtGoSetting));
        txtCancel.Text = GetIdfaLocalText(nameof(txtCancel));
    }

    private Node Layout() =>
        Views
            .Canvas(
                "Tracking consent",
                ViewDepth.Consent,
                Dim(),
                Dialog(
                        "",
                        onClose: null,
                        Well(Body().Into(out txtDesc)),
                        Button(Tone.Go, "", () => Answer(true)).Named("GoSetting").Into(out txtGoSetting),
                        Link("", () => Answer(false)).Named("Cancel").Into(out txtCancel)
                    )
                    .Into("Title", out txtTitle)
            )
            .Hidden()
            .Into(out popup);

    /// <summary>
    /// Closes the popup first, opens the system settings only on a yes, and reports the answer
    /// last.
    /// </summary>
    private void Answer(bool consents)
    {
        ClosePopup();
        if (consents)
            MoveSetting();
        SendCallBack(consents);
    }
}
