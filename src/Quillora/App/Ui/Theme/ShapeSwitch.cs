namespace Quillora.App.Ui.Theme;

/// <summary>Arranges its node one way in a tall window and another in a wide one, also when the window changes.</summary>
public sealed class ShapeSwitch(Action<Node> tall, Action<Node> wide) : Component
{
    protected override void OnEnable()
    {
        Arrange();
        Display.Resized += Arrange;
    }

    protected override void OnDisable() => Display.Resized -= Arrange;

    private void Arrange() => (Display.IsPortrait ? tall : wide)(Node);
}
