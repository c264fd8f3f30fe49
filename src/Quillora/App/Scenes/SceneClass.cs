namespace Quillora.App.Scenes;

/// <summary>The component on a scene's root. All of the scene hangs beneath it and goes with it.</summary>
public abstract class SceneClass : Component
{
    /// <summary>When left, the scene is deactivated and kept for a return.</summary>
    public bool DontDestroyAtSceneChange;

    /// <summary>Runs behind the cover, after each load or return; the switch waits for its end.</summary>
    public virtual Routine OnSceneShow()
    {
        yield return Wait.Frame;
    }

    /// <summary>The screen has just been covered.</summary>
    public virtual void OnSceneHideStart() { }

    /// <summary>The scene is about to be destroyed or deactivated.</summary>
    public virtual void OnSceneHideEnd() { }

    /// <summary>This is how a switch learns the root of the scene it has loaded.</summary>
    protected override void OnCreate() => SceneControlManager.Instance.CurrentScene = this;
}
