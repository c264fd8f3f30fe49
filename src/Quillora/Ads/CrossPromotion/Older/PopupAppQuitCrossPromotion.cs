using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Ads.CrossPromotion;

/// <summary>
/// The back key's popup in the lobby: the older client's front picture with a download button, and OK to quit. With
/// nothing to show it quits at once. Opened from a promotion icon it only shows the picture, and OK closes it.
/// </summary>
[PopupFor(PopupType.PopupAppQuitCrossPromotion)]
public sealed class PopupAppQuitCrossPromotion : Popup
{
    public bool _isDontQuit;

    private Image ImageCrossPromotion = null!;
    private Label okLabel = null!;

    public override void Open(
        PopupType popupType,
        Action? actionEvent,
        Action? actionNegativeEvent,
        Action? actionCloseEvent,
        bool holdEventOK,
        bool holdEventNegative
    )
    {
        base.Open(popupType, actionEvent, actionNegativeEvent, actionCloseEvent, holdEventOK, holdEventNegative);
        AppEventManager.Instance.SendAppEventCrossPromotionImpression(
            "front_popup",
            ZDCrossPromotion.Instance.GetLinkURL()
        );
    }

    public void OnPressDownload() => ZDCrossPromotion.Instance.OnPressBanner(ZDXPMSource.Popup);

    public override void OnEventOK()
    {
        if (_isDontQuit)
            OnEventClose();
        else
            Runtime.Quit();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var client = ZDCrossPromotion.Instance;
        if (client is { IsEnable: true, IsCompleted: true, texturePopup: { } picture })
            ImageCrossPromotion.Sprite = picture;
        else if (!_isDontQuit)
            Runtime.Quit();
        okLabel.Text = Text(_isDontQuit ? "CROSS_PROMO_CLOSE" : "CROSS_PROMO_QUIT");
    }

    // A wide window has the height of a short dialog only, so there the buttons stand beside the picture.
    protected override Node Layout() =>
        Dialog(
            Text("CROSS_PROMO_QUIT_TITLE"),
            OnEventClose,
            Row(
                    new Node("Picture")
                        .With(ImageCrossPromotion = new Image { Fit = ImageFit.KeepAspect })
                        .ByShape(tall => tall.Sized(540, 684), wide => wide.Sized(360, 456)),
                    Row(
                            Button(Tone.Neutral, Text("CROSS_PROMO_QUIT"), OnEventOK)
                                .Named("OK")
                                .Also(button => okLabel = button.FindBelow<Label>()!),
                            Button(Tone.Go, Text("CROSS_PROMO_PLAY"), OnPressDownload).Named("Download")
                        )
                        .Spaced(20)
                        .ByShape(
                            tall => Lay(tall, vertical: false),
                            wide => Lay(wide, vertical: true, width: 320).Across = Align.Stretch
                        )
                )
                .ByShape(tall => Lay(tall, vertical: true), wide => Lay(wide, vertical: false))
                .Named("Content")
        );

    private static LineLayout Lay(Node line, bool vertical, float? width = null)
    {
        LayoutItem.Of(line).Width = width;
        var layout = line.Get<LineLayout>();
        (layout.IsVertical, layout.Across) = (vertical, Align.Center);
        return layout;
    }
}
