namespace Quillora.Lobby;

// TODO(#11)
public partial class SceneLobby : SceneClass
{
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
