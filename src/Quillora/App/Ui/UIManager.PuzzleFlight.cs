namespace Quillora.App.Ui;

public sealed partial class UIManager
{
    private const float PuzzlePace = 1.3f;
    private const float PieceSize = 220;

    private PieceImage? _sprPuzzle;

    /// <summary>Flies one puzzle piece to <paramref name="endPos"/>. The caller runs the routine.</summary>
    /// <param name="offset">Where a first piece starts in its parent, or where any other lands in its target.</param>
    /// <param name="scale">Has no effect, nor has <paramref name="isFull"/>.</param>
    /// <param name="sprite">Null keeps the picture of the flight before.</param>
    /// <param name="btn">For a click on the piece, and for the popup that presents it.</param>
    /// <param name="isEnd">The piece sparkles away at its target; otherwise a popup presents it.</param>
    /// <param name="isFirst">The piece has just been drawn, and flies face down.</param>
    public Routine wingEffect(
        Node parentTransform,
        Vector2 offset,
        Action? callBack,
        float duration,
        Vector2 scale,
        Node endPos,
        PieceImage? sprite,
        Action? btn,
        bool isEnd,
        bool isFirst,
        float initSize,
        float EndSize,
        bool isRewardSound = false,
        bool isFull = false
    )
    {
        _sprPuzzle = isFirst ? sprite : sprite ?? _sprPuzzle;
        var piece = isFirst ? FlyLooks.HiddenPiece() : OpenPiece(btn, initSize);
        PlaceInFlight(piece, endPos, new LaunchSpot(parentTransform, isFirst ? offset : Vector2.Zero).ScreenPoint);
        piece.TweenScale(EndSize * UnitIn(endPos), duration);
        if (isRewardSound)
            SoundSFX.Play(SFXIndex.Puzzle_Reward_Box_Appear);
        else if (isFirst)
            SoundSFX.Play(SFXIndex.Puzzle_Reward_Pop);

        yield return Wait.For(FollowCurve(piece, isFirst ? Vector2.Zero : offset, duration, PuzzlePace));
        SoundSFX.Play(SFXIndex.GetCoinEnd);
        callBack?.Invoke();

        if (isEnd)
        {
            piece.Destroy();
            yield return Wait.For(EndItemEffect(endPos, isFull: false));
            yield break;
        }
        (PopupManager.Instance.Open(PopupType.PopupPuzzleGet) as PopupPuzzleGet)?.Init(btn, sprite);
        piece.Destroy();
    }

    private Node OpenPiece(Action? onClick, float size)
    {
        var piece = FlyLooks.Piece();
        var effect = piece.Get<GetItemEffect>();
        effect.Init(null, false, onClick);
        _sprPuzzle?.ShowIn(effect._imgItem!);
        effect._imgItem!.Node.Sized(PieceSize);
        piece.LocalScale = new Vector2(size);
        return piece;
    }
}
