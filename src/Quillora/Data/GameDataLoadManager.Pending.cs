/*
 * Makes loading do nothing, while moving to the lobby just loads its scene.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class GameDataLoadManager : MonoSingleton<GameDataLoadManager>
{
    public void StartLoadData() { }

    public void MoveToLobbyScene() => SceneControlManager.Instance.LoadScene(SceneType.Lobby);
}
