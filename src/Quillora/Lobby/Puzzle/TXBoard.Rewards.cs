using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

// From the last piece to the view of the finished picture.
public sealed partial class TXBoard
{
    private const float FlightPace = 1.15f;

    public static List<RewardItemData> RewardsOf(int episode)
    {
        if (ServerDataTable.Instance.GetTableSpecPuzzleReward(episode) is not { } row)
            return [];
        (int Kind, int Count)[] slots =
        [
            (row.reward_type_1, row.reward_count_1),
            (row.reward_type_2, row.reward_count_2),
            (row.reward_type_3, row.reward_count_3),
            (row.reward_type_4, row.reward_count_4),
        ];
        return
        [
            .. slots
                .Where(slot => slot.Kind != 0)
                .Select(slot => new RewardItemData((ServerItemIndex)slot.Kind, slot.Count)),
        ];
    }

    /// <summary>Flies the finished picture's rewards to their counters, and then shows the picture.</summary>
    public void ActionEndReward() => StartRoutine(FlyRewards());

    private void CompletePicture()
    {
        UIManager.Instance.SetEventSystem(false);
        // Granted in the frame that stores the picture as finished: no crash can then keep the one and lose the other.
        foreach (var reward in RewardsOf(Data.currentEpisode))
            if (reward.item_index != ServerItemIndex.CouponPoint || !PlayerDataManager.Instance.GetSaleCoupon())
                LobbyRewards.Grant(reward, AppEventManager.ItemEarnedBy.BonusBox, "puzzle_reward");
        Data.NextEpisode();
        StartRoutine(
            UIManager.Instance.wingEffect(
                scene.puzzle!.rewardChest,
                new Vector2(0, 100),
                OpenRewardPopup,
                1,
                Vector2.One,
                Node,
                Sprite.Named("items/chest"),
                null,
                isEnd: true,
                isFirst: false,
                0.5f,
                1,
                isRewardSound: true
            )
        );
    }

    private static void OpenRewardPopup()
    {
        PopupManager.Instance.Open(PopupType.PopupPuzzleReward);
        UIManager.Instance.SetEventSystem(true);
    }

    private Routine FlyRewards()
    {
        UIManager.Instance.SetEventSystem(false);
        bool isFull = false;
        foreach (var reward in RewardsOf(Data.currentEpisode - 1))
        {
            isFull |= reward.item_index == ServerItemIndex.CouponPoint && PlayerDataManager.Instance.GetSaleCoupon();
            StartRoutine(Fly(reward, isFull));
            yield return Wait.Seconds(0.2f);
        }
        yield return Wait.Seconds(1);
        UIManager.Instance.SetEventSystem(true);
        PopupPuzzleCompletedView.Show(Data.currentEpisode - 1, isCompelect: true);
    }

    private Routine Fly(RewardItemData reward, bool isFull)
    {
        var counter = scene.GetMovePos(reward.item_index);
        var item = counter.AddChild(
            Picture(RewardPictures.Of(reward), 104)
                .Pinned(Pin.Center)
                .With(new ParticleSystem(Fx.Glitter(Fx.Light("gold"), 30)))
        );
        item.SortingOrder = SceneLobby.CheerOrder;
        var start = counter.ToLocal(scene.Node.Position) + new Vector2(0, 110);
        for (float t = 0; t < 1; t += Clock.Delta * FlightPace)
        {
            item.LocalPosition = Utils.Bezier(t, start, new Vector2(-90, start.Y - 50), Vector2.Zero);
            yield return Wait.Frame;
        }
        item.Destroy();
        SoundSFX.Play(SFXIndex.GetCoinEnd);
        if (isFull)
            scene.FullCollectCoupon();
        yield return Wait.For(UIManager.Instance.EndItemEffect(counter, isFull));
    }

    /// <summary>
    /// The next picture shows in the list of episodes in the frame after the last piece lands, and its slots are laid
    /// out as its chest is opened, once the chest has flown in and its popup come up. Its art was read and rasterised in
    /// those frames, 9 to 19 ms each; as the last piece is lifted, it is asked for at the sizes they show it, and read
    /// and made on another thread while the piece is carried; so is the tray's, for pieces of it already drawn.
    /// </summary>
    private void AskForNextPicture()
    {
        var episode = Data.currentEpisode + 1;
        if (Data.GetPieceResourceInfo(episode) is not { } next)
            return;
        // The list outlives the lobby, and may still hold the items of one that is gone.
        Data._episodeSlotList.Find(slot => slot.Exists() && slot._idx == episode - 1)?.AskForPicture();
        var piece = PuzzleFrame.Piece(next, 0).Get<Image>();
        Renderer.Warm(piece, _trBoard.WorldScale.X * _trBoard.ShownBy.PixelsPerUnit);
        if (Data.GetPieceData(episode).Exists(drawn => !drawn.isMatch))
            Renderer.Warm(
                piece,
                _trBottomBoard.WorldScale.X * _trBottomBoard.ShownBy.PixelsPerUnit * TrayPieceSize / piece.Node.Size.X
            );
    }
}
