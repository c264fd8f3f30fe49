/*
 * Pictures the controls around a level in play. Start lays a full board with fixed goals, moves
 * and score and waits until it has settled; the other methods begin with it, directly or through
 * Select, WithBanner or Open, and then add what their page is about. What the level reads as it
 * starts, such as the stored profile or the window's size, is set before it. Calls on the game
 * panel come after, when the panel is there.
 */
using static Quillora.App.Ui.Theme.Kit;
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Tools.Gallery.Pages;

internal sealed class HudPages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        [
            new("hud-normal", host => Start(host)),
            new("hud-hard", Hard),
            new("hud-guide", host => Select(host, BoosterType.CandyPack)),
            new("hud-banner", WithBanner),
            new("hud-guide-banner", GuideWithBanner),
            new("hud-landscape-layout", LandscapeLayout),
            new("hud-store-three", ThreePackStore),
            new("hud-store-large", LargeStore),
            new("hud-widgets", Widgets),
            Page.Strip("hud-use-hammer", host => Use(host, BoosterType.Hammer), shots: 6, framesBetween: 8),
            Page.Strip("hud-use-candy-pack", host => Use(host, BoosterType.CandyPack), shots: 6, framesBetween: 31),
            Page.Strip("hud-use-row-bomb", host => Use(host, BoosterType.HBomb), shots: 6, framesBetween: 6),
            Page.Strip("hud-flight", Flight, shots: 6, framesBetween: 26),
        ];

    /// <summary>
    /// Puts the game into the state the pages share. The profile is stored before the level starts,
    /// so the level finds the right number and boosters.
    /// </summary>
    private static void Start(HeadlessHost host, int level = 12, string goals = "N1:14,N5:9,N3:120", int boosters = 3)
    {
        (Profile.MidGame with { Level = level, Boosters = boosters }).Store();
        host.StartLevel(
            Sketch.FullBoard with
            {
                Number = level,
                Collect = goals,
                Moves = 18,
                Stars = (15000, 28000, 40000),
            }
        );
        // Lies between the first two star marks, 15000 and 28000, so one star is won and the bar
        // stands partway to the next.
        GameMain.main.Score = 24360;
        host.StepSeconds(4);
    }

    private static void Hard(HeadlessHost host)
    {
        Start(host, 20, "N1:14,N5:9,N3:120,N4:5", boosters: 0);
        // Takes one goal down to 0 while the others keep their counts, so a finished goal is seen
        // beside open ones.
        CPanelGameUI.Instance.UpdateCollect(CollectBlockType.NormalBlue, 0);
        AdNetworkManager.Instance.ShowBanner();
        host.StepSeconds(2);
    }

    private static void Select(HeadlessHost host, BoosterType type)
    {
        Start(host);
        // The buttons are named after the BoosterType values.
        host.Click($"Boosters/{type}");
        host.StepSeconds(0.4f);
    }

    private static void WithBanner(HeadlessHost host)
    {
        Start(host);
        AdNetworkManager.Instance.ShowBanner();
        host.StepSeconds(2);
    }

    private static void GuideWithBanner(HeadlessHost host)
    {
        WithBanner(host);
        // Clicks the booster itself instead of calling Select, which would start the level afresh
        // and lose the banner.
        host.Click($"Boosters/{BoosterType.HBomb}");
        host.StepSeconds(0.4f);
    }

    private static void Use(HeadlessHost host, BoosterType type)
    {
        Select(host, type);
        // No time passes after the tap, so the strip holds the effect from its first frame.
        host.Tap(4, 4);
    }

    private static void Flight(HeadlessHost host)
    {
        Start(host);
        CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, 5, false);
    }

    private static void LandscapeLayout(HeadlessHost host)
    {
        // Comes before Start, so that the level is laid out wide from the beginning.
        host.Resize(1280, 720);
        Start(host, goals: "N1:14");
        var (panel, layout) = (CPanelGameUI.Instance, new InGameUIOrientationLandscape());
        // Makes the portrait layout invisible but leaves it in the tree, where the panel can still
        // reach it. The landscape layout is then added beside it by hand.
        panel.varPortrait.Node.Opacity = 0;
        panel.Node.AddChild(layout.Build());
        // Needs the nodes that Build made and the level that Start loaded into MapData.main.
        layout.Reset(MapData.main.collectBlocks, MapData.main.scorePoint, MapData.main.gid);
        // Written by hand to match the 18 moves that Start gives.
        layout.TextMoveCount.Text = "18";
        layout.ShowUITween();
        host.StepSeconds(4);
    }

    /// <summary>
    /// Opens a popup over a running level and returns it as its own type, so the caller can fill it
    /// with SetPopup. The wrong T for a type fails at the cast.
    /// </summary>
    private static T Open<T>(HeadlessHost host, PopupType type)
        where T : Popup
    {
        Start(host);
        var popup = (T)PopupManager.Instance.Open(type)!;
        host.StepSeconds(1);
        return popup;
    }

    private static void ThreePackStore(HeadlessHost host)
    {
        Open<PopupBoosterx3>(host, PopupType.PopupBoosterx3).SetPopup(BoosterType.Hammer, false);
        host.StepSeconds(0.5f);
    }

    private static void LargeStore(HeadlessHost host)
    {
        var store = Open<PopupInGameItemStore>(host, PopupType.PopupInGameItemStore);
        // Lowered before SetPopup fills the store, so that the level in play, 12, is beyond it.
        ServerDataTable.Instance.AD_REWARD_LEVEL = 1;
        store.SetPopup(BoosterType.CandyPack, false);
        host.StepSeconds(0.5f);
    }

    private static void Widgets(HeadlessHost host)
    {
        Start(host);
        // Three states for the row of boosters: one with none left, one marked, and one running
        // free for 1800 seconds, which is half an hour. They are set before BuildRow reads them.
        PlayerDataManager.Instance.UpdateBoosterData(BoosterType.PreHBomb, 0);
        PlayerDataManager.Instance.markPreBooster[0] = true;
        TXTimer.Instance.SaveInGameInfiItem((int)BoosterType.PreSimpleBomb, 1800);
        // Each Into hands back the component it has just built, so that the widgets can be filled
        // once the dialog is on the stage.
        var dialog = PlainDialog(
            null,
            PreBooster.BuildRow(),
            InGameUICollectBlockTreasure.Build().Into(out InGameUICollectBlockTreasure treasures),
            InGameUIScoreTarget.Build().Into(out InGameUIScoreTarget target),
            Row(
                CollectBlockOnlyIcon.Build().Into(out CollectBlockOnlyIcon icon),
                InGameTextDepth.Build().Into(out InGameTextDepth depth)
            )
        );
        Stage.Add(Views.Canvas("Widgets", ViewDepth.Popups, Dim(), dialog));
        treasures.SetData(1, 2, 2);
        treasures.UpdateTargetCount(1, 2);
        // The lists pair up by position: 5000 points earn the hammer and 9000 the coins.
        target.SetData([5000, 9000], [(int)ServerItemIndex.BoosterHammer, (int)ServerItemIndex.Coin]);
        icon.SetData(CollectBlockType.Crow, RewardPictures.SpriteOf(CollectBlockType.Crow));
        depth.SetNumber(2, 3);
        host.StepSeconds(1);
    }
}
