namespace Quillora.Engine.Ui;

/// <summary>Takes hits on its node's rectangle and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => TakesHits = true;

    internal override void Draw(Painter painter) { }
}
