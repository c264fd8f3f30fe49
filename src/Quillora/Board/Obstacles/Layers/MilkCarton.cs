namespace Quillora.Board.Obstacles;

/// <summary>Each hit raises the milk by a row. Once that reaches the exits, the cartons go and the crackers come.</summary>
public sealed class MilkCarton() : Obstacle(HitBy.Boosters)
{
    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (destroying)
            return;
        Play(ObstacleTemplates.Hit);
        Burst(ObstacleEffects.Splash);
        Board.GenerateMilkTileRow(++Game.curOreoMilkHeight);
        if (Game.curOreoMilkHeight < Game.targetOreoMilkHeight)
            return;

        Game.canMakeOreoCracker = true;
        Board.listCowBell.ForEach(bell => bell.Destroy());
        Board.listCowBell.Clear();
        foreach (var carton in Board.listMilkCarton.Where(carton => carton.Exists()))
            carton.DestroyMilkCarton();
        Board.listMilkCarton.Clear();
    }

    public void DestroyMilkCarton()
    {
        Burst(ObstacleEffects.Splash);
        FreeCell();
    }
}
