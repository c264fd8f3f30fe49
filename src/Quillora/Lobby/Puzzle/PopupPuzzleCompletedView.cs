/*
 * Assembles a picture from pieces that fly in one by one, either as a celebration or as a viewing
 * from the list. Show opens the popup and Init starts the Assemble routine, setting _isCompelect,
 * which decides everything that follows. In a celebration the music falls silent until OnDestroy,
 * and closing leads on to the coupon or to the next picture's unlock popup. In a viewing, closing
 * does nothing more.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

/// <summary>A picture whose pieces fly together, just finished or picked from the list.</summary>
[PopupFor(PopupType.PopupPuzzleCompletedView)]
public sealed class PopupPuzzleCompletedView : Popup
{
    private Node _trBoard = null!;
    private Node _txtCompelect = null!;
    private Node _btnClose = null!;
    private Label _txtDesc = null!;
    private bool _isCompelect;

    private static TXPuzzleData Data => TXPuzzleData.Instance;
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public static void Show(int episode, bool isCompelect) =>
        (PopupManager.Instance.Open(PopupType.PopupPuzzleCompletedView) as PopupPuzzleCompletedView)?.Init(
            episode,
            isCompelect
        );

    /// <summary>
    /// The episode counts from 1 and must have piece data, since Assemble reads its pieces without
    /// a null check.
    /// </summary>
    public void Init(int idx, bool isCompelect)
    {
        StartRoutine(Assemble(Data.GetPieceResourceInfo(idx)!));
        _txtDesc.Text = Text($"EPISODE_{idx}");
        (_isCompelect, _txtCompelect.Active, _btnClose.Active) = (isCompelect, isCompelect, !isCompelect);
        if (!isCompelect)
            return;
        Sounds.MusicVolume = 0;
        SoundSFX.Play(SFXIndex.Puzzle_Complete);
        _trBoard.Parent!.AddChild(new Node("Confetti").With(new ParticleSystem(Fx.Confetti(70, 2.6f))));
    }

    public override void OnEventClose()
    {
        // Without this, a second close would open the follow-up popup twice.
        if (IsClosed)
            return;
        base.OnEventClose();
        // Nothing follows a plain viewing, nor a celebration once the current episode is past the
        // last picture.
        if (!_isCompelect || Data.currentEpisode > Data._maxPuzzleLevel)
            return;
        // The coupon needs enough sale points, no coupon already held and an open lobby; failing
        // any one of these, the next picture is offered at once. The lobby test stands last so
        // that the else branch has a lobby to use.
        if (
            Player.GetShopSalePoint() < LobbyRewards.FullCoupon
            || Player.GetSaleCoupon()
            || SceneLobby.Current is not { } lobby
        )
            PopupPuzzleCollect.Show(Data.currentEpisode);
        else
            PresentCoupon(lobby);
    }

    protected override void OnDestroy()
    {
        // Undoes the silence set in Init, but only if the player has music on. Existing may be
        // null, in which case the volume is left as it is.
        if (_isCompelect && PlayerDataManager.Existing is { IsOnSoundBGM: true })
            Sounds.MusicVolume = 1;
        base.OnDestroy();
    }

    protected override Node Layout() =>
        Fitted(
            Tappable(
                OnEventClose,
                Column(
                        Ribbon(Text("PUZZLE_COMPLETE")).Into(out _txtCompelect),
                        // In a wide window the caption stands beside the picture, which leaves no room below it.
                        Row(
                                PuzzleFrame
                                    .Build(out _trBoard)
                                    .Holding(
                                        CloseButton(OnEventClose).Pinned(Pin.TopRight, -10, -10).Into(out _btnClose)
                                    ),
                                Card(Body().Into(out _txtDesc))
                                    .Aligned(Align.Center)
                                    .ByShape(tall => tall.Width(560), wide => wide.Width(360))
                            )
                            .Spaced(8)
                            .ByShape(tall => Stacked(tall, true), wide => Stacked(wide, false))
                    )
                    .Spaced(8)
            )
        );

    /// <summary>
    /// Lets ByShape switch one row between a column in tall windows and a line in wide ones.
    /// </summary>
    private static void Stacked(Node line, bool isVertical) => line.Get<LineLayout>().IsVertical = isVertical;

    private static void PresentCoupon(SceneLobby lobby)
    {
        Player.SaveSaleCoupon(true);
        lobby._scrollManager!.ChangePanel(LobbyPage.Shop);
        var popup = PopupManager.Instance.Open(
            PopupType.PopupCouponEffect,
            actionCloseEvent: () =>
            {
                UIManager.Instance.SetEventSystem(false);
                lobby._scrollManager.ChangePanel(LobbyPage.Main);
                lobby.puzzle!.OnEndCompletedEvent();
            }
        );
        // With no popup there is no close event to carry the flow on, so the puzzle is told
        // directly.
        if (popup is null)
            lobby.puzzle!.OnEndCompletedEvent();
    }

    /// <summary>
    /// Gives 500 to 1000 in either direction, never a value near 0. A piece's place lies within 240
    /// of the board's centre, so on each axis it starts at least 260 out, beyond the board's edge.
    /// </summary>
    private static float FarOff() => Chance.Cosmetic.Range(500, 1000) * (Chance.Cosmetic.Flip ? 1 : -1);

    private Routine Assemble(SprPieceInfo picture)
    {
        for (int i = 0; i < picture._sprPiece.Length; i++)
        {
            var place = PuzzleFrame.PlaceOf(picture, i);
            var piece = _trBoard.AddChild(
                PuzzleFrame.Piece(picture, i).Pinned(Pin.Center, place.X + FarOff(), place.Y + FarOff())
            );
            // Spaces the pieces 0.1 s apart while each flies for 0.5 s, so about five are in the
            // air at once. Sixteen pieces take about 2.1 s.
            yield return Wait.Seconds(0.1f);
            piece.TweenAnchoredPosition(place, 0.5f).Ease(Ease.OutExpo);
        }
    }
}
