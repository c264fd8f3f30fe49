/*
 * Tells Component.Run which method to call; HookList builds method names from it.
 */
namespace Quillora.Engine.Scenes;

internal enum Hook
{
    Create,
    Enable,
    Start,
    FixedStep,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    Take,
    Return,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
}
