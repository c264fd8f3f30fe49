/*
 * Builds the stock message popups on PopupCommon's MessageDialog, which keeps the title and
 * message labels so that SetText can replace their words after the layout is built. The layouts
 * differ in picture, default words and answers, and the buttons lead to the popup's OK, negative
 * or close path. Where a layout leaves the message empty, the opener has to supply it.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.Ui.Dialogs;

/// <summary>Something the player should know.</summary>
[PopupFor(PopupType.PopupCommonInfo)]
public sealed class PopupCommonInfo : PopupCommon
{
    protected override Node Layout() =>
        MessageDialog(
            Text("POPUP_UI_NOTICE_TITLE"),
            Postcard(Mood.Happy, "icons/info"),
            "",
            Button(Tone.Go, Text("UI_OK"), OnEventOK).Into<Label>(out TextButton)
        );
}

/// <summary>Something that has gone wrong.</summary>
[PopupFor(PopupType.PopupCommonAlarm)]
public sealed class PopupCommonAlarm : PopupCommon
{
    protected override Node Layout() =>
        MessageDialog(
            Text("UI_ALARM_TITLE"),
            Postcard(Mood.Sad, "icons/warning".In(Tone.Coins)),
            "",
            Button(Tone.Go, Text("UI_OK"), OnEventOK).Into<Label>(out TextButton)
        );
}

/// <summary>Shown in place of anything that needs the network while there is none.</summary>
[PopupFor(PopupType.PopupConnectionLost)]
public sealed class PopupConnectionLost : PopupCommon
{
    /// <summary>
    /// The words are complete as laid out, so the opener need not set any. The button's label is
    /// not kept in TextButton, so a caption given to SetText has no effect here.
    /// </summary>
    protected override Node Layout() =>
        MessageDialog(
            Text("UI_OFFLINE_TITLE"),
            Postcard(Mood.Sad, "icons/wifi-off"),
            Text("UI_OFFLINE_BODY"),
            Button(Tone.Neutral, Text("UI_CLOSE"), OnEventClose)
        );
}

/// <summary>A question. Yes takes the OK path and no the negative one.</summary>
[PopupFor(PopupType.PopupCommonYesNo)]
public class PopupCommonYesNo : PopupCommon
{
    /// <summary>
    /// Layout assigns both captions, and they stay null until it has run. TextButton stays null in
    /// this popup, so the three-text SetText cannot change either answer.
    /// </summary>
    protected Label TextButtonYes = null!;
    protected Label TextButtonNo = null!;

    protected override Node Layout() =>
        MessageDialog(
            Text("UI_QUESTION_TITLE"),
            Postcard(Mood.Happy, "icons/question"),
            "",
            Row(
                Button(Tone.Title, Text("UI_NO"), OnEventNegative).Flexible().Into(out TextButtonNo),
                Button(Tone.Go, Text("UI_YES"), OnEventOK).Flexible().Into(out TextButtonYes)
            )
        );
}

/// <summary>A question whose two answers the opener words.</summary>
[PopupFor(PopupType.PopupCommonCustom)]
public sealed class PopupCommonCustom : PopupCommonYesNo
{
    /// <summary>
    /// An empty or null text keeps the layout's own word, so an opener may reword just one answer.
    /// It must come after Layout, because Fill skips a label that is still null.
    /// </summary>
    public override void SetText(string? title, string? message, string? buttonYes, string? buttonNo)
    {
        SetText(title, message);
        Fill(TextButtonYes, buttonYes);
        Fill(TextButtonNo, buttonNo);
    }
}
