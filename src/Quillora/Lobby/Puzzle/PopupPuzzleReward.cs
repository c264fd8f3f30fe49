using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

/// <summary>A finished picture's chest. The first press opens it, and the second sends its rewards flying.</summary>
[PopupFor(PopupType.PopupPuzzleReward)]
public sealed class PopupPuzzleReward : Popup
{
    private Node chest = null!;
    private Node closedChest = null!;

    // Laid out hidden from the start, so that the popup has it made ahead at its resting size with the rest of what it
    // shows. It opens with a punch, up to a quarter larger, and is drawn meanwhile from that raster, as a picture in the
    // middle of a zoom is.
    private Node openChest = null!;
    private Node _trItem = null!;
    private Label action = null!;
    private bool IsOneClick;

    /// <summary>The chest has been open a second, long enough for its rewards to be seen before they fly.</summary>
    private bool IsClose;

    public override void OnEventOK()
    {
        if (IsClose)
            OnEventClose();
        else if (!IsOneClick)
            OpenChest();
    }

    public override void OnEventClose()
    {
        if (IsClosed)
            return;
        if (!IsOneClick)
            OpenChest();
        base.OnEventClose();
        SceneLobby.Current?.puzzle?.board.ActionEndReward();
    }

    protected override Node Layout() =>
        Fitted(
            Column(
                    Ribbon(Text("PUZZLE_REWARD_TITLE"), Tone.Coins),
                    Stack(
                            Rays(),
                            Stack(
                                    Picture("items/chest", 250).Pinned(Pin.Center).Into(out closedChest),
                                    Picture("items/chest-open", 250).Pinned(Pin.Center).Hidden().Into(out openChest)
                                )
                                .Sized(250)
                                .Pinned(Pin.Center, 0, -70)
                                .Into(out chest),
                            RewardRow(TXBoard.RewardsOf(TXPuzzleData.Instance.currentEpisode - 1), 120)
                                .Pinned(Pin.Center, 0, 110)
                                .Hidden()
                                .Into(out _trItem)
                        )
                        .Height(400),
                    Button(Tone.Go, Text("PUZZLE_OPEN"), OnEventOK).Into(out action)
                )
                .Spaced(0)
        );

    // The board is rebuilt here and nowhere else, so it happens exactly once however the popup goes.
    private void OpenChest()
    {
        (IsOneClick, _trItem.Active, closedChest.Active, openChest.Active, action.Text) = (
            true,
            true,
            false,
            true,
            Text("PUZZLE_COLLECT")
        );
        CallLater(1, () => IsClose = true);
        SoundSFX.Play(SFXIndex.Puzzle_Reward_BoxGet);
        chest.PunchScale(new Vector2(0.25f), 0.5f, vibrato: 6);
        _trItem.TweenScale(1, 0.6f).From(Vector2.Zero).Ease(Ease.OutBack);
        SceneLobby.Current?._scrollManager?.ChangePanel(LobbyPage.Main);
        SceneLobby.Current?.puzzle?.board.IsCompleteEpisode();
    }
}
