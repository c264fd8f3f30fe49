/*
 * Takes one row of the map through the states Close, Opening, Open and Closing, resizing its node
 * between two heights as it goes. A press on the banner arrives at OnPressButton, which folds an
 * open row, or opens a closed one after asking the row in map.lastOpened to close. The face is
 * built once, on first showing, and kept, while the path is built at each unfolding and destroyed
 * when the folding ends. A move's end state is set only when its tween completes, so a press
 * during a move does nothing.
 */
namespace Quillora.Lobby.Map;

public enum EpisodeItemTweenState
{
    Opening,
    Closing,
    Open,
    Close,
}

/// <summary>One episode of the map: a banner that unfolds into a path of twenty levels.</summary>
public sealed partial class UIEpisodeItemList(LevelMap map, int episodeNo) : Component
{
    public const float Width = 506;
    public const float ClosedHeight = 138;
    public const float OpenHeight = 716;
    public const float Pitch = 142;

    private const float TurnTime = 0.6f;
    private const float FoldTime = 0.64f;

    private Node? face;
    private Node? ImageEpisodeState;
    private Node? PosLevelBallParent;

    public int EpisodeNo => episodeNo;
    public EpisodeItemTweenState tweenState { get; private set; } = EpisodeItemTweenState.Close;

    /// <summary>
    /// Episodes and levels both count from 1: at twenty levels an episode, episode 3 runs from 41
    /// to 60.
    /// </summary>
    private int FirstLevel => (episodeNo - 1) * LevelMap.LevelsPerEpisode + 1;
    private int LastLevel => episodeNo * LevelMap.LevelsPerEpisode;

    /// <summary>A row that the player has not reached, which ignores a press.</summary>
    public bool IsLocked => PlayerDataManager.Instance.CurrentLevelNo < FirstLevel;

    public bool isOpened() => tweenState == EpisodeItemTweenState.Open;

    public EpisodeItemTweenState GetTweenState() => tweenState;

    public void OnPressButton(bool doNotTween)
    {
        if (IsLocked)
            return;
        if (isOpened())
        {
            SoundSFX.Play(SFXIndex.ButtonClick);
            CloseOther();
        }
        else if (
            tweenState == EpisodeItemTweenState.Close
            && map.lastOpened?.GetTweenState() != EpisodeItemTweenState.Opening
        )
        {
            // CloseOther acts only on a fully open row, which is why the test above refuses a
            // press while the last one is still opening: both would end up open.
            map.lastOpened?.CloseOther();
            map.lastOpened = this;
            Unfold(doNotTween);
        }
    }

    public void CloseOther()
    {
        if (!isOpened())
            return;
        tweenState = EpisodeItemTweenState.Closing;
        ImageEpisodeState!.TweenRotation(0, TurnTime);
        Node.TweenSize(new Vector2(Width, ClosedHeight), FoldTime)
            .OnComplete(() =>
            {
                // The path goes only now, so that it stays in view while the row shrinks over it.
                PosLevelBallParent!.Destroy();
                tweenState = EpisodeItemTweenState.Close;
            });
    }

    /// <summary>Lays out the row's face when it first comes into view, and shows it.</summary>
    public void OnShow()
    {
        face ??= Node.AddChild(BuildFace());
        face.Active = true;
    }

    /// <summary>A row out of view draws nothing.</summary>
    public void OnHide() => face?.Active = false;

    protected override void OnCreate() => Node.Size = new Vector2(Width, ClosedHeight);

    private void Unfold(bool atOnce)
    {
        // A row may be unfolded before it was ever in view, and both face and ImageEpisodeState
        // exist only once this has built the face.
        OnShow();
        PosLevelBallParent = face!.AddChild(BuildPath());
        PosLevelBallParent.SendToBack();
        ImageEpisodeState!.TweenRotation(-90, TurnTime);
        tweenState = EpisodeItemTweenState.Opening;
        var unfolding = Node.TweenSize(new Vector2(Width, OpenHeight), FoldTime)
            .OnComplete(() => tweenState = EpisodeItemTweenState.Open);
        if (atOnce)
            unfolding.Complete();
        else
            SoundSFX.Play(SFXIndex.ButtonClick);
    }
}
