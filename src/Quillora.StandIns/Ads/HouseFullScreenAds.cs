namespace Quillora.StandIns.Ads;

/// <summary>Interstitials or rewarded ads. The reward is granted as the ad closes, so the player sees it arrive.</summary>
public sealed class HouseFullScreenAds(bool isRewarded) : HouseAdFormat(firstAd: isRewarded ? 2 : 1), IFullScreenAds
{
    private const float RewardSeconds = 5;

    public event Action<string>? DisplayFailed;
    public event Action<string>? Hidden;
    public event Action<string>? RewardReceived;

    /// <summary>This many of the coming shows fail to appear.</summary>
    public int DisplaysToFail { get; set; }

    public bool IsOnScreen { get; private set; }

    public bool IsReady(string unit) => FilledUnits.Contains(unit);

    public void Show(string unit)
    {
        if (!FilledUnits.Remove(unit) || DisplaysToFail > 0)
        {
            DisplaysToFail = Math.Max(0, DisplaysToFail - 1);
            Replies.Post(() => DisplayFailed?.Invoke(unit));
            return;
        }
        IsOnScreen = true;
        Stage.Add(FullScreenAdView.Build(NextAd(), isRewarded ? RewardSeconds : 0, OnClosed));

        void OnClosed(bool hasRunOut)
        {
            IsOnScreen = false;
            if (isRewarded && hasRunOut)
                Replies.Post(() => RewardReceived?.Invoke(unit));
            Replies.Post(() => Hidden?.Invoke(unit));
        }
    }
}
