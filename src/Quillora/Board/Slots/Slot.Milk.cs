namespace Quillora.Board.Slots;

// The milk of the road goal, which flows from cell to cell, and of the cracker goal, which rises row by row.
public partial class Slot
{
    private const float MilkFillStepTime = 0.12f;

    public float fillingMilkEffectTime = 1.017f;
    public SpriteRenderer? MilkLayer;

    /// <summary>The milk has reached the cell.</summary>
    public bool isFillSweet;

    /// <summary>The milk has filled the cell.</summary>
    public bool IsFilledSweet;

    /// <summary>The sides from which milk has flowed in.</summary>
    public readonly List<Side> fillingSide = [];
    public int fillMilkFrameCount;

    public void FillMilk()
    {
        if (IsFilledSweet || MapData.main.target != GoalTarget.Quillora)
            return;

        int known = fillingSide.Count;
        if (
            x == Record.gateEnterX
            && y == Record.gateEnterY
            && BoardManager.main.GetGateDirection(x, y) is var gate
            && !fillingSide.Contains(gate)
        )
            fillingSide.Add(gate);
        foreach (var side in Utils.straightSides)
            if (HasNewMilkOn(side))
                fillingSide.Add(side);
        // Round a corner only when nothing comes straight, and only past a cell that the milk has reached.
        if (fillingSide.Count == known)
            foreach (var side in Utils.slantedSides)
                if (
                    HasNewMilkOn(side) && (IsReached(Utils.SideVertical(side)) || IsReached(Utils.SideHorizontal(side)))
                )
                    fillingSide.Add(side);

        ShowMilk(false);
        for (int i = known; i < fillingSide.Count; i++)
            StartRoutine(FlowIn(fillingSide[i]));
        StartRoutine(Fill());
    }

    public bool IsEnableContinuousDiagonalFill() => fillMilkFrameCount > 0;

    public void FillMilkTile() => ShowMilk(true);

    // The effects are drawn flowing in from the bottom, and from the bottom right.
    private static float FlowAngle(Side from) =>
        from switch
        {
            Side.Top or Side.TopLeft => 180,
            Side.Right or Side.TopRight => 90,
            Side.Left or Side.BottomLeft => -90,
            _ => 0,
        };

    private bool HasNewMilkOn(Side side) => nearSlot[side] is { IsFilledSweet: true } && !fillingSide.Contains(side);

    private bool IsReached(Side side) => nearSlot[side] is { isFillSweet: true };

    private void GenerateMilkLayer()
    {
        MilkLayer = AddLayer("MilkLayer").Get<SpriteRenderer>();
        ShowMilk(false);
    }

    private void ShowMilk(bool isShown)
    {
        if (MilkLayer is not null)
            MilkLayer.Enabled = MilkLayer.Node.Child(0).Active = isShown;
    }

    private Routine FlowIn(Side from)
    {
        var effect = SpawnStringEffect.GetSpawnEffectObject(
            Utils.IsDiagonalSide(from)
                ? SpawnStringEffectType.FillingSweetMilkDiagonal
                : SpawnStringEffectType.FillingSweetMilk
        );
        (effect.Position, effect.Rotation) = (Node.Position, FlowAngle(from));
        GamePools.PoolGameEffect?.Return(effect, fillingMilkEffectTime);

        var game = GameMain.main;
        game.fillingMilkEffectCount++;
        try
        {
            yield return Wait.Seconds(fillingMilkEffectTime);
        }
        finally
        {
            game.fillingMilkEffectCount = Math.Max(0, game.fillingMilkEffectCount - 1);
        }
    }

    private Routine Fill()
    {
        fillMilkFrameCount = 0;
        yield return Wait.EndOfFrame;
        isFillSweet = true;
        yield return Wait.Seconds(MilkFillStepTime);
        fillMilkFrameCount = 1;
        yield return Wait.Seconds(MilkFillStepTime);

        // Milk that came from a second side meanwhile has a fill of its own, and only the first one counts.
        if (IsFilledSweet)
            yield break;
        MilkLayer?.Sprite = GameMain.main.SpriteFilledMilk;
        ShowMilk(true);
        IsFilledSweet = true;
        if (Record.IsExitPosition(x, y))
            BoardManager.main.StartEffectQuilloraGateFillMilk(isEnterGate: false);
    }
}
