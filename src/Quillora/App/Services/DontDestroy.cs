namespace Quillora.App.Services;

/// <summary>Moves its node to the top of the stage, where no scene switch reaches it.</summary>
public sealed class DontDestroy : Component
{
    public static void Keep(Node node) => node.SetParent(null);

    protected override void OnCreate() => Keep(Node);
}
