/*
 * Shows the banner held by KQ_main.instance with a button to the promoted game, and reports how
 * the visit ended. Layout has to run before OnStart, which fills the image that Layout creates. A
 * press on the button reports false and opens the target address; closing without a press reports
 * true.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Ads.CrossPromotion;

/// <summary>The banner-list client's large banner and a button to the promoted game's store page.</summary>
[PopupFor(PopupType.PopupTobrinthCrossPromotion)]
public sealed class PopupCrossPromotion : PopupCombination
{
    public const string AccessedBy = "Corsspromotion Icon";

    private Image ImageBanner = null!;
    private bool isPressDownloadButton;

    public PopupCrossPromotion() => showCloseButton = true;

    public override void OnEventOK()
    {
        // Set ahead of the base call, so that a close following from it already counts as a press
        // and OnEventClose sends no second, opposite report.
        isPressDownloadButton = true;
        AppEventManager.Instance.SendAppEventTobrinthCrossPromotionConversionRate(false, AccessedBy);
        base.OnEventOK();
        Orvane.CrossPromotion.Utils.LandingAddress.Open(KQ_main.instance.TargetAppUrl);
    }

    public override void OnEventClose()
    {
        if (!isPressDownloadButton)
            AppEventManager.Instance.SendAppEventTobrinthCrossPromotionConversionRate(true, AccessedBy);
        base.OnEventClose();
    }

    protected override void OnStart()
    {
        var client = KQ_main.instance;
        // Taken down through the manager, which would otherwise keep a popup that is gone as its current one.
        if (!client.isCrossPromotionSuceess || client.KQ_LageBanner is not { } banner)
        {
            CloseSelf();
            return;
        }
        ImageBanner.Sprite = banner;
        strTitle = client.TargetProjectCode;
        base.OnStart();
    }

    protected override Node Layout() =>
        Column(
                new Node("Banner").With(ImageBanner = new Image { Fit = ImageFit.KeepAspect }).Sized(560, 420),
                Button(Tone.Go, Text("CROSS_PROMO_PLAY"), OnEventOK).Named("Download")
            )
            .Spaced(24);
}
