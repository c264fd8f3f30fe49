namespace Quillora.Game.Session;

/// <summary>What a player can be handed during a level. The numbers are those of the server's tables.</summary>
public enum Buff
{
    HBomb = 3,
    VBomb = 4,
    SimpleBomb = 5,
    RainbowBomb = 6,
    Moves = 12,
    Chip2x2 = 13,
}
