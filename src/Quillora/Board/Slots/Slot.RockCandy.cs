namespace Quillora.Board.Slots;

public partial class Slot
{
    /// <summary>Every cell but a rail has this layer, most of them at level 0.</summary>
    public RockCandy? rockCandy;

    public void GenerateRockCandy(int level)
    {
        rockCandy = AddLayer("RockCandy").Get<RockCandy>();
        rockCandy.Level = level;
    }

    public bool IsExistRockCandy() => rockCandy is { Level: > 0 };

    public void RockCandyCrush()
    {
        if (rockCandy is not null && rockCandy.Crush())
            GameMain.main.CheckRescueGingerMan(x, y);
    }

    /// <summary>What the opponent's crush does in a duel: it adds a layer.</summary>
    public void RockCandyFill() => rockCandy?.Level += 1;

    public void RockCandyRemove()
    {
        if (rockCandy is { Level: > 0 })
            rockCandy.Level = 0;
    }
}
