/*
 * Creates the shared instance statically and starts its scene type at None.
 */
namespace Quillora.App.Scenes;

// TODO(#5)
public partial class SceneControlManager
{
    public SceneType CurrentSceneType = SceneType.None;

    public static SceneControlManager Instance { get; } = new();
}
