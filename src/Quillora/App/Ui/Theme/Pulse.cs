namespace Quillora.App.Ui.Theme;

/// <summary>Swells and shrinks its node a little, also while the game is paused.</summary>
public sealed class Pulse : Component
{
    private const float Swell = 0.025f;
    private const double BeatsPerSecond = 0.8;

    protected override void OnUpdate() =>
        Node.LocalScale = new Vector2(1 + Swell * (float)double.SinPi(2 * BeatsPerSecond * Clock.UnscaledTime));

    protected override void OnDisable() => Node.LocalScale = Vector2.One;
}
