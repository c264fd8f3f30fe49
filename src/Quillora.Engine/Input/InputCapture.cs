namespace Quillora.Engine.Input;

/// <summary>
/// For a sheet that covers the whole window on behalf of the system. While it is live, UI events flow whatever the
/// game's switches say, code that polls <see cref="Inputs"/> sees nothing, and Escape goes to the sheet alone.
/// </summary>
public sealed class InputCapture(Action onEscape) : Component
{
    private static readonly List<InputCapture> live = [];

    private readonly Action onEscape = onEscape;

    internal static InputCapture? Top => live.Count > 0 ? live[^1] : null;

    internal static void Reset() => live.Clear();

    /// <summary>Keeps from the game whatever the UI events have left of this frame's input.</summary>
    internal void Swallow()
    {
        // On release, like the game's own back key, which would otherwise get the second half of the press.
        var isEscaped = Inputs.WentUp(Key.Escape);
        Inputs.AreHidden = true;
        if (isEscaped && IsLive)
            Logger.Guard(onEscape);
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
