namespace Quillora.Game.Festival;

/// <summary>Dresses a chip that comes into play during a block festival in the current skin.</summary>
public sealed class BlockFestivalModChangeSprite : Component
{
    /// <summary>Its own node's, unless the template names another.</summary>
    public SpriteRenderer? changeSprteRenderer;

    /// <summary>Without a skin the chip stays as it is.</summary>
    public void Wear(Sprite? skin)
    {
        if (skin is not null)
            changeSprteRenderer?.Sprite = skin;
    }

    protected override void OnCreate() => changeSprteRenderer ??= Node.Find<SpriteRenderer>();

    protected override void OnEnable()
    {
        if (GameMain.IsEnableBlockFestivalMod && GameMain.main.Exists() && changeSprteRenderer?.Sprite is { } worn)
            Wear(GameMain.main.GetBlockFestivalModChangedSprite(worn.Name));
    }
}
