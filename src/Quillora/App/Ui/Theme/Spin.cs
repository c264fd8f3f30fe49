namespace Quillora.App.Ui.Theme;

/// <summary>Turns its node steadily, also while the game is paused.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; }

    protected override void OnUpdate() =>
        Node.LocalRotation = (Node.LocalRotation + DegreesPerSecond * Clock.UnscaledDelta) % 360;
}
