/*
 * Lets tests see the order of a node's hooks: the overrides pass a name to Note, which records it
 * and then runs the test's own action.
 */
namespace Quillora.Engine.Tests.Scenes;

/// <summary>Writes each hook it gets into a shared diary, as "name.hook".</summary>
internal sealed class Probe(List<string> diary) : Component
{
    public Action<string>? After { get; set; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnTake() => Note("take");

    protected override void OnReturn() => Note("return");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");

    private void Note(string hook)
    {
        // Recorded before After runs, so that hooks set off by the action come later in the diary,
        // and one that throws is still listed.
        diary.Add($"{Node.Name}.{hook}");
        After?.Invoke(hook);
    }
}
