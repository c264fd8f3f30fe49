namespace Quillora.App.StartUp;

/// <summary>What is there before any other scene and stays for the whole run.</summary>
internal static class FirstScene
{
    /// <summary>In order of creation. A single instance that is not listed is made when it is first asked for.</summary>
    /// <param name="between">Called after each, for the host's own work (<see cref="GameApp.Start"/>).</param>
    public static void StartServices(Action? between = null)
    {
        Action[] steps =
        [
            // These two come first: others ask the locator as they are created.
            Add<CoroutineManager>,
            Add<PersistentManagerSystemComponent>,
            Single<LocalizingStringManager>,
            Single<IRVManager>,
            Single<UIManager>,
            Single<SceneControlManager>,
            Single<PopupManager>,
            Single<BannerManager>,
            Single<UIOverlayEffectManager>,
            Single<ServerDataTable>,
            Single<PlayerDataManager>,
            () => Stage.Add(Reporters.BuildNode()),
            Single<IAPManager>,
            Add<BundleManager>,
        ];
        foreach (var step in steps)
        {
            step();
            between?.Invoke();
        }
    }

    public static void Open(SceneType startScene)
    {
        if (startScene is not (SceneType.MapTool or SceneType.LevelTestTool or SceneType.None))
        {
            Stage.Add(SceneFirstLoad.Build());
            return;
        }
        GlobalSetting.LoadConfigData();
        if (startScene != SceneType.None)
            SceneControlManager.Instance.StartIn(startScene);
        Renderer.PrepareScreen(ScreenPreparation.All);
    }

    private static void Add<T>()
        where T : Component, new() => Stage.Add(new Node(typeof(T).Name)).Add<T>();

    // Through Instance, so that one which an earlier service has already asked for is not made twice.
    private static void Single<T>()
        where T : MonoSingleton<T>, new() => _ = MonoSingleton<T>.Instance;
}
