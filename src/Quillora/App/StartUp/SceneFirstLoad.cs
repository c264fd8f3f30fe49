namespace Quillora.App.StartUp;

/// <summary>Starts the loads behind the splash, then asks for the lobby without waiting for them.</summary>
public sealed class SceneFirstLoad(SplashScreen _splashScreen) : SceneClass
{
    public static Node Build()
    {
        var splash = new SplashScreen();
        var scene = new SceneFirstLoad(splash);
        var ageGate = new PopupZDGoogleFamiliesPolicy { acceptEvent = scene.OnAgeSettled };
        return new Node("FirstLoad", splash.Build(), ageGate.Build()).With(scene);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Clock.TargetFrameRate = GlobalSetting.FPS;
    }

    protected override void OnStart() => Initialize();

    private void Initialize()
    {
        GlobalSetting.LoadConfigData();
        SceneControlManager.Instance.CurrentScene = this;
        SceneControlManager.Instance.CurrentSceneType = SceneType.FirstLoad;
        StartUpWarming.ReplyReaders();
        // While the logo grows, a file a quiet frame: the lobby's first popups, and those its buttons open, may come up
        // before the lobby itself could read them, and the lobby loads under the splash without waiting for the reader.
        Sprite.ReadAhead(Kit.LandscapeArt);
        ZDCrossPromotion.Instance.LoadData();
        UIManager.Instance.HideCoinCurrentMenuLayer();
        GameDataLoadManager.Instance.StartLoadData();
    }

    private void OnAgeSettled() => _splashScreen.WaitForSplashScreenAnimation(MoveLobbyScene);

    private void MoveLobbyScene() => GameDataLoadManager.Instance.MoveToLobbyScene();
}
