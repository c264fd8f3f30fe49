namespace Quillora.App.Ui.Dialogs;

/// <summary>A popup whose layout is only its content: at its first frame it is set into the shared dialog frame.</summary>
public abstract class PopupCombination : Popup
{
    /// <summary>Without it, a press on the blocker does not close the popup either.</summary>
    public bool showCloseButton = true;

    /// <summary>Keys of the server's language table. They win over the plain texts.</summary>
    public string keyTextTitle = "";
    public string keyTextDesc = "";
    public string strTitle = "";
    public string strDesc = "";

    protected Label? TextDesc;

    protected override void OnStart()
    {
        var content = Node.Child(0);
        var frame = Node.AddChild(Kit.Dialog("", OnEventClose)).Get<DialogFrame>();
        frame.Node.SendToBack();
        frame.Panel.AddChild(content).SendToBack();
        Word(frame.Title, keyTextTitle, strTitle);
        Word(TextDesc, keyTextDesc, strDesc);

        var close = frame.CloseButton!.Node;
        close.Active = showCloseButton;
        if (!showCloseButton)
        {
            // The flag too, or the blocker would listen again once a popup above this one has closed.
            enableBackBlockingClose = false;
            PopupManager.Instance.DisableBackCloseEvent();
        }
        TweenScaleObject(close, 0.3f, tweeningMaxDelay + totalListDelay + 0.1f);
        base.OnStart();
    }

    private static void Word(Label? label, string key, string plain)
    {
        if (label is not null && key != "")
            ServerDataTable.Instance.SetLangValue(label, key);
        else if (plain != "")
            label?.Text = plain;
    }
}
