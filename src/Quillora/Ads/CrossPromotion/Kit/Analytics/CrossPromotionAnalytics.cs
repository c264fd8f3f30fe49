/*
 * Turns what happens to an ad into postbacks sent through the network layer. The Log methods for
 * ad events go through Event, which adds the address, ad key, user and timeout; an impression
 * postback goes to a URL of its own instead. Nothing is returned to the caller.
 */
using Orvane.CrossPromotion.Core;

namespace Orvane.CrossPromotion.Analytics;

/// <summary>The kit's postbacks. Each is sent at once and its outcome is only logged.</summary>
public interface ICrossPromotionAnalytics
{
    void LogAdLoaded(string adId);
    void LogAdImpression(string adId);
    void LogAdImpressionPostback(string url);
    void LogAdSkip(string adId);
    void LogAdFinish(string adId);
    void LogAdClick(string adId, IReadOnlyList<KeyValuePair<string, string>> parameters);
}

public sealed class CrossPromotionAnalytics(
    ICrossPromotionNetworks crossPromotionNetworks,
    ICrossPromotionDataController dataController,
    IUserInformation userInformation
) : ICrossPromotionAnalytics
{
    private readonly ICrossPromotionNetworks _crossPromotionNetworks = crossPromotionNetworks;
    /// <summary>
    /// Config, URL and ad key are read once here, so the data controller must have them before this
    /// object is made.
    /// </summary>
    private readonly CrossPromotionConfig? _config = dataController.GetConfig();
    private readonly IUserInformation _userInformation = userInformation;
    private readonly string _url = dataController.GetUrl();
    private readonly string _adKey = dataController.GetAdKey();

    /// <summary>
    /// Counts as 0 when there is no config.
    /// </summary>
    private int TimeOut => _config?.NetworkTimeOut ?? 0;

    public void LogAdLoaded(string adId) => Event("loaded", adId, null);

    public void LogAdImpression(string adId) => Event("impression", adId, null);

    /// <summary>
    /// Carries no log type, ad id or user: only the given URL and the timeout are passed.
    /// </summary>
    public void LogAdImpressionPostback(string url) => _crossPromotionNetworks.SendAnalyticsProtocol(url, TimeOut);

    public void LogAdSkip(string adId) => Event("skip", adId, null);

    public void LogAdFinish(string adId) => Event("finish", adId, null);

    public void LogAdClick(string adId, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        Event("click", adId, parameters);

    /// <summary>
    /// The user id is read anew for each event, and a missing one is sent as an empty string.
    /// </summary>
    private void Event(string logType, string adId, IReadOnlyList<KeyValuePair<string, string>>? parameters) =>
        _crossPromotionNetworks.SendAnalyticsProtocol(
            _url,
            logType,
            _adKey,
            adId,
            _userInformation.UserId ?? "",
            parameters,
            TimeOut
        );
}
