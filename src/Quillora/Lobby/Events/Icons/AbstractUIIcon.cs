using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Events;

/// <summary>A live event's lobby icon. A timed event shows its countdown beneath the picture.</summary>
public abstract class AbstractUIIcon : Component
{
    public Node? objLimit;
    public Label? textRemainTime;

    public abstract EventConstants.eEventKey KEY { get; }

    /// <summary>The event has an end, so the icon counts down to it.</summary>
    public virtual bool IsTimeEvent { get; set; }

    public virtual void SetTimeEvent(bool value) => IsTimeEvent = value;

    public virtual void Active(double remainTime) { }

    public virtual void Active(string value) { }

    public virtual void Init() { }

    public virtual void Active()
    {
        if (!Node.Active)
            Node.Active = true;
    }

    public virtual void DeActive()
    {
        if (Node.Active)
            Node.Active = false;
    }

    /// <summary>The lobby icon with its countdown pill, which <see cref="objLimit"/> and its text become.</summary>
    protected static Node Build(AbstractUIIcon icon, string picture, string caption)
    {
        var node = LobbyIcon.Build(picture, caption, static () => { }).Named(icon.GetType().Name).With(icon);
        icon.textRemainTime = node.FindBelow<Label>();
        icon.objLimit = icon.textRemainTime!.Node.Parent;
        return node;
    }
}

/// <summary>The icon of a slot-machine event, which always has an end.</summary>
public abstract class SlotEventIcon : AbstractUIIcon
{
    public override void Init()
    {
        if (IsTimeEvent)
        {
            objLimit!.Active = true;
            return;
        }
        objLimit!.Active = false;
        Active();
    }

    private string? remainTime;

    public override void Active(string value)
    {
        remainTime = value;
        Active();
    }

    // The text is written once a frame at most, and only when it differs.
    protected override void OnLateUpdate()
    {
        if (remainTime is { } value && textRemainTime!.Text != value)
            textRemainTime.Text = value;
    }
}

public sealed class IconHalloween : SlotEventIcon
{
    public override EventConstants.eEventKey KEY => EventConstants.eEventKey.HALLOWEEN;

    [TemplateFor("Event/IconHalloween")]
    internal static Node Template() => Build(new IconHalloween(), "events/icon-slot-halloween", "");
}

public sealed class IconSaintPatrick : SlotEventIcon
{
    public override EventConstants.eEventKey KEY => EventConstants.eEventKey.SAINTPATRICK;

    [TemplateFor("Event/IconSaintPatrick")]
    internal static Node Template() => Build(new IconSaintPatrick(), "events/icon-slot-st-patrick", "");
}

/// <summary>Party time's icon: a countdown while a run has an end, the endless mark while it has none.</summary>
public sealed class IconPartyTime : SlotEventIcon
{
    public Node? objUnLimit;

    public override EventConstants.eEventKey KEY => EventConstants.eEventKey.EVENTPARTYTIME;

    public override void Init()
    {
        objUnLimit!.Active = !IsTimeEvent;
        objLimit!.Active = IsTimeEvent;
        if (!IsTimeEvent)
            Active();
    }

    [TemplateFor("Event/IconPartyTime")]
    internal static Node Template()
    {
        var icon = new IconPartyTime();
        return Build(icon, "events/icon-party-time", "")
            .Holding(Glyph("infinity", Tone.Title, 52).Pinned(Pin.Bottom, 0, 20).Into(out icon.objUnLimit));
    }
}
