/*
 * Plays levels with boosters on small drawn boards and checks what each use costs and what it
 * leaves behind. Start stores a profile with the given stock and coins before it opens the level,
 * Select presses a booster's button, and a tap then aims it at a cell. Results are read from the
 * board, the HUD and the saved stock, which Saved takes from Prefs. Effects run over time, so the
 * tests step until the stock changes or the board rests before they compare.
 */
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Tests.Game;

public sealed class BoosterStories : Story
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static CPanelGameUI Hud => CPanelGameUI.Instance;

    /// <summary>
    /// The default board is 4 wide and 3 high. The hammer takes one chip, HBomb a row of 4, VBomb a
    /// column of 3 and CandyPack all 12. No new chips fill the gaps, so 12 - cleared chips must
    /// remain.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Hammer, 1)]
    [InlineData(BoosterType.HBomb, 4)]
    [InlineData(BoosterType.VBomb, 3)]
    [InlineData(BoosterType.CandyPack, 12)]
    public void ABoosterClearsItsCellsForOneOfTheStockAndNoMoveOrCoin(BoosterType type, int cleared)
    {
        Start(stock: 2);
        Select(type);
        Tap(1, 2);
        StepUntil(() => Saved(type) == 1);
        WaitForRest();

        Assert.Equal(12 - cleared, BoardManager.main.AllSlots().Count(slot => slot.GetChip() is not null));
        // 20 moves and the 100 coins that Start gives by default are untouched, while the stock
        // falls from 2 to 1.
        Assert.Equal((20, 100, 1), (Session.MoveCount, Player.Coin, Saved(type)));
        Assert.Equal([type], AppEventManager.m_TempBox.listUsedBoosterOrder);
        Assert.DoesNotContain(Hud.varPortrait.boosterUI, booster => booster.onSelect);
        Assert.False(BoosterMagicHammer.isMagicHammerUsing);
    }

    [Theory]
    [InlineData(BoosterType.HBomb)]
    [InlineData(BoosterType.CandyPack)]
    public void ABringDownObjectOutlastsABlastAndASpecialUnderItGoesOff(BoosterType type)
    {
        Start(stock: 2, board: new Sketch("- - - -", "- - - -", "- W - -"));
        var hat = SpawnStringBlock.GetSpawnBlockObjectBringDown(0).Get<Chip>();
        // The chip in the corner is hidden without being collected, so that the hat can take its
        // slot without the swap counting as play.
        SlotAt(3, 0)!.GetChip()!.HideChip(enableCollect: false);
        SlotAt(3, 0)!.SetChip(hat);
        hat.Node.LocalPosition = Vector2.Zero;
        WaitForRest();

        // The first tap strikes the hat itself and leaves a stock of 1. The second strikes the W
        // at (1, 0) in the same bottom row and leaves 0. The hat must survive both.
        foreach (var (x, left) in new[] { (3, 1), (1, 0) })
        {
            Select(type);
            Tap(x, 0);
            StepUntil(() => Saved(type) == left);
            WaitForRest();
            Assert.Same(hat, SlotAt(3, 0)!.GetChip());
        }
    }

    [Fact]
    public void TheHammerPutsAStunnedSlimeOutForGoodAndCannotPickItAgain()
    {
        Start(stock: 2, board: new Sketch("R R G R", "- - - -", "O9 - - -"));
        var slime = Assert.IsType<GreenSlimeParent>(SlotAt(0, 0).GetBlock());
        // A first hit merely stuns the slime; the hammer then has to finish it from that state.
        BoardManager.main.SlotCrush(0, 0, false, ScoreType.ChipCrushByItemBlock);
        Assert.True(slime.LooksStunned);

        Select(BoosterType.Hammer);
        Tap(0, 0);
        StepUntil(() => Saved(BoosterType.Hammer) == 1);
        WaitForRest();
        Assert.Equal((true, false), (slime.isCrushed, slime.LooksStunned));
        Assert.Same(slime, SlotAt(0, 0).GetBlock());
        Assert.False(BoosterMagicHammer.CheckCanCrush(SlotAt(0, 0)));

        int covered = BoardManager.main.AllSlots().Count(slot => slot.GetBlock() is GreenSlimeChild);
        // A further hit and a move must not bring the slime back. The move swaps G and R in the
        // top row, turning R R G R into R R R G, so a real match is played while the covered cells
        // are counted.
        BoardManager.main.SlotCrush(0, 0, false, ScoreType.ChipCrushByItemBlock);
        Play((2, 2), (3, 2));
        Assert.False(slime.LooksStunned);
        Assert.Equal(covered, BoardManager.main.AllSlots().Count(slot => slot.GetBlock() is GreenSlimeChild));
    }

    [Fact]
    public void NothingIsSpentByCancellingByARefusedCellOrThroughAPopup()
    {
        Start(stock: 1, board: new Sketch("_ - -", "- - -"));
        var hammer = Hud.varPortrait.boosterUI[0];
        // Three ways to cancel: pressing the button again, resizing the window, and the UI
        // manager's own call. The tap after each one hits a good cell, which would use up the
        // stock if the booster were still selected.
        Action[] cancels = [() => Click("Boosters/Hammer"), () => Resize(1280, 720), UIManager.Instance.CancelBooster];
        foreach (var cancel in cancels)
        {
            Select(BoosterType.Hammer);
            cancel();
            Step(3);
            Assert.False(hammer.onSelect);
            Tap(1, 0);
            StepSeconds(1.5f);
        }

        Select(BoosterType.Hammer);
        // The last row of a sketch is y 0, so (0, 1) is the cell drawn as _, and the booster
        // refuses it. The tap after the popup opens aims at a good cell but must not reach the
        // board, so the hammer stays selected and unspent.
        Tap(0, 1);
        PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        StepSeconds(1);
        Tap(1, 0);
        StepSeconds(1);
        Assert.Equal((true, 1), (hammer.onSelect, Saved(BoosterType.Hammer)));
    }

    [Fact]
    public void AShuffleIsBoughtWithTheLastCoinsAndSpentOnlyIfItShuffles()
    {
        Start(stock: 0, coins: 3, board: Sketch.FullBoard);
        var before = BoardText();
        // With drops locked the press still buys the shuffle, taking the coins from 3 to 0 and the
        // stock to 1, but the board stays as it was and nothing is spent. The press after
        // unlocking uses that stock.
        Session.isLockDrop = true;
        Click("Boosters/Shuffle");
        StepSeconds(1);
        Assert.Equal((0, 1, before), (Player.Coin, Saved(BoosterType.Shuffle), BoardText()));

        Session.isLockDrop = false;
        Click("Boosters/Shuffle");
        StepUntil(() => Saved(BoosterType.Shuffle) == 0);
        Assert.NotEqual(before, BoardText());
        Assert.True(Hud.varPortrait.boosterUI[4].Face.priceObj.Active);
    }

    [Theory]
    [InlineData(BoosterType.Hammer, 20, false)]
    [InlineData(BoosterType.VBomb, 20, true)]
    [InlineData(BoosterType.CandyPack, 69, true)]
    public void ThreeBoughtBoostersArriveOnceEvenIfTheLevelIsLeft(BoosterType type, int price, bool leaves)
    {
        Prefs.SetInt($"BuyBoosterV2{type}", 1);
        Start(stock: 0, coins: price);
        Click($"Boosters/{type}");
        StepSeconds(1);
        Click("OnClickBuyItem");
        StepSeconds(0.5f);
        // The label still shows 0 while the bought boosters are on their way to the button.
        // Leaving at this moment must neither lose them nor add them twice.
        Assert.Equal("0", Shown());

        if (leaves)
            SceneControlManager.Instance.ReloadGameScene();
        StepSeconds(4);
        Assert.Equal((0, 3, "3"), (Player.Coin, Saved(type), Shown()));
        Assert.Equal(0, Session.throwingMoveEffectCount);

        // Looks the button up through Hud on every call, so that after a reload it reads the HUD
        // then in place.
        string Shown() => Hud.varPortrait.boosterUI.First(b => b.boosterType == type).Face.TextBoosterCount.Text;
    }

    [Fact]
    public void TheLargeStoreGivesOneForAnAdOnlyToThoseWhoNeverPaid()
    {
        Start(stock: 0);
        ServerDataTable.Instance.AD_REWARD_LEVEL = 1;
        var store = (PopupInGameItemStore)PopupManager.Instance.Open(PopupType.PopupInGameItemStore)!;
        store.SetPopup(BoosterType.Hammer, false);
        StepSeconds(1);
        Click("OnPressBuyItemByRewardAVI");
        WatchOpenAd();
        StepSeconds(1);
        store.listItems[3].OnPressBuyItem();
        // The ad gives 1 and the fourth item 6 more for 35 coins: 1 + 6 = 7 and 100 - 35 = 65.
        Assert.Equal((65, 7), (Player.Coin, Saved(BoosterType.Hammer)));
        Assert.False(PopupInGameItemStore.IsBuyableAdItem(BoosterType.Hammer));

        Player.PayCount = 1;
        store.SetPopup(BoosterType.Hammer, false);
        Assert.Equal(4, store.listItems.Count);
    }

    [Fact]
    public void APreBoosterIsBoughtAndMarkedAndAFreePeriodMarksItselfUntilItEnds()
    {
        Start(stock: 0, coins: 3);
        ServerDataTable.Instance.AD_REWARD_INGAMEITEM_ONOFF = 0;
        TXTimer.Instance.SaveInGameInfiItem((int)BoosterType.PreSimpleBomb, 5);
        Stage.Add(Views.Canvas("Toggles", ViewDepth.Popups, PreBooster.BuildRow()));
        Step(2);
        Click("PreHBomb");
        Click("PreSimpleBomb");
        // The slots stand for PrePlusMove, PreHBomb and PreSimpleBomb in that order. PreHBomb was
        // bought by its click, while PreSimpleBomb is marked by its free period and stays marked
        // although it was clicked.
        Assert.Equal([false, true, true], Player.runPreBooster);

        Click("PreHBomb");
        // Six seconds outlast the free period of 5, so the third mark goes by itself. Unmarking
        // PreHBomb by hand keeps the bought one in stock.
        StepSeconds(6);
        Assert.Equal([false, false, false], Player.runPreBooster);
        Assert.Equal((0, 1), (Player.Coin, Saved(BoosterType.PreHBomb)));

        (ServerDataTable.Instance.AD_REWARD_INGAMEITEM_ONOFF, ServerDataTable.Instance.AD_REWARD_LEVEL) = (1, 1);
        Click("PrePlusMove");
        WatchOpenAd();
        StepSeconds(1);
        Assert.Equal((true, 1), (Player.runPreBooster[0], Saved(BoosterType.PrePlusMove)));
    }

    [Fact]
    public void TheScoreCountsUpAndLightsItsStars()
    {
        Start(stock: 1);
        Session.Score = 2000;
        Step(6);
        // The shown score climbs towards Session.Score over several frames. The stars follow the
        // shown value, which is why StarPoint is still 0 although the score is already 2000.
        Assert.InRange(Hud.currentScore, 1, 999);
        Assert.Equal(0, Session.StarPoint);
        StepSeconds(0.3f);
        Assert.Equal(("2,000", 2), (Hud.varPortrait.TextScore.Text, Session.StarPoint));
    }

    [Fact]
    public void TheAdBombIsOfferedUntilAnAdHasPaidForIt()
    {
        Start(stock: 1, board: Sketch.FullBoard);
        Click("OnPressAdBooster");
        // An abandoned ad pays nothing and must leave the offer in place, or the second press
        // would find no button.
        AbandonOpenAd();
        StepSeconds(3);
        Click("OnPressAdBooster");
        WatchOpenAd();
        StepSeconds(1);
        WaitForRest();
        // Asks for the button outright; once an ad has paid, even this must not bring it back.
        Hud.SetActiveButtonAdBooster(true);
        Assert.False(Hud.ObjButtonAdBooster.Active);
    }

    [Fact]
    public void BombsBroughtIntoALevelLetItBeginEvenWhenOneIsPlacedAsPlayIsHeld()
    {
        // On this board a bomb is put on a chip that is still slipping into its cell as the start pass holds play.
        (Profile.MidGame with { Level = 62 }).Store();
        // Index 2 is the mark for PreSimpleBomb, set as the level opens. It accounts for the two
        // SimpleBomb chips counted below.
        OpenLevel(ShippedLevel(62), () => PlayerDataManager.Instance.runPreBooster[2] = true);
        StepUntil(() => Session is { isPlaying: true, isFirstBoardSetting: false }, seconds: 20);
        WaitForRest();

        Assert.Equal(0, Session.gravity);
        Assert.Equal(
            2,
            BoardManager.main.AllSlots().Count(slot => slot.GetChip() is { chipType: ChipType.SimpleBomb })
        );
    }

    /// <summary>
    /// The two times leave the level early and late in the flight. In both, the one booster must
    /// end up in the saved stock although the HUD it was flying to is gone.
    /// </summary>
    [Theory]
    [InlineData(0.2)]
    [InlineData(1.2)]
    public void LeavingTheLevelWhileABoughtBoosterFliesToItsButtonIsQuiet(double secondsInTheAir)
    {
        Start(stock: 0);
        CPanelGameUI.Instance.ThrowPurchasedBoosterItemEffect(
            HudEffects.FlightOf(BoosterType.Hammer),
            (int)BoosterType.Hammer,
            1,
            AppEventManager.ItemEarnedBy.Purchased_with_Coins,
            false
        );
        StepSeconds(secondsInTheAir);

        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        StepUntil(() => SceneLobby.Current is not null && !SceneControlManager.Instance.IsLoadingScene);
        StepSeconds(3);
        Assert.Equal(1, Saved(BoosterType.Hammer));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(1280, 560)]
    public void TheUsingGuideStaysInsideTheWindowAboveTheBanner(int width, int height)
    {
        Resize(width, height);
        Start(stock: 1);
        AdNetworkManager.Instance.ShowBanner();
        StepSeconds(1);
        Select(BoosterType.HBomb);

        var banner = WindowFit.BannerHeight;
        var guide = Find("ItemGuide").ScreenRect();
        Assert.True(banner > 0);
        // Screen y grows upwards and the banner lies at the bottom, so its height is the lowest y
        // the guide may reach.
        Assert.True(
            guide.Min.X >= 0 && guide.Min.Y >= banner && guide.Max.X <= width && guide.Max.Y <= height,
            $"{guide} above a banner of {banner}"
        );
        if (height > width)
            return;

        // Beside the board it stands in for the column of numbers, so any banner that leaves room for them leaves
        // room for it.
        var top = Hud.varPortrait.TextLevel.Node.Parent!.ScreenRect().Max.Y;
        var bottom = Hud.varPortrait.ObjCollectParent.Parent!.Parent!.ScreenRect().Min.Y;
        // Half a unit of tolerance on both edges absorbs rounding in the layout.
        Assert.True(guide.Max.Y <= top + 0.5f && guide.Min.Y >= bottom - 0.5f, $"{guide} beside {bottom}..{top}");
    }

    private static int Saved(BoosterType type) => Prefs.GetInt(PlayerDataManager.KEY_HEADER_BOOSTER + (int)type);

    private void Start(int stock, int coins = 100, Sketch? board = null)
    {
        (Profile.MidGame with { Boosters = stock, Coins = coins }).Store();
        StartLevel(board ?? new Sketch("R O Y G", "B P R O", "Y G B P"));
        StepSeconds(2);
    }

    /// <summary>
    /// The short wait lets the button take the selection before a test taps the board.
    /// </summary>
    private void Select(BoosterType type)
    {
        Click($"Boosters/{type}");
        StepSeconds(0.3f);
    }
}
