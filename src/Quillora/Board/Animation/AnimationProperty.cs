namespace Quillora.Board.Animation;

/// <summary>How one entry of the idle queue is played.</summary>
public sealed class AnimationProperty
{
    public const int AllPieces = -1;

    /// <summary>Plays begun so far. The entry's pieces share it, which is what staggers them.</summary>
    public int aniCount;
    public bool isLoop;

    /// <summary>Plays for each piece.</summary>
    public int numOfAni = 1;

    /// <summary>How many pieces play.</summary>
    public int numOfAniObj = AllPieces;

    /// <summary>Seconds until the next entry.</summary>
    public float time;
}
