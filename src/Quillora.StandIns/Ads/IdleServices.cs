namespace Quillora.StandIns.Ads;

/// <summary>An exchange on which nobody bids.</summary>
public sealed class IdleHeaderBidding : IHeaderBidding
{
    public BiddingAppInfo? App { get; private set; }

    public void Describe(BiddingAppInfo app) => App = app;
}

/// <summary>An ad plugin with nothing to show: every load fails.</summary>
public sealed class EmptyAdPlugin : IAdPlugin
{
    /// <summary>The names of the methods called so far.</summary>
    public List<string> Calls { get; } = [];

    public IAdPlugin CallStatic(string method) => this;

    public void Call(string method, params object[] arguments)
    {
        Calls.Add(method);
        var answer = method switch
        {
            "createBanner" => "banner_failed",
            "requestInterstital" => "interstitial_failed",
            _ => null,
        };
        if (answer is not null)
            Replies.Post(() => AmazonAdsManager.Instance?.OnAdEvent(answer));
    }
}
