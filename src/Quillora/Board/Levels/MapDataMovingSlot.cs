namespace Quillora.Board.Levels;

/// <summary>An area that slides back and forth between two positions, each given by its top-left cell.</summary>
public class MapDataMovingSlot(int sx, int sy, int tx, int ty, int w, int h) : MapDataArea
{
    public int startX = sx;
    public int startY = sy;
    public int targetX = tx;
    public int targetY = ty;
    public int width = w;
    public int height = h;

    /// <summary>The area stands at its target and moves back next time.</summary>
    public bool isMoveReverse { get; set; }

    protected override (int Left, int Top, int Width, int Height) Bounds =>
        isMoveReverse ? (targetX, targetY, width, height) : (startX, startY, width, height);

    public override string GetJsonFormat() =>
        $"{LevelText.Digits(startX, startY, targetX, targetY)}:{LevelText.Digits(width, height)}";

    public override void InitForGamePlay()
    {
        isMoveReverse = false;
        base.InitForGamePlay();
    }

    public override void MoveEndGamePlay() => isMoveReverse = !isMoveReverse;
}
