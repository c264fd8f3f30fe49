namespace Quillora.App.Ui.Theme;

/// <summary>A dialog's header: its title, and icing that suits the panel's width and the level's difficulty.</summary>
public sealed class DialogFrame(Node panel, Image icing, Label title) : Component
{
    private const float WideIcingFrom = 800;

    private bool isWide;

    public Node Panel => panel;
    public Label Title => title;
    public Button? CloseButton => panel.Find(Kit.CloseButtonName)?.Get<Button>();

    public bool IsHard
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    /// <summary>Called by the layout that sizes the panel, so that no frame shows stretched drips.</summary>
    internal void SuitWidth()
    {
        if (isWide == panel.Size.X > WideIcingFrom)
            return;
        isWide = !isWide;
        Paint();
    }

    private void Paint()
    {
        var tone = IsHard ? Tone.Hard : Tone.Title;
        icing.Node.Backed((isWide ? "ui/icing-wide" : "ui/icing").In(tone));
        title.Node.Outlined(tone);
        CloseButton?.Node.Get<ButtonLook>().Tone = tone;
    }
}
