namespace Quillora.App.Ui.Dialogs;

/// <summary>A titled message. A text that is given as empty keeps what the layout says.</summary>
public abstract class PopupCommon : Popup
{
    protected Label TextTitle = null!;
    protected Label TextMessage = null!;
    protected Label? TextButton;

    public void SetText(string? title, string? message, string? button = null)
    {
        Fill(TextTitle, title);
        Fill(TextMessage, message);
        Fill(TextButton, button);
    }

    /// <summary>Only for popups with two captions of their own; others ignore it.</summary>
    public virtual void SetText(string? title, string? message, string? buttonYes, string? buttonNo) { }

    protected static void Fill(Label? label, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            label?.Text = text;
    }

    /// <summary>The dialog of every message: a picture, the words and the answers.</summary>
    protected Node MessageDialog(string title, Node picture, string message, Node answers)
    {
        DefaultTweeningButtons.Add(answers);
        var dialog = Kit.Dialog(title, OnEventClose, picture, Kit.Body(message).Into(out TextMessage), answers);
        TextTitle = dialog.Get<DialogFrame>().Title;
        return dialog;
    }
}
