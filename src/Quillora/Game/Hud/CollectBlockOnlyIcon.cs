/*
 * Builds a bare picture node whose sprite stays null until SetData supplies one and names the node
 * after the goal's type.
 */
namespace Quillora.Game.Hud;

/// <summary>A goal's piece without a count.</summary>
public sealed class CollectBlockOnlyIcon(Image ImageTarget) : Component
{
    public static Node Build(float size = 96) =>
        Kit.Picture(null, size).Into(out Image image).With(new CollectBlockOnlyIcon(image));

    public void SetData(CollectBlockType collectType, Sprite? targetSprite) =>
        (Node.Name, ImageTarget.Sprite) = ($"{collectType}", targetSprite);
}
