namespace Quillora.App.Scenes;

/// <summary>Switches between the scenes that live beside the first scene's services. UI input is off meanwhile.</summary>
public sealed partial class SceneControlManager : MonoSingleton<SceneControlManager>
{
    private readonly Dictionary<SceneType, SceneClass> dicAllSceneClass = [];
    private UISceneLoading sceneChangeLoading = null!;

    public SceneClass? CurrentScene { get; set; }
    public SceneType CurrentSceneType { get; set; } = SceneType.None;
    public SceneClass? OldScene { get; private set; }
    public SceneType OldSceneType { get; private set; } = SceneType.None;
    public bool IsLoadingScene { get; private set; }

    /// <summary>The switch's cover hides the whole screen and does not change.</summary>
    public bool IsCovered => sceneChangeLoading.IsOpaqueAndStill;

    /// <summary>Returns at once. A colour of all zeros fades through black.</summary>
    public void LoadScene(
        SceneType newSceneType,
        SceneChangeEffect sceneChangeEffect = SceneChangeEffect.Color,
        Color fadeColor = default
    )
    {
        // The type alone proves nothing: after RemoveCurrentScene it may name a scene that is long gone.
        if (newSceneType == CurrentSceneType && CurrentScene is { Node.IsLive: true })
            Logger.Warning("Already loaded scene : " + newSceneType);
        else
            ChageLoadScene(newSceneType, sceneChangeEffect, fadeColor);
    }

    /// <summary>Also switches to the type that is current, which rebuilds the lobby in its other variant.</summary>
    public void ChageLoadScene(
        SceneType newSceneType,
        SceneChangeEffect sceneChangeEffect = SceneChangeEffect.Color,
        Color fadeColor = default
    ) => StartRoutine(Switch(newSceneType, sceneChangeEffect, fadeColor));

    /// <summary>Replaces the game scene with a fresh one behind a single fade.</summary>
    public void ReloadGameScene() => StartRoutine(Restart());

    /// <summary>Removes the scene at once, without a fade; the caller then loads the next.</summary>
    public void RemoveCurrentScene()
    {
        var scene = CurrentScene;
        if (scene.Exists())
        {
            Logger.Guard(scene.OnSceneHideStart);
            Logger.Guard(scene.OnSceneHideEnd);
        }
        StopLevelRoutines();
        if (scene.Exists())
            PutAway(scene, CurrentSceneType);
        (CurrentScene, CurrentSceneType) = (OldScene, OldSceneType);
    }

    /// <summary>For the editor's scene, which is never loaded by a switch.</summary>
    public void SetFirstMapToolSet(SceneClass mapToolSceneClass)
    {
        dicAllSceneClass[SceneType.MapTool] = mapToolSceneClass;
        (CurrentScene, CurrentSceneType) = (mapToolSceneClass, SceneType.MapTool);
    }

    /// <summary>Starts the app in one of the two tool scenes instead of the splash.</summary>
    internal void StartIn(SceneType tool)
    {
        var name = tool == SceneType.MapTool ? SceneNames.MapTool : SceneNames.LevelTestTool;
        CurrentSceneType = tool;
        if (IsDeclared(name))
            SceneLibrary.Load(name);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sceneChangeLoading = Node.AddChild(UISceneLoading.Build()).Get<UISceneLoading>();
    }

    private static bool IsDeclared(string name)
    {
        if (!SceneLibrary.Has(name))
            Logger.Warning($"No scene is named {name}.");
        return SceneLibrary.Has(name);
    }

    private void StopLevelRoutines()
    {
        if (CurrentSceneType == SceneType.Game)
            Scheduler.Shared.StopAll();
    }

    private void PutAway(SceneClass scene, SceneType type)
    {
        if (scene.DontDestroyAtSceneChange)
        {
            scene.Node.Active = false;
            return;
        }
        dicAllSceneClass.Remove(type);
        scene.Node.Destroy();
        if (OldScene == scene)
            OldScene = null;
    }
}
