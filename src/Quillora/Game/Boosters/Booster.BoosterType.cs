namespace Quillora.Game.Boosters;

public abstract partial class Booster
{
    /// <summary>The booster kinds; below <see cref="Max"/> also the index into the player's booster counts.</summary>
    public enum BoosterType
    {
        Hammer = 0,
        CandyCrane = 1,
        CandyPack = 2,
        Shuffle = 3,
        CandySpecial = 4,
        Type6 = 5,
        PlayWithItem = 6,
        PrePlusMove = 7,
        PreHBomb = 8,
        PreSimpleBomb = 9,
        HBomb = 10,
        VBomb = 11,
        Max = 12,
        Move5 = 13,
        Move1 = 14,
        NONE = 15,
    }
}
