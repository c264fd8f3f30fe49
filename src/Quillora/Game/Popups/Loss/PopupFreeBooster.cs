/*
 * Puts a last offer between a lost level and its restart: watch an ad for a booster, or go on
 * without. The ad button and the link both end in OnRetry, which relaunches the level through
 * LevelLaunch.Retry, and only the flag tells the two apart. Layout builds the link hidden and
 * keeps it in _goNoThanks, so that the timer set in OnStart can reveal it two seconds later.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>Offers the ad booster once more on the way to a retry. Every way out of it starts the level.</summary>
[PopupFor(PopupType.PopupFreeBooster)]
public sealed class PopupFreeBooster : PopupCommon
{
    private const float SecondsBeforeNoThanks = 2;

    private Node _goNoThanks = null!;

    public void OnClickRewardAd() => AdNetworkManager.Instance.ShowRewardAd(OnRetry);

    /// <summary>
    /// OnEventClose comes here too, so closing starts the level without the booster, even while the
    /// link is still hidden.
    /// </summary>
    public void OnClickNoThanks() => OnRetry(false);

    /// <summary>Only a finished board lies beneath it.</summary>
    public override void OnEventClose() => OnClickNoThanks();

    protected override Node Layout()
    {
        var prize = Framed(
            PrizeLandscape,
            480,
            200,
            Rays(520),
            Picture("board/chips/line-h-orange", 136).Pinned(Pin.Center, -76, 0).Tilted(8).Pulsing(),
            Picture("board/chips/line-v-blue", 136).Pinned(Pin.Center, 76, 0).Tilted(-8).Pulsing()
        );
        _goNoThanks = Link(Text("LEVEL_NO_THANKS"), OnClickNoThanks).Hidden();
        var dialog = Dialog(
            Text("LEVEL_FREE_BOOSTER"),
            null,
            Panes(
                Column(prize),
                Column(
                        Body(Text("LEVEL_FREE_BOOSTER_BODY")).Into(out TextMessage),
                        AdButton(Text("LEVEL_WATCH"), OnClickRewardAd),
                        Stack(_goNoThanks).Height(54)
                    )
                    .Spaced(12)
            )
        );
        TextTitle = dialog.Get<DialogFrame>().Title;
        return dialog;
    }

    protected override void OnStart()
    {
        base.OnStart();
        CallLater(SecondsBeforeNoThanks, () => _goNoThanks.Active = true);
        AppEventManager.Instance.SendAppEventLevelFailFreeBooster(MapData.main.gid);
    }

    private void OnRetry(bool rewarded)
    {
        // An ad can report back after the popup has closed, and without this test the level would
        // be launched then as well.
        if (!IsClosed)
            LevelLaunch.Retry(rewarded, "fail_free_booster", "No_Thanks");
    }
}
