namespace Quillora.Board.Obstacles;

/// <summary>Up to two layers of sugar beneath a cell's chip.</summary>
public sealed class RockCandy : Component
{
    private const int MostLayers = 2;
    private const float effSpeed = 0.5f;

    /// <summary>How many more flying pieces may aim at it.</summary>
    public int targetLevel;

    public int Level
    {
        get;
        set
        {
            int before = field;
            targetLevel = field = Math.Clamp(value, 0, MostLayers);
            Show(before);
        }
    }

    /// <summary>Takes a layer off, and tells whether that was the last.</summary>
    public bool Crush()
    {
        if (Level == 0)
            return false;
        ObstacleEffects.Play(ObstacleEffects.RockCandy, Node.Position);
        if (--Level > 0)
            return false;
        GameMain.main.DecreaseCollect(CollectBlockType.RockCandy, countPrevValue: true);
        return true;
    }

    private void Show(int before)
    {
        var layer = Node.Child(0);
        layer.KillTweens();
        layer.Active = Level > 0 || before > 0;
        if (Level > 0)
            layer.Get<SpriteRenderer>().Sprite = Sprite.Named($"board/layers/rock-candy-{Level}");

        if (Level == 0 && before > 0)
            layer.TweenScale(0, effSpeed).OnComplete(() => layer.Active = false);
        else if (Level != before)
            layer.TweenScale(1, effSpeed).From(new Vector2(Level > before ? 0 : 0.8f));
    }
}
