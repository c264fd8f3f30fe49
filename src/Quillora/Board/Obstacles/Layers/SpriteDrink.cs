/*
 * Keeps a group of bottles of one colour, whose Level is both the hits left and the bottles shown.
 * BlockCrush lets through hits whose crush id or sub id matches DrinkID, then hands over to
 * CrushByForce, which does the damage.
 */
namespace Quillora.Board.Obstacles;

/// <summary>Up to three bottles, which only their own colour opens.</summary>
public sealed class SpriteDrink() : Obstacle(HitBy.Everything)
{
    public int DrinkID;
    public int Level;

    /// <param name="level">The hit points less one.</param>
    public void Initialize(int id, int level)
    {
        Initialize();
        (DrinkID, Level) = (id, level + 1);
        ShowLevel();
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakesHit() && (DrinkID == fromCrushId || DrinkID == subId))
            CrushByForce();
    }

    /// <summary>A hit whatever its colour.</summary>
    public void CrushByForce()
    {
        if (destroying)
            return;
        Burst(ObstacleEffects.Fizz);
        if (--Level > 0)
        {
            ShowLevel();
            Play(ObstacleTemplates.Hit);
            return;
        }
        Game.DecreaseCollect(CollectBlockType.CarbonatedDrink, countPrevValue: true);
        FreeCell();
        Game.CheckRescueGingerMan(slot.x, slot.y);
    }

    private void ShowLevel()
    {
        // Each colour has three kinds in a row, so DrinkID 2 with three bottles lies 3 * 2 + 3 - 1
        // = 8 places after the first.
        blockType = IBlockType.SpriteDrink_1_HP1 + 3 * DrinkID + Level - 1;
        Pose($"drink-{Level}@{BoardArt.Palettes[DrinkID]}");
    }
}
