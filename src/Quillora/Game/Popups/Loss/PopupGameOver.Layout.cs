/*
 * Builds the out-of-moves dialog, with the open goals and the stakes in one pane and the ways to
 * go on in the other. Layout creates the ad button and the starter pack button alike and keeps
 * their nodes, and OnStart then decides which of them shows.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

public sealed partial class PopupGameOver
{
    /// <summary>A column under the buttons for the shop's bundle. Hidden until the shop fills and shows it.</summary>
    public Node objBundlePack = null!;

    private Node ObjectMainView = null!;
    private Node _goAdsRetry = null!;
    private Node _goNoAdsRetry = null!;

    protected override Node Layout()
    {
        // Only a failure by ShuffleLimit speaks of missing matches; every other reason reads as
        // out of moves.
        var title =
            GameMain.main.failReason == GameFailResultReason.ShuffleLimit ? "LEVEL_NO_MATCHES" : "LEVEL_OUT_OF_MOVES";
        // Stakes() has to run before IsAtStake is read, since it creates the node behind that
        // property. As an argument of the Column it is evaluated before ByShape gets its
        // callbacks.
        var dialog = Dialog(
            Text(title),
            OnEventClose,
            Panes(
                // Beside the buttons the goals alone leave a hole, which the mascot fills while nothing is at stake.
                Column(Postcard(Mood.Sad, "items/plus-moves").Into(out consolation), GoalsLeft(), Stakes())
                    .Spaced(14)
                    .ByShape(tall => consolation.Active = false, wide => consolation.Active = !IsAtStake),
                Column(
                        Row(MovesGift(), Heading(Text("LEVEL_CONTINUE_BODY", MovesForCoins)).AtMost(290)),
                        PriceButton(Price, OnEventOK, text: Text("LEVEL_PLAY_ON")),
                        AdButton(Text("LEVEL_AD_MOVES"), OnPressAD, ButtonSize.Small).Into(out _goAdsRetry),
                        Button(Tone.Coins, "gift", Text("LEVEL_STARTER_PACK"), OnPressStartpack, ButtonSize.Small)
                            .Into(out _goNoAdsRetry),
                        Link(Text("LEVEL_GIVE_UP"), OnEventClose),
                        Column(out objBundlePack, GameOverIAPController.Build())
                            .Hidden(ServerDataTable.Instance.TEST_IAP_DISPLAY == 0)
                    )
                    .Spaced(10)
            )
        );
        // The whole layer is kept, because OnStart slides it in as one piece.
        return ObjectMainView = Layer("Slide", dialog.Hard(LevelPieces.LooksHard(MapData.main.gid)));
    }

    /// <summary>
    /// The badge takes its number from MovesForCoins, the same constant that OnEventOK grants, so
    /// it reads "+5" as long as five moves are sold.
    /// </summary>
    private static Node MovesGift() =>
        Stack(Line($"+{MovesForCoins}", TextRole.Title).Outlined(Tone.Title))
            .Backed("ui/burst".In(Tone.Title))
            .Padded(new Insets(0, 0, 4, 6))
            .Sized(140)
            .Tilted(8)
            .Pulsing();
}
