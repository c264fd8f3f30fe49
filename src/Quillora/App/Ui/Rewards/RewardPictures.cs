/*
 * Maps rewards, boosters and goals to picture names, and words the amount shown beside a reward.
 * The Of overloads look a name up in the items table or the goals dictionary, and the SpriteOf
 * overloads pass that name to Load. A kind without an entry travels through as null, so callers
 * must expect a null name or sprite. AmountOf treats timed boosters as seconds: multiples of 3600
 * read as hours, and the rest as minutes rounded up, so 7200 gives 2 hours, 5400 gives 90 minutes
 * and 61 gives 2 minutes.
 */
using BoosterType = Quillora.Game.Boosters.Booster.BoosterType;

namespace Quillora.App.Ui.Rewards;

/// <summary>The picture of every reward, booster and goal. A kind that has none gives null.</summary>
public static class RewardPictures
{
    /// <summary>
    /// One row can serve both enums, so a reward and the booster it grants share a picture. A null
    /// marks the side that has no counterpart: timed boosters are found only by reward kind, and
    /// the crane only by booster. Searches take the first match, so a second row for the same kind
    /// would be ignored.
    /// </summary>
    private static readonly (ServerItemIndex? Kind, BoosterType? Booster, string Picture)[] items =
    [
        (ServerItemIndex.Coin, null, "items/coin"),
        (ServerItemIndex.BoosterHammer, BoosterType.Hammer, "items/hammer"),
        (ServerItemIndex.BoosterCandyPack, BoosterType.CandyPack, "items/candy-pack"),
        (ServerItemIndex.BoosterShuffle, BoosterType.Shuffle, "items/shuffle"),
        (ServerItemIndex.BoosterHBomb, BoosterType.HBomb, "items/h-bomb"),
        (ServerItemIndex.BoosterVBomb, BoosterType.VBomb, "items/v-bomb"),
        (ServerItemIndex.PreBoosterPlusMove, BoosterType.PrePlusMove, "items/plus-moves"),
        (ServerItemIndex.PreBoosterHBomb, BoosterType.PreHBomb, "items/pre-line-bombs"),
        (ServerItemIndex.PreBoosterSimpleBomb, BoosterType.PreSimpleBomb, "items/pre-bombs"),
        (ServerItemIndex.CouponPoint, null, "items/coupon"),
        (ServerItemIndex.InitPreBoosterMove, null, "items/plus-moves-timed"),
        (ServerItemIndex.InitPreBoosterVHBomb, null, "items/pre-line-bombs-timed"),
        (ServerItemIndex.InitPreBoosterSimpleBomb, null, "items/pre-bombs-timed"),
        (ServerItemIndex.R_2x2, null, "board/chips/flyer-red"),
        (ServerItemIndex.O_2x2, null, "board/chips/flyer-orange"),
        (ServerItemIndex.Y_2x2, null, "board/chips/flyer-yellow"),
        (ServerItemIndex.G_2x2, null, "board/chips/flyer-green"),
        (ServerItemIndex.B_2x2, null, "board/chips/flyer-blue"),
        (ServerItemIndex.P_2x2, null, "board/chips/flyer-purple"),
        (null, BoosterType.CandyCrane, "items/crane"),
        (null, BoosterType.Move5, "items/plus-moves"),
        (null, BoosterType.Move1, "items/plus-moves"),
    ];

    // A special to make is drawn as the board draws it, in the colour of hearts, which nearly every level holds.
    private const string SpecialPalette = "red";

    /// <summary>The pictures of the specials that a goal or a prize asks for or gives.</summary>
    public static readonly string LineBombToMake = ChipTemplates.SpriteOf("line-h", SpecialPalette);

    /// <summary>
    /// Like the line bomb above, these must stay ahead of goals. Static fields are initialised in
    /// the order of the text, and goals would otherwise store null for the specials.
    /// </summary>
    public static readonly string BombToMake = ChipTemplates.SpriteOf("bomb", SpecialPalette);
    public static readonly string FlyerToMake = ChipTemplates.SpriteOf("flyer", SpecialPalette);

    /// <summary>
    /// The names for red to purple are plain chips, while the goals to make a special reuse the
    /// names computed above, so a goal and a prize show the same picture.
    /// </summary>
    private static readonly Dictionary<CollectBlockType, string> goals = new()
    {
        [CollectBlockType.NormalRed] = "board/chips/chip-red",
        [CollectBlockType.NormalOrange] = "board/chips/chip-orange",
        [CollectBlockType.NormalYellow] = "board/chips/chip-yellow",
        [CollectBlockType.NormalGreen] = "board/chips/chip-green",
        [CollectBlockType.NormalBlue] = "board/chips/chip-blue",
        [CollectBlockType.NormalPurple] = "board/chips/chip-purple",
        [CollectBlockType.RescueGingerMan] = "goals/gingerman",
        [CollectBlockType.BringDown] = "board/goods/hat",
        [CollectBlockType.RockCandy] = "board/layers/rock-candy-2",
        [CollectBlockType.Crow] = "board/obstacles/crow",
        [CollectBlockType.RescueFriend] = "board/rescue/friend",
        [CollectBlockType.Crunky] = "board/obstacles/crunky-2",
        [CollectBlockType.ChocolateJail] = "board/obstacles/chocolate-jail",
        [CollectBlockType.Jelly] = "board/layers/jelly",
        [CollectBlockType.Chameleon] = "board/chips/chameleon",
        [CollectBlockType.PastryBag] = "board/obstacles/pastry-bag",
        [CollectBlockType.MagicalCrow] = "board/obstacles/magic-crow",
        [CollectBlockType.MakeSimpleBomb] = BombToMake,
        [CollectBlockType.MakeHBomb] = LineBombToMake,
        [CollectBlockType.MakeVBomb] = ChipTemplates.SpriteOf("line-v", SpecialPalette),
        [CollectBlockType.MakeCandyChip] = FlyerToMake,
        [CollectBlockType.MakeRainbowChip] = "board/chips/rainbow-bomb",
        [CollectBlockType.DiggingCandy] = "board/obstacles/dig/candy",
        [CollectBlockType.QuilloraConnect] = "goals/road",
        [CollectBlockType.DiggingTreasure_G1] = "board/obstacles/dig/treasure-gold",
        [CollectBlockType.DiggingTreasure_G2] = "board/obstacles/dig/treasure-silver",
        [CollectBlockType.DiggingTreasure_G3] = "board/obstacles/dig/treasure-bronze",
        [CollectBlockType.OreoCracker] = "board/goods/cracker",
        [CollectBlockType.CarbonatedDrink] = "board/obstacles/drink-2",
        [CollectBlockType.PocketCandy] = "board/obstacles/pocket-candy",
        [CollectBlockType.NumberChocolate] = "board/obstacles/number-chocolate/active-1@chocolate",
    };

    // The least amounts that earn the second to fifth pile of coins.
    private static readonly int[] pilesFrom = [100, 500, 2000, 10000];

    /// <summary>
    /// When no row matches, Find returns a default tuple whose Picture is null, so an unknown kind
    /// gives null and does not throw. For coins this gives the single coin; the overload that takes
    /// a whole reward gives a pile.
    /// </summary>
    public static string? Of(ServerItemIndex kind) => Array.Find(items, item => item.Kind == kind).Picture;

    /// <summary>
    /// Rows with a null Booster never match, since the argument always holds a value. Three
    /// boosters that add moves share one picture.
    /// </summary>
    public static string? Of(BoosterType booster) => Array.Find(items, item => item.Booster == booster).Picture;

    /// <summary>
    /// A goal without an entry gives null, where indexing the dictionary would throw.
    /// </summary>
    public static string? Of(CollectBlockType goal) => goals.GetValueOrDefault(goal);

    /// <summary>Coins are drawn as a pile that grows with their number.</summary>
    public static string? Of(RewardItemData reward) =>
        reward.item_index == ServerItemIndex.Coin
            ? $"items/coins-{1 + pilesFrom.Count(least => reward.value >= least)}"
            : Of(reward.item_index);

    /// <summary>
    /// Draws coins as a single coin, as only the kind is known here and not the amount.
    /// </summary>
    public static Sprite? SpriteOf(ServerItemIndex kind) => Load(Of(kind));

    public static Sprite? SpriteOf(BoosterType booster) => Load(Of(booster));

    public static Sprite? SpriteOf(CollectBlockType goal) => Load(Of(goal));

    /// <summary>
    /// Depends on the amount for coins: 99 reaches no threshold and loads items/coins-1, 500
    /// reaches two and loads items/coins-3, and 10000 or more loads items/coins-5. These names are
    /// composed at run time, so a search for the full name will not find them.
    /// </summary>
    public static Sprite? SpriteOf(RewardItemData reward) => Load(Of(reward));

    /// <summary>"1,200" coins, "x3" boosters, and "30m" or "2h" of a booster that is free for a time.</summary>
    public static string AmountOf(RewardItemData reward) =>
        reward.item_index switch
        {
            ServerItemIndex.Coin => Utils.GetCurrencyNumberString(reward.value),
            >= ServerItemIndex.InitPreBoosterMove and <= ServerItemIndex.InitPreBoosterSimpleBomb => reward.value % 3600
            == 0
                ? Lang.Get("UI_AMOUNT_HOURS", reward.value / 3600)
                : Lang.Get("UI_AMOUNT_MINUTES", (reward.value + 59) / 60),
            _ => Lang.Get("UI_AMOUNT_TIMES", reward.value),
        };

    /// <summary>
    /// Passes null on without asking for a sprite, which lets the SpriteOf overloads skip their own
    /// check.
    /// </summary>
    private static Sprite? Load(string? picture) => picture is null ? null : Sprite.Named(picture);
}
