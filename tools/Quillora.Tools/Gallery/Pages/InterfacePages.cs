/*
 * Turns a name and an action into a page. Still starts the lobby, brings up the coin bar, runs the
 * action and waits; Message gives it a common popup to open, and Moving makes a strip of six shots
 * out of it. The actions take no host and reach the running game through Ui and Popups. The page
 * for help that does not open is written out in full, because it must change the host before the
 * game starts.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Tools.Gallery.Pages;

/// <summary>The general popups, the coin bar, flying rewards and notices.</summary>
internal sealed class InterfacePages : IGalleryArea
{
    /// <summary>
    /// The order matters: "reward-row" sets the first three, prizes[..3], above the full five to
    /// compare a short row with a long one.
    /// </summary>
    private static readonly RewardItemData[] prizes =
    [
        new(ServerItemIndex.BoosterHammer, 2),
        new(ServerItemIndex.BoosterCandyPack, 1),
        new(ServerItemIndex.Coin, 1200),
        new(ServerItemIndex.InitPreBoosterMove, 1800),
        new(ServerItemIndex.InitPreBoosterVHBomb, 7200),
    ];

    /// <summary>
    /// A property and not a field, so that each page asks for the manager of the game now running.
    /// A static field would be read once and could hold on to an earlier one.
    /// </summary>
    private static UIManager Ui => UIManager.Instance;
    private static PopupManager Popups => PopupManager.Instance;

    public IEnumerable<Page> Pages =>
        [
            Message("info", PopupType.PopupCommonInfo, "", "No video is ready right now. Please try again later."),
            Message("alarm", PopupType.PopupCommonAlarm, "", "Your progress could not be saved."),
            Message("yes-no", PopupType.PopupCommonYesNo, "", "Load the progress saved with your account?"),
            Message("connection-lost", PopupType.PopupConnectionLost, "", ""),
            Message("review", PopupType.PopupReview, "", ""),
            Still(
                "custom",
                () =>
                    Popups.OpenCommonCustomPopup(
                        PopupType.PopupCommonCustom,
                        "Two saves",
                        "Which progress would you like to keep?",
                        "Account",
                        "This device"
                    )
            ),
            Still("new-lobby", () => Popups.Open(PopupType.PopupNewLobbyMessage), isOldPlayer: true),
            Still("combination", OpenCombination),
            Still("settings", () => OpenSettings(UIOptionButton.OptionMenuType.Lobby)),
            Still("settings-older-player", () => OpenSettings(UIOptionButton.OptionMenuType.Game), isOldPlayer: true),
            new(
                "ui-settings-help-not-opened",
                host =>
                {
                    // Set before the game starts, so that the press on the FAQ button finds no
                    // address opened and the page shows how the game answers.
                    host.OpensAddresses = false;
                    host.StartInLobby(false);
                    OpenSettings(UIOptionButton.OptionMenuType.Lobby);
                    host.StepSeconds(1);
                    host.Click("OnPressHelpShiftFAQ");
                    host.StepSeconds(1.3);
                }
            ),
            Still("reward-three", () => OpenReward().SetData(prizes)),
            Still(
                "reward-ad",
                () => OpenReward().SetData(true, ServerItemIndex.BoosterHammer, 1, 3, true),
                seconds: 3.5
            ),
            Still(
                "reward-support",
                () =>
                    OpenReward()
                        .SetDataUserCSReward(
                            ServerItemIndex.Coin,
                            500,
                            "Sorry for the trouble! Here is a little something from our team."
                        ),
                seconds: 2
            ),
            Still(
                "reward-row",
                () =>
                    Stage.Add(
                        Views.Canvas(
                            "Row",
                            ViewDepth.Popups,
                            Dim(),
                            Dialog("Rewards", null, Well(RewardRow(prizes[..3])), Well(RewardRow(prizes)))
                        )
                    )
            ),
            Still("loading", () => Ui.ShowLoading()),
            Still("banner-update", () => BannerManager.Instance.Open(BannerType.BannerUpdate)),
            Still("coin-bar-double", () => Ui.ShowDoubleShopCoinAlarm(true)),
            Moving("collected-block", CollectBlocks, framesBetween: 14) with
            {
                Crop = new(0.25f, 0.42f, 0.5f, 0.26f),
            },
            Moving("fireworks", () => UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks()),
            Moving("fly-coins", () => Ui.ShowGetCoinEffect(Middle, default, null, 50)),
            Moving("fly-coupons", () => Ui.ShowGetCouponEffect(Middle, default, null, 50, Counter())),
            Moving(
                "fly-items",
                () =>
                    Ui.ShowGetItemffect(
                        Middle,
                        default,
                        null,
                        30,
                        Counter(),
                        new(2),
                        Sprite.Named("items/hammer"),
                        isReward: true
                    )
            ),
            Moving(
                "fly-puzzle",
                () =>
                    Ui.StartRoutine(
                        Ui.wingEffect(Middle, default, null, 1, Vector2.One, Counter(), null, null, true, true, 0.5f, 2)
                    ),
                framesBetween: 10
            ),
        ];

    /// <summary>
    /// The node that flying rewards start from and that the page's own extras hang on.
    /// </summary>
    private static Node Middle => Popups.ParentPopupGroup;

    private static Page Message(string name, PopupType type, string title, string message) =>
        Still(name, () => Popups.OpenCommonPopup(type, title, message));

    /// <summary>
    /// The action runs inside the lambda, when the page is drawn, so nothing touches the managers
    /// while the list is being made. The default of 1.3 seconds lets a popup finish opening.
    /// </summary>
    private static Page Still(string name, Action show, bool isOldPlayer = false, double seconds = 1.3) =>
        new(
            $"ui-{name}",
            host =>
            {
                host.StartInLobby(isOldPlayer);
                // Raised before the action, so the bar is already there when a popup opens or
                // coins fly.
                Ui.ShowCoinCurrentMenuLayer();
                show();
                host.StepSeconds(seconds);
            }
        );

    /// <summary>
    /// Starts after 0.3 seconds, while things are still in flight. At the default gap the last shot
    /// comes 5 x 24 = 120 frames after the first; a caller with a quicker or slower effect passes
    /// its own.
    /// </summary>
    private static Page Moving(string name, Action show, int framesBetween = 24) =>
        Still(name, show, seconds: 0.3) with
        {
            Shots = 6,
            FramesBetweenShots = framesBetween,
        };

    /// <summary>
    /// Adds a new socket near the bottom right corner on each call, as the place where the rewards
    /// land. It must be called from within a page's action, as it needs the popup group.
    /// </summary>
    private static Node Counter() => Middle.AddChild(Socket("items/gift").Pinned(Pin.BottomRight, -120, 120));

    /// <summary>
    /// Opens the popup empty; the caller fills it at once with one of the SetData methods.
    /// </summary>
    private static PopupRewardItems OpenReward() => (PopupRewardItems)Popups.Open(PopupType.PopupRewardItems)!;

    private static void OpenSettings(UIOptionButton.OptionMenuType where)
    {
        // Also sets the music, on for the lobby's menu and off for the game's, so the two settings
        // pages show the switch both ways.
        PlayerDataManager.Instance.IsOnSoundBGM = where == UIOptionButton.OptionMenuType.Lobby;
        // The button is never put on the stage; its press handler alone opens the menu.
        new UIOptionButton(where).OnPressMainButton();
    }

    private static void CollectBlocks()
    {
        Middle.AddChild(Dim());
        // Three block ids side by side, 100 apart, each with its own copy of the effect.
        foreach (var (id, x) in new[] { (5, -100), (7, 0), (40, 100) })
        {
            var effect = Templates.Find(GetBlockEffect.TemplateName)!.Instantiate(Middle);
            effect.LocalPosition = new Vector2(x, 0);
            effect.Get<GetBlockEffect>().Init(id);
        }
    }

    private static void OpenCombination()
    {
        // Borrows the PopupComingSoon type: once registered, opening that type builds the sample.
        // The registration has to come before Open, and it stays in the list afterwards.
        Popups.m_PopupList.Register(PopupType.PopupComingSoon, () => new SampleCombination());
        Popups.Open(PopupType.PopupComingSoon);
    }

    /// <summary>
    /// Gives PopupCombination some content of its own, so that its frame can be pictured.
    /// </summary>
    private sealed class SampleCombination : PopupCombination
    {
        /// <summary>
        /// Sets the inherited title and text while the popup is being laid out, and hands the body
        /// label to the inherited TextDesc, so the base class has a label to work with.
        /// </summary>
        protected override Node Layout()
        {
            (strTitle, strDesc) = ("Coming soon", "More sweets are in the oven.");
            return Column(Postcard(Mood.Cheer, "items/gift"), Body().Into<Label>(out TextDesc));
        }
    }
}
