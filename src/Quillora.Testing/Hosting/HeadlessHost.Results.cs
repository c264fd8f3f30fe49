namespace Quillora.Testing.Hosting;

// Short ways to a level's two results.
public partial class HeadlessHost
{
    /// <summary>A refilling board on which <see cref="MatchThreeReds"/> is the obvious move.</summary>
    public static Sketch ThreeReds(int number, string collect, int moves) =>
        new("- - - - -", "- - - - -", "- - R - -", "R R - - -")
        {
            Number = number,
            Collect = collect,
            Moves = moves,
            Refills = true,
            Adjust = board => board.drop_block_prob = "0,20,20,20,20,20",
        };

    /// <summary>Switches party time on for the player, with so many steps reached.</summary>
    public static void JoinParty(int steps)
    {
        var party = PlayerDataManager.Instance.commonUserLocalData.GetData<UserLocalPartyTime>()!;
        party.SetEndTime(Clock.UtcNow.AddDays(1));
        party.SetEventOn(true);
        party.SetAchievementGoalCount(steps);
    }

    /// <summary>Switches the block-collect event on, with so many blocks gathered in this level.</summary>
    public static void GatherBlocks(int blocks)
    {
        PlayerDataManager.Instance.adtest_type = "b";
        PlayerDataManager.Instance._getCollectCnt = blocks;
        ServerDataTable.Instance.LoadTableCollectIdx_New(0);
    }

    /// <summary>Starts a sketch with exactly its own moves, whatever the difficulty tables say.</summary>
    public void StartLevel(Sketch sketch, Action beforeLoad)
    {
        OpenLevel(
            sketch.ToRows(),
            () =>
            {
                ServerDataTable.Instance.m_dicTableDynamicTry.Clear();
                ServerDataTable.Instance.m_dicTableDynamicSuc.Clear();
                _ = AdNetworkManager.Instance; // so that an ad has loaded by the time one is asked for
                beforeLoad();
            }
        );
        Session.shuffleOrder = int.MaxValue / 2;
        WaitForRest(closePopups: true);
    }

    public void MatchThreeReds() => Swap((2, 1), (2, 0));

    /// <summary>Steps until that popup is on top, closing the piggy bank's on the way, and lets it spring in.</summary>
    public T AwaitPopup<T>(double settle = 1)
        where T : Popup
    {
        var popups = PopupManager.Instance;
        StepUntil(
            () =>
            {
                if (popups.CurrentPopupType is PopupType.PopupInGamePig or PopupType.PopupPiggyBank)
                    popups.CurrentPopup!.OnEventClose();
                return popups.CurrentPopup is T;
            },
            HangSeconds
        );
        var popup = (T)popups.CurrentPopup!;
        StepSeconds(settle);
        return popup;
    }

    /// <summary>Claims a reward and steps until its coins are in and it has closed.</summary>
    public void Claim(PopupRewardItems reward)
    {
        reward.OnEventClose();
        StepUntil(() => reward.IsClosed);
    }
}
