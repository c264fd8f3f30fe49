/*
 * Banks the stars won in a level, spends them on random pieces, and keeps the lobby's puzzle
 * button, tab badge and match counter in step with TXPuzzleData, which holds the saved state.
 * PuzzleInit must run before the counters are used, since it moves the badge and hint onto the
 * puzzle tab. GetStarPoint then adds the stars and either shows the tutorial or passes on to the
 * block-collect event. A draw runs from OnClickPuzzleGet through two flights, button to main page
 * and main page to tab, and ends in CheckNoti. Input is switched off and on along that chain, so
 * its callbacks depend on each other.
 */
namespace Quillora.Lobby.Puzzle;

/// <summary>The lobby's side of the puzzle: the star counter, the draw of a piece, and the marks that lead to the board.</summary>
public sealed partial class PuzzlePanel(SceneLobby lobby) : Component
{
    private const string TutorialKey = "PuzzleTutorial";

    /// <summary>
    /// Set from the press until CallBackPuzzleGet, so a second press cannot pay for another draw
    /// meanwhile.
    /// </summary>
    private bool _isGetPuzzle;
    /// <summary>
    /// Trails the stored flag on purpose of the flow: GetStarPoint writes the preference but leaves
    /// this false, which is how CheckNoti recognises the first draw.
    /// </summary>
    private bool _isPuzzleTutorial;

    private static TXPuzzleData Data => TXPuzzleData.Instance;
    /// <summary>
    /// Finishing the last picture still advances currentEpisode, so with six pictures it ends at 7.
    /// </summary>
    private static bool IsCollectionDone => Data.currentEpisode > Data._maxPuzzleLevel;
    private static int Price => Data.GetCurrentNeedPieceIdx();
    /// <summary>
    /// The -1 test is needed because isOpenPuzzle also passes when no draw is left: any balance
    /// from 0 up is at least -1.
    /// </summary>
    private static bool CanDraw => Price != -1 && Data.isOpenPuzzle();

    /// <summary>
    /// Looks past the current picture, as a draw may run ahead into later ones. Without this check
    /// a draw could be paid for and yield index -1.
    /// </summary>
    private static bool HasPieceLeft =>
        Enumerable
            .Range(1, Data._maxPuzzleLevel)
            .Any(episode =>
                episode >= Data.currentEpisode
                && Data.GetPieceData(episode).Count < Data.GetPieceResourceInfo(episode)!._sprPiece.Length
            );

    private Node MainPage => lobby._scrollManager!._panelList[LobbyPage.Main];

    /// <summary>How many draws the star points pay for.</summary>
    public static int CheckGetPuzzleCnt()
    {
        int count = 0;
        // Pays for successive draws until the balance would go negative. With 25 points and prices
        // 10, 12 and 15 the balance runs 15, 3, -12, so the count is 2.
        for (int points = Data.GetStarPoint(), draw = Data.NextDraw; draw <= Data._maxStarLevel; draw++, count++)
            if ((points -= Data.GetNeedPieceIdx(draw)) < 0)
                break;
        return count;
    }

    public void PuzzleInit()
    {
        _isPuzzleTutorial = Prefs.GetBool(TutorialKey);
        lobby._scrollManager!.TabOf(LobbyPage.Puzzle).AddChild(_goNoti);
        lobby._scrollManager.TabOf(LobbyPage.Puzzle).AddChild(_animPuzzleTuto);
        SetPuzzleText();
        PuzzleNoti();
        MoveScroll();
    }

    /// <summary>Shows the tray from its left end, where the newest piece lies.</summary>
    public void MoveScroll() => board._scrollEx.ScrollToStart();

    /// <summary>Takes in the last level's stars, and then hands over to the block-collect event.</summary>
    public Routine GetStarPoint()
    {
        var player = PlayerDataManager.Instance;
        // Once the collection is done, SaveStarData has already banked the stars, and adding them
        // here would count them twice.
        int stars = IsCollectionDone ? 0 : player._getStarCnt;
        player._getStarCnt = 0;
        if (stars != 0)
        {
            // Read before saving, so that the bar can run up from the old balance. The points are
            // stored ahead of the animation and do not depend on its finishing.
            int before = Data.GetStarPoint();
            Data.SaveStarPoint(stars);
            UIManager.Instance.SetEventSystem(false);
            yield return Wait.Seconds(0.4f);

            bool hasLanded = false;
            UIManager.Instance.ShowGetItemffect(
                MainPage,
                new Vector2(0, 150),
                () => hasLanded = true,
                stars * 10,
                _trBtnPuzzle,
                new Vector2(1.5f),
                Sprite.Named("ui/star"),
                endCallBack: EndStarCallback
            );
            yield return Wait.Until(() => hasLanded);
            yield return Wait.For(SldStarPuzzle(stars, before));
            if (CanDraw && HasPieceLeft && !_isPuzzleTutorial)
            {
                // The blocks wait until the first piece has been drawn.
                ShowTutorial(true);
                // Leaving here skips the block-collect call below; CheckNoti makes it after the
                // first draw.
                Prefs.SetBool(TutorialKey, true);
                UIManager.Instance.SetEventSystem(true);
                yield break;
            }
        }
        lobby.blockCollect!.CallBackColletBlock();
    }

    public void OnClickPuzzleGet()
    {
        if (_isGetPuzzle || !CanDraw || !HasPieceLeft)
            return;
        _isGetPuzzle = true;
        ShowTutorial(false);
        UIManager.Instance.SetEventSystem(false);

        // Pay first, then advance the draw number: Price follows that number, so the reverse order
        // would charge the next draw's price.
        Data.SaveStarPoint(-Price);
        Data.SaveCurrentNeedPieceIdx();
        // The aim is reset to the current episode inside the argument, because GetPieceDataRandom
        // moves currentEpValue forward when a picture has no piece missing. Afterwards it names
        // the episode the piece came from.
        int index = Data.GetPieceDataRandom(Data.currentEpValue = Data.currentEpisode);
        // A piece of a later picture waits in the collection until that picture is on the board.
        if (Data.currentEpValue == Data.currentEpisode)
            board.BottmBoardSetting(index);
        MoveScroll();
        var piece = Data.GetPieceResourceInfo(Data.currentEpValue)!._sprPiece[index];
        StartRoutine(
            UIManager.Instance.wingEffect(
                _trBtnPuzzle,
                new Vector2(100, 0),
                CallBackPuzzleGet,
                1,
                Vector2.One,
                MainPage,
                piece,
                OnClickBg,
                isEnd: false,
                isFirst: true,
                0.5f,
                2
            )
        );

        lobby._scrollManager!._newNoti.Active = false;
        CheckNextPuzzle();
    }

    /// <summary>Once the points afford no further draw, the button turns plain and the bar starts again from empty.</summary>
    public void CheckNextPuzzle()
    {
        if (CanDraw)
            SetPuzzleText();
        else
            TweenPuzzleText(0);
    }

    /// <summary>Brings the counters of the board and its tab up to date.</summary>
    public void PuzzleNoti()
    {
        // Drawn pieces not yet placed. Any of them light the tab's badge; none light _bottomNoti
        // instead, unless the collection is done, when both stay dark.
        int waiting = Data.GetPieceData(Data.currentEpisode).Count(piece => !piece.isMatch);
        (_goNoti.Active, _bottomNoti.Active) = (waiting > 0, waiting == 0 && !IsCollectionDone);
        _goNoti.FindBelow<Label>()!.Text = $"{waiting}";
        _btnPuzzleParent.Active = matchRow.Active = !IsCollectionDone;
        _txtTitle.Text = Lang.Get(IsCollectionDone ? "LOBBY_TAB_PUZZLE" : $"EPISODE_TITLE_{Data.currentEpisode}");
        // A finished collection has no picture here, so the division below always has a real piece
        // count.
        if (Data.GetPieceResourceInfo(Data.currentEpisode) is not { _sprPiece.Length: var pieces })
            return;
        _sldMatch.Label.Text = $"{Data.GetPuzzleMatch()}/{pieces}";
        Tweens.Number(
            Node,
            _sldMatch.Value,
            (float)Data.GetPuzzleMatch() / pieces,
            0.1f,
            value => _sldMatch.Value = value
        );
    }

    /// <summary>
    /// Episodes count from 1 and children from 0: episode 3 scrolls to child 2.
    /// </summary>
    public void ShowCurrentEpisode() =>
        _scrollEpisode.ScrollTo(_scrollEpisode.Content.Child(Math.Min(Data.currentEpisode - 1, Data._maxPuzzleLevel)));

    public void OnClickPuzzleInfo() =>
        PopupManager.Instance.Open(PopupType.PopupPuzzleInfo, actionEvent: lobby.GameStart);

    /// <summary>
    /// Works with OnUpdate, which on the press hides the preview and notes whether it was open. If
    /// it was, the click leaves it hidden and clears the flag; if not, the click shows it.
    /// </summary>
    public void OnClickReward()
    {
        _btnReward.Active = !isClickRweardBtn;
        if (!(isClickRweardBtn = _btnReward.Active))
            return;
        rewardPreview.ShowRewards(TXBoard.RewardsOf(Data.currentEpisode), 84);
        _btnReward.PunchScale(new Vector2(0.1f), 0.1f, vibrato: 1);
    }

    /// <summary>The coupon that a finished picture earned has been shown; the next picture follows.</summary>
    public void OnEndCompletedEvent() => OpenPuzzleCollectDelay();

    private void OpenPuzzleCollectDelay() =>
        CallLater(
            0.5f,
            () =>
            {
                PopupPuzzleCollect.Show(Data.currentEpisode);
                UIManager.Instance.SetEventSystem(true);
            }
        );

    // Any press puts the preview away. One on its own button must not bring it straight back.
    protected override void OnUpdate()
    {
        if (!Inputs.WentDown())
            return;
        isClickRweardBtn = _btnReward.Active;
        _btnReward.Active = false;
    }

    private void SetPuzzleText()
    {
        ShowStars(Data.GetStarPoint());
        _btnPuzzleOpen.Active = CanDraw;
        _btnPuzzleBasic.Active = !CanDraw;
        _txtCurrentGetPuzzle.Text = $"{CheckGetPuzzleCnt()}";
    }

    /// <summary>
    /// The label rounds the tween's fractions and stops at the price: 25 points against a price of
    /// 10 read 10/10, while the bar is given 2.5.
    /// </summary>
    private void ShowStars(float points) =>
        (_sldPuzzle.Label.Text, _sldPuzzle.Value) =
            Price == -1
                ? (Lang.Get("PUZZLE_MAX"), 1)
                : ($"{Math.Min(MathF.Round(points), Price)}/{Price}", points / Price);

    /// <summary>
    /// When no draw is affordable the button changes at once, before the bar moves. Otherwise it
    /// waits for the tween's end, so it does not open before the bar has filled.
    /// </summary>
    private Tween TweenPuzzleText(int from)
    {
        if (!CanDraw)
            SetPuzzleText();
        return Tweens.Number(Node, from, Data.GetStarPoint(), 0.5f, ShowStars).OnComplete(SetPuzzleText);
    }

    /// <summary>The stars have landed: their number pops up, and the bar runs up from where it stood.</summary>
    private Tween SldStarPuzzle(int stars, int before)
    {
        SceneLobby.SetPointText(stars, _trBtnPuzzle, 90, -70, 1.5f);
        return TweenPuzzleText(before);
    }

    private void EndStarCallback() => SceneLobby.Sparkle(_trBtnPuzzle);

    private void ShowTutorial(bool isShown)
    {
        _puzzleTutorial.Active = isShown;
        // Lifts the button above the tutorial's overlay; null drops the override again.
        _btnPuzzleParent.SortingOrder = isShown ? _puzzleTutorial.SortingOrder + 1 : null;
        lobby._scrollManager!.Enabled = !isShown;
    }

    private void CallBackPuzzleGet()
    {
        UIManager.Instance.SetEventSystem(true);
        _isGetPuzzle = false;
    }

    /// <summary>
    /// Passed to the first flight as a callback. It starts the second one, with input off until
    /// CheckNoti.
    /// </summary>
    private void OnClickBg()
    {
        UIManager.Instance.SetEventSystem(false);
        var tab = lobby._scrollManager!.TabOf(LobbyPage.Puzzle);
        StartRoutine(
            UIManager.Instance.wingEffect(
                MainPage,
                Vector2.Zero,
                CheckNoti,
                1,
                Vector2.One,
                tab,
                null,
                null,
                isEnd: true,
                isFirst: false,
                1.1f,
                0.5f
            )
        );
    }

    private void CheckNoti()
    {
        PuzzleNoti();
        if (_isPuzzleTutorial)
        {
            UIManager.Instance.SetEventSystem(true);
            return;
        }
        // First draw: one assignment updates the preference, the field and the hint's visibility.
        // The postponed block event follows after one second, and the hint goes after six.
        Prefs.SetBool(TutorialKey, _isPuzzleTutorial = _animPuzzleTuto.Active = true);
        CallBackColletBlockDelay();
        CallLater(6, () => _animPuzzleTuto.Active = false);
    }

    private void CallBackColletBlockDelay() => CallLater(1, lobby.blockCollect!.CallBackColletBlock);
}
