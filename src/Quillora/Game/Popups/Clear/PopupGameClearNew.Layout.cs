/*
 * Builds the clear popup's tree of nodes and keeps hold of the parts that change later. Texts,
 * stars, offer and hard tag start out blank, empty or hidden; SetPopupLevelSuccess, ShowOffer and
 * InitBg fill them in or show them, so Layout has to run before any of these.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

public sealed partial class PopupGameClearNew
{
    private DialogFrame frame = null!;
    private Label praise = null!;
    private RewardBox rewardBox = null!;
    private PartyGaugePlace _partyGauge = null!;
    private ItemsShopCoinPackage packageBehavior = null!;
    private Node _objHard = null!;
    private ClearStar[] ObjsStar = [];
    private Button[] _btnActive = [];

    /// <summary>
    /// The title is left blank here and the package hidden: the level's number is not known yet,
    /// and the offer may not be shown at all.
    /// </summary>
    protected override Node Layout()
    {
        var dialog = Dialog(
                "",
                OnEventClose,
                Panes(
                    Column(Podium(), RewardBox.Build(out rewardBox)).Spaced(10),
                    Column(
                            PartyGaugePlace.Build(out _partyGauge),
                            ItemsShopCoinPackage.Build().Hidden().Into(out packageBehavior),
                            Button(Tone.Go, Text("LEVEL_NEXT"), OnEventOK).Into(out Button next),
                            AdButton(Text("LEVEL_NEXT_WITH_MOVES"), OnPressNextByAD, ButtonSize.Small)
                                .Into(out Button nextByAd)
                        )
                        .Spaced(10)
                )
            )
            .Into(out frame)
            .WithHardTag(out _objHard);
        // The buttons that IsLocked switches together. Until this line the array is empty and a
        // lock would reach none of them, and a new way out has to be added here.
        _btnActive = [next, nextByAd, frame.CloseButton!];
        return dialog;
    }

    /// <summary>The mascot cheering under an arch of stars. The stars lie outside the frame's mask, to fall in from afar.</summary>
    private Node Podium()
    {
        var mascot = Picture("backdrops/mascot-cheer", 176).Pinned(Pin.Center, 0, -52);
        // Left, middle, right: the stars are earned in this order, so a result of two lights the
        // left and the middle one.
        ObjsStar = [new(), new(), new()];
        return Stack(
                Framed(PrizeLandscape, 490, 320, Rays(760), mascot.Pulsing()),
                ObjsStar[0].Build(124).Pinned(Pin.Center, -150, 58).Tilted(14),
                ObjsStar[1].Build(152).Pinned(Pin.Center, 0, 100),
                ObjsStar[2].Build(124).Pinned(Pin.Center, 150, 58).Tilted(-14),
                IconPiggyBankButton.Build().Pinned(Pin.TopLeft, 16, -30).Tilted(8),
                Ribbon("", Tone.Coins)
                    .Into(out praise)
                    .Pinned(Pin.Bottom, 0, 32)
                    .Also(ribbon => ribbon.LocalScale = new Vector2(0.85f))
            )
            .Padded(new Insets(0, 0, 0, 26));
    }
}
