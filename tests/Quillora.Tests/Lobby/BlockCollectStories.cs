/*
 * Checks the block collecting event: how blocks gained in a level turn into step rewards when the
 * lobby opens, and how the gauges and the quit popup present the count. ComeBackWith puts a stored
 * count and a fresh gain into the player data while the lobby is being set up; the tests then step
 * time forward and read the results back. The payout takes stepped time with UI input switched
 * off, so several tests also check that input returns.
 */
namespace Quillora.Tests.Lobby;

public sealed class BlockCollectStories : Story
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    // The shipped steps ask for 60, 120 and 180 and pay 2 coins, a timed booster and 10 coupon points.
    [Theory]
    [InlineData(8, 5, 1, 13, 0, 0)]
    [InlineData(58, 5, 2, 3, 2, 0)]
    [InlineData(0, 365, 4, 5, 2, 10)]
    public void ALevelsBlocksPayEveryStepTheyCompleteAndCarryTheRestOver(
        int stored,
        int gained,
        int step,
        int left,
        int coins,
        int points
    )
    {
        // 58 stored and 5 gained make 63: step 1 takes 60 and leaves 3 for step 2. A gain of 365
        // passes 60, 120 and 180 in one visit and leaves 5 on step 4.
        ComeBackWith(stored, gained);
        Assert.False(UiEvents.IsOn);
        StepSeconds(15);
        Assert.Equal(
            (step, left, coins, points),
            (Player.GetCollectIdx(), Player.GetCollectCnt(), Player.Coin, Player.GetShopSalePoint())
        );
        Assert.True(UiEvents.IsOn);
    }

    [Fact]
    public void RebuildingTheLobbyDoesNotPayTheSameBlocksAgain()
    {
        ComeBackWith(0, 20);
        SceneControlManager.Instance.ChageLoadScene(SceneType.Lobby, SceneChangeEffect.None, default);
        StepSeconds(10);
        // A count of 40 here would mean that the second lobby had added the gain of 20 again.
        Assert.Equal((20, true), (Player.GetCollectCnt(), UiEvents.IsOn));
    }

    [Fact]
    public void WithoutStepsThePointerStillComesBack()
    {
        ComeBackWith(0, 20, () => ServerDataTable.Instance.m_dicTableCollectData_New.Clear());
        StepSeconds(5);
        Assert.True(UiEvents.IsOn);
    }

    /// <summary>
    /// With nothing gained, Init alone must run the close action, so the loop has no turns. At 59
    /// one close leaves; at 60, the first step's target, the first close must keep the popup open.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    public void LeavingALevelAsksOnceForBlocksAndTwiceForAReward(int gained, int closes)
    {
        OpenLobby(Profile.New);
        Player._getCollectCnt = gained;
        int left = 0;
        var popup = (PopupBlockCollectQuit)
            PopupManager.Instance.Open(PopupType.PopupBlockCollectQuit, actionCloseEvent: () => left++)!;
        popup.Init(isAchive: false);
        for (int i = 0; i < closes; i++)
        {
            Assert.Equal(0, left);
            popup.OnEventClose();
        }
        Assert.Equal(1, left);
    }

    // A count past its step, as a run that ended before the lobby paid it leaves behind, read "80/60".
    [Fact]
    public void AGaugeNeverReadsMoreThanItsTarget()
    {
        ComeBackWith(80, 0);
        var lobbyGauge = Lobby.Node.FindBelow<CollectProgress>()!._sldCollectEvent;
        Assert.Equal(("60/60", 1f), (lobbyGauge.Label.Text, lobbyGauge.Value));

        // The 5 new blocks come on top of a count already past its step, so the popup's gauge has
        // to be capped as well.
        Player._getCollectCnt = 5;
        var popup = (PopupBlockCollectQuit)PopupManager.Instance.Open(PopupType.PopupBlockCollectQuit)!;
        popup.Init(isAchive: false);
        StepSeconds(1);
        var popupGauge = popup.Node.FindBelow<Gauge>()!;
        Assert.Equal(("60/60", 1f), (popupGauge.Label.Text, popupGauge.Value));
    }

    private void ComeBackWith(int stored, int gained, Action? alsoDo = null) =>
        OpenLobby(
            Profile.New,
            () =>
            {
                Prefs.SetInt("InitBlock", 1);
                Prefs.SetBool("TwoCheck", false);
                Player.SaveCollectCnt(stored);
                Player._getCollectCnt = gained;
                // Runs last, so that a test can override what was set up before it.
                alsoDo?.Invoke();
            }
        );
}
