namespace Quillora.Lobby.Events;

// TODO(#13)
public partial class ControllerFirstLobby
{
    public void Refresh() { }
}

// TODO(#13)
public partial class ControllerLobbyAlertPoup
{
    public void Refresh() { }
}

// TODO(#13): its icons are LobbyIcon.Build(…), added to the grid that it is given.
public partial class ControllerLobbyIcon
{
    public ControllerLobbyIcon(Node iconTargetRect) { }

    public void Tick() { }
}
