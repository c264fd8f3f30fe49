namespace tobrinth.ql.maptool;

/// <summary>The level editor's scene. It stays, switched off, while a test play runs, and takes its level back after.</summary>
public sealed partial class SceneMapTool : SceneClass
{
    private MapToolManager editor = null!;

    public SceneMapTool() => DontDestroyAtSceneChange = true;

    /// <summary>Sets the option panel going, which loads the tables and opens the level that was picked last.</summary>
    protected override void OnStart()
    {
        SceneControlManager.Instance.SetFirstMapToolSet(this);
        editor.topMenu.RefreshSaveAndPlayButtonInteractive();
        UIManager.Instance.HideLoading();
        editor.optionMenu.Start(editor);
    }

    /// <summary>Back from a test play: the level is the designer's own again, so every picture is drawn anew.</summary>
    public override Routine OnSceneShow()
    {
        editor.ChangeLevel();
        editor.topMenu.RefreshCollect();
        editor.topMenu.RefreshSaveAndPlayButtonInteractive();
        yield return Wait.Frame;
    }
}
