/*
 * Creates an icon for each event that is on, from the template its server data names, and keeps it
 * beside that data and the player's state. Tick then shows or hides the icons and passes on the
 * countdown text, which it reads from the state but does not advance. A press goes to
 * SwitchButtonHandler, which picks the popup by key. Destroy removes the nodes and empties the
 * list.
 */
namespace Quillora.Lobby.Events;

/// <summary>One lobby icon with the event it stands for.</summary>
public sealed record LobbyIconItem(
    AbstractUIIcon icon,
    AbstractServerData serverData,
    AbstractUserEventLocalData userData
);

/// <summary>Builds the lobby's event icons once, keeps their countdowns and answers their presses.</summary>
public sealed class ControllerLobbyIcon
{
    private readonly Node _targetRect;
    private readonly List<LobbyIconItem> _dictIcon = [];

    public ControllerLobbyIcon(Node targetRect)
    {
        _targetRect = targetRect;
        Add();
    }

    public IReadOnlyList<LobbyIconItem> Items => _dictIcon;

    /// <summary>Only the events that are on now get an icon; one that starts later has it at the next lobby.</summary>
    public void Add()
    {
        foreach (var key in Enum.GetValues<EventConstants.eEventKey>())
        {
            var server = ServerDataTable.Instance.CServerDataTable.GetDataKey(key);
            var state = PlayerDataManager.Instance.commonUserLocalData.GetDataKey(key);
            if (
                server is { IsExistIcon: true }
                && state is { IsEventOn: true }
                && key != EventConstants.eEventKey.EVENTPARTYTIME
            )
                Add(key);
        }
    }

    /// <summary>
    /// The key must have both server data and a player state, as neither lookup is checked here;
    /// the overload without a key tests both first. Calling it twice for one key adds nothing, and
    /// neither does an event whose template is not found.
    /// </summary>
    public void Add(EventConstants.eEventKey key)
    {
        if (PlayerDataManager.Instance.adtest_type == LobbyVariant.Classic || HasItem(key))
            return;
        var server = ServerDataTable.Instance.CServerDataTable.GetDataKey(key)!;
        var state = PlayerDataManager.Instance.commonUserLocalData.GetDataKey(key)!;
        if (ResourcesManager.Instance.CreatePrefabResource(server.IconName, server.Path)?.Template is not { } template)
            return;

        var icon = template.Instantiate(_targetRect).Get<AbstractUIIcon>();
        icon.Node.LocalScale = Vector2.One;
        icon.Node.FindBelow<Button>()!.Clicked = () => SwitchButtonHandler(icon.KEY);
        // The order matters. Init reads the time flag, so that is set before it, and Init may show
        // an endless event's icon at once, so hiding comes earlier still. A timed icon stays
        // hidden until Tick finds its event on.
        icon.DeActive();
        icon.SetTimeEvent(!server.IsUnLimit());
        icon.Init();
        _dictIcon.Add(new LobbyIconItem(icon, server, state));
    }

    public bool HasItem(EventConstants.eEventKey key)
    {
        foreach (var item in _dictIcon)
            if (item.icon.KEY == key)
                return true;
        return false;
    }

    public void Tick()
    {
        foreach (var (icon, _, state) in _dictIcon)
        {
            // Party time gives way as soon as any other icon shares the list, even one that is
            // hidden at the moment.
            if (_dictIcon.Count >= 2 && icon.KEY == EventConstants.eEventKey.EVENTPARTYTIME)
                icon.DeActive();
            else if (icon.IsTimeEvent && state.IsEventOn)
                icon.Active(state.GetRemainTimeToString());
            else if (!icon.IsTimeEvent)
                icon.Active();
            else
                icon.DeActive();
        }
    }

    public static void SwitchButtonHandler(EventConstants.eEventKey key)
    {
        var popups = PopupManager.Instance;
        switch (key)
        {
            case EventConstants.eEventKey.SAINTPATRICK:
                popups.Add(PopupType.PopupSaintPatrick);
                break;
            case EventConstants.eEventKey.HALLOWEEN:
                popups.Add(
                    PopupType.PopupSlotGame,
                    new PopupDataHalloweenSlot { eHalloweenSlotAccessed = AppEventManager.eHalloweenSlotAccessed.ICON }
                );
                break;
            case EventConstants.eEventKey.EVENTPARTYTIME:
                popups.Open(PopupType.PopupEventPartInfo);
                break;
        }
    }

    public void Destroy()
    {
        foreach (var item in _dictIcon)
            item.icon.Node.Destroy();
        // Without this HasItem would still find the destroyed icons, and Add would refuse to build
        // them again.
        _dictIcon.Clear();
    }
}
