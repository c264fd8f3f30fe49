/*
 * Maps a block kind to the name of its template and the prefix of its object's name. The ranges
 * count on kinds of one family having consecutive enum values, since the offset from the first
 * member selects the colour letter, layer or grade. CompatibleCreateBlock looks a kind up here and
 * makes nothing when the answer is null.
 */
using static Quillora.Board.Pieces.IBlockType;

namespace Quillora.Board.Building;

/// <summary>The template that a kind of block is made from, and what its objects' names begin with.</summary>
public readonly record struct BlockRecipe(string Template, string Prefix = "Block_")
{
    /// <summary>Null for the kinds that are no object of their own or only arise in play.</summary>
    public static BlockRecipe? For(IBlockType type) =>
        type switch
        {
            IBlockType.ChocolateJail => new("ChocolateJail", "ChocolateJail_"),
            >= CandyFactory_1 and <= CandyFactory_6 => new($"Eff_jam_{Letter(type - CandyFactory_1)}", "JamBottle_"),
            >= Crunky_HP1 and <= Crunky_HP3 => Layered("Obstacle_Crunky", type - Crunky_HP1),
            IBlockType.RescueFriend => new("Obstacle_gingerman_idle", "RescueFriend"),
            IBlockType.Crow => new("Eff_Crow_idle"),
            IBlockType.MagicalCrow => new("Eff_MC_idle"),
            IBlockType.PastryBag => new("Obstacle_pastrybag_idle", "PastryBag_"),
            >= Digging_HP1 and <= Digging_HP3 => Layered("Obstacle_D_normal", type - Digging_HP1),
            >= Digging_HP1_Collect and <= Digging_HP3_Collect => Layered(
                "Obstacle_D_normal_Candy",
                type - Digging_HP1_Collect
            ),
            >= Digging_HP1_Bomb1 and <= Digging_HP3_Bomb3 => Graded("Obstacle_D_Question_b", type - Digging_HP1_Bomb1),
            GreenSlime => new("Obstacle_Slime_body_idle", "Slime_"),
            DiggingBlank => new("Obstacle_D_Blank", "DigBlank_"),
            IBlockType.MilkCarton => new("Obstacle_MilkCarton", "MilkCorton_"),
            IBlockType.Pocket => new("Obstacle_Pocket", "Pocket_"),
            >= Digging_HP1_Treasure_G1 and <= Digging_HP3_Treasure_G3 => Graded(
                "Obstacle_D_normal_Treasure_G",
                type - Digging_HP1_Treasure_G1
            ),
            >= SpriteDrink_1_HP1 and <= SpriteDrink_6_HP3 => new(
                $"Obstacle_Sprite_Drink_{Letter((type - SpriteDrink_1_HP1) / 3)}",
                "SpriteDrink_"
            ),
            >= NumberChocolate and <= NumberChocolate_6 => new("Obstacle_Number_Chocolate", "NumberChocolate_"),
            _ => null,
        };

    /// <summary>
    /// The id must be 0 to 5, or the array access throws. CandyFactory_5 has offset 4 and gives B.
    /// Drinks divide their offset by 3 first, as three levels share a colour: offset 7 gives 2,
    /// hence Y.
    /// </summary>
    private static string Letter(int colorId) => BoardManager.chipTypesSimple[colorId];

    /// <summary>
    /// The index counts from 0 and the template names from 1, so Crunky_HP3, at offset 2, gives
    /// Obstacle_Crunky_lv3. Through Graded, offset 7 becomes grade 7 / 3 + 1 = 3 and index 7 % 3 =
    /// 1, hence a name ending in 3_lv2.
    /// </summary>
    private static BlockRecipe Layered(string stem, int index) => new($"{stem}_lv{index + 1}");

    // Three grades of three layers each.
    private static BlockRecipe Graded(string stem, int index) => Layered($"{stem}{index / 3 + 1}", index % 3);
}
