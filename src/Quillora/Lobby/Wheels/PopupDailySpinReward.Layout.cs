/*
 * Builds the daily wheel's dialog and paints what the spin logic decides. Layout creates the wheel
 * and fills the node fields that CheckTimer, OnLateUpdate and Spin write to, so it has to run
 * before them. UpdateSpinData and CheckTimer then call ShowSegment and ShowFace to put the current
 * mode's prizes and board on nodes that already exist.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Wheels;

public sealed partial class PopupDailySpinReward
{
    public readonly string[] boardSprites = ["events/wheel-face", "events/wheel-face-premium"];
    public readonly Image[] ImageRewardItems = new Image[PrizeWheel.MaxItem];
    public readonly Label[] TextRewardItemValues = new Label[PrizeWheel.MaxItem];
    public Node[] ObjsSpinButton = [];
    public Label TextRetryCoinCount = null!;
    public Node objCloseButton = null!;
    public Label _txtAdTimer = null!;
    private PrizeWheel wheel = null!;

    /// <summary>
    /// These forward to the wheel, which is null until Layout has run PrizeWheel.Build.
    /// </summary>
    public Node rouletteBody => wheel.rouletteBody;
    public Node selectBar => wheel.selectBar;
    public Image boardImage => wheel.boardImage;
    public float duration => wheel.duration;
    public int numOfRotation => wheel.numOfRotation;
    public PrizeWheel Wheel => wheel;

    protected override Node Layout()
    {
        var dialog = Dialog(
            Text("DAILY_SPIN_TITLE"),
            OnEventClose,
            Panes(
                PrizeWheel.Build(boardSprites[0], 440, out wheel, Segment),
                Column(
                    Body(Text("DAILY_SPIN_DESC")),
                    Stack(
                            Button(Tone.Go, Text("DAILY_SPIN_FREE"), OnPressSpin).Named("FreeSpin"),
                            PriceButton(RetryCoinCount, OnPressSpin, text: Text("DAILY_SPIN_AGAIN"))
                                .Named("CoinSpin")
                                .Into("Price", out TextRetryCoinCount),
                            Column(
                                    AdButton(Text("DAILY_SPIN_WATCH"), OnPressSpin),
                                    Line("", TextRole.Caption).Inked(Ink.Accent).Into(out _txtAdTimer)
                                )
                                .Named("AdSpin")
                        )
                        .Height(150)
                        .Into(out var buttons)
                )
            )
        );
        // The order must match SpinMode (Free, Coin, Ad), because CheckTimer activates the child
        // whose index equals the mode. All three are pinned to the same place, so just one may be
        // active at a time.
        ObjsSpinButton = [buttons.Child(0), buttons.Child(1), buttons.Child(2)];
        foreach (var button in ObjsSpinButton)
            button.Pinned(Pin.Center);
        objCloseButton = dialog.Get<DialogFrame>().CloseButton!.Node;
        return dialog;
    }

    /// <summary>
    /// Handed to PrizeWheel.Build as the maker of segments; the index picks the array slots that
    /// ShowSegment writes to later.
    /// </summary>
    private Node Segment(int index) =>
        Column(
                Picture(null, 64).Into(out ImageRewardItems[index]),
                Line("", TextRole.Number).Outlined().Sized(96, 34).Into(out TextRewardItemValues[index])
            )
            .Spaced(0);

    private void ShowSegment(int index, dailySpinItemData prize)
    {
        ImageRewardItems[index].Sprite = UIManager.Instance.GetServerRewardItemTypeSprite(
            (ServerItemIndex)prize.rewardIndex
        );
        TextRewardItemValues[index].Text = "x " + prize.rewardCount;
    }

    /// <summary>
    /// CheckTimer passes 1 for a coin spin and 0 otherwise. It does so on every late update, hence
    /// the test before the sprite is set.
    /// </summary>
    private void ShowFace(int face)
    {
        var sprite = Sprite.Named(boardSprites[face]);
        if (boardImage.Sprite != sprite)
            boardImage.Sprite = sprite;
    }
}
