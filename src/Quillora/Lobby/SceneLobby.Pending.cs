/*
 * Puts up a lobby with nothing but its backdrop: Build makes a canvas, fills it with the picture
 * and attaches a new SceneLobby, and BuildOld hands the classic scene name on to it.
 */
namespace Quillora.Lobby;

// TODO(#11)
public partial class SceneLobby : SceneClass
{
    public List<PopupShopCoin> _shopPopupList = [];
    /// <summary>
    /// Build leaves this null, so readers must test it.
    /// </summary>
    public ScrollManager? scrollManager;

    /// <summary>The lobby while it is the current scene.</summary>
    public static SceneLobby? Current =>
        SceneControlManager.Instance is { CurrentSceneType: SceneType.Lobby, CurrentScene: SceneLobby lobby }
            ? lobby
            : null;

    public void ResetBlockCollectImage() { }

    [SceneFor(SceneNames.Lobby)]
    private static Node BuildOld() => Build();

    [SceneFor(SceneNames.NewLobby)]
    private static Node Build() =>
        Views
            .Canvas(
                "Lobby",
                ViewDepth.SceneUi,
                new Node("Backdrop").With(new Image("backdrops/lobby") { Fit = ImageFit.Cover }).Filling()
            )
            .With(new SceneLobby());
}
