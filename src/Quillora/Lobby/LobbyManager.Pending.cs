/*
 * Takes the call for received level data and changes nothing.
 */
namespace Quillora.Lobby;

// TODO(#11)
public partial class LobbyManager : MonoSingleton<LobbyManager>
{
    public void OnEventRecvLevelData() { }
}
