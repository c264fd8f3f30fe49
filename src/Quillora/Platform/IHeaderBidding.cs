namespace Quillora.Platform;

/// <summary>What bidders are told about the app in which their ad would stand.</summary>
public sealed record BiddingAppInfo(string StoreUrl, string Domain, bool IsPaid);

/// <summary>The exchange that bids for ad space ahead of the mediation network.</summary>
public interface IHeaderBidding
{
    void Describe(BiddingAppInfo app);
}
