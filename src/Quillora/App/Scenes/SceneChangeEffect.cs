namespace Quillora.App.Scenes;

/// <summary>How a scene switch is covered; also the index of the fade screen's panel.</summary>
public enum SceneChangeEffect
{
    None = -1,
    Color = 0,
}
