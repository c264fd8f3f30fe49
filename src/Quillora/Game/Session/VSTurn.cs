namespace Quillora.Game.Session;

/// <summary>Whose turn it is. Every shipped level is the player's throughout.</summary>
public enum VSTurn
{
    Player,
    CPU,
}
