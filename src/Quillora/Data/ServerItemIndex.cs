namespace Quillora.Data;

/// <summary>The item kinds of every reward, price and product row. The count of an "Init" kind is in seconds.</summary>
public enum ServerItemIndex
{
    None = 0,
    Coin = 1,
    BoosterHammer = 7,
    BoosterCandyPack = 8,
    BoosterShuffle = 16,
    BoosterHBomb = 17,
    BoosterVBomb = 18,
    PreBoosterPlusMove = 19,
    PreBoosterHBomb = 20,
    PreBoosterSimpleBomb = 21,
    CouponPoint = 30,
    InitPreBoosterMove = 37,
    InitPreBoosterVHBomb = 38,
    InitPreBoosterSimpleBomb = 39,
    R_2x2 = 40,
    O_2x2 = 41,
    Y_2x2 = 42,
    G_2x2 = 43,
    B_2x2 = 44,
    P_2x2 = 45,
    Max = 46,
}
