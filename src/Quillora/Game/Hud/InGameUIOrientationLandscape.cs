namespace Quillora.Game.Hud;

/// <summary>A layout that always stands beside the board, and whose left column slides in as one.</summary>
public sealed class InGameUIOrientationLandscape : InGameUIOrientationVariable
{
    public override OrientationType orientationType => OrientationType.Landscape;

    protected override void SlideInfoIn()
    {
        foreach (var group in Info)
            group.SlideIn(Ease.OutBack, 0.8f);
    }
}
