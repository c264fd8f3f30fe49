/*
 * Builds each of the kit's server exchanges, starts it at once and returns it for the caller to
 * keep. Each method packs its arguments into the data of one protocol class and passes the result
 * through Sent, which calls Send. Outcomes arrive through the callbacks, which the analytics
 * exchanges do not take. The class holds no state and does not hold back duplicates, so a caller
 * that wants one exchange at a time must check IsSending itself.
 */
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Network.Protocols;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Core;

/// <summary>Builds and sends the kit's exchanges. The protocol handed back tells whether it is still sending.</summary>
public interface ICrossPromotionNetworks
{
    INetworkProtocol SendSessionProtocol(
        string url,
        string key,
        string userId,
        int timeOut,
        Action<AdPlacementRatio> successCallback,
        Action<AdErrorType, string> errorCallback
    );

    INetworkProtocol SendRequestProtocol(
        string url,
        string key,
        string userId,
        AdType adType,
        int timeOut,
        Action<Dictionary<AdType, AdInfo>> successCallback,
        Action<AdErrorType, string> errorCallback
    );

    /// <summary>
    /// Success carries no data, because the caller already knows the path it gave.
    /// </summary>
    INetworkProtocol SendDownloadProtocol(
        string url,
        string fileNameWithPath,
        int timeOut,
        Action successCallback,
        Action<AdErrorType, string> errorCallback,
        long limit = ReplyLimits.Clip
    );

    INetworkProtocol SendAnalyticsProtocol(
        string url,
        string logType,
        string key,
        string adId,
        string userId,
        IReadOnlyList<KeyValuePair<string, string>>? parameters,
        int timeOut
    );

    /// <summary>The impression postback: a PUT of "{}" to the ad's own address with a slash appended.</summary>
    INetworkProtocol SendAnalyticsProtocol(string url, int timeOut);
}

public sealed class CrossPromotionNetworks : ICrossPromotionNetworks
{
    public INetworkProtocol SendSessionProtocol(
        string url,
        string key,
        string userId,
        int timeOut,
        Action<AdPlacementRatio> successCallback,
        Action<AdErrorType, string> errorCallback
    ) => Sent(new SessionProtocol(url, timeOut, new(key, userId), successCallback, errorCallback));

    /// <summary>
    /// One kind is asked for at a time, wrapped in a one-element list; the answer is still a
    /// dictionary, so the caller has to look its kind up.
    /// </summary>
    public INetworkProtocol SendRequestProtocol(
        string url,
        string key,
        string userId,
        AdType adType,
        int timeOut,
        Action<Dictionary<AdType, AdInfo>> successCallback,
        Action<AdErrorType, string> errorCallback
    ) => Sent(new RequestProtocol(url, timeOut, new(key, userId, [adType]), successCallback, errorCallback));

    /// <summary>
    /// C# takes a default argument from the type the call is made through, so this limit has to
    /// match the one in the interface.
    /// </summary>
    public INetworkProtocol SendDownloadProtocol(
        string url,
        string fileNameWithPath,
        int timeOut,
        Action successCallback,
        Action<AdErrorType, string> errorCallback,
        long limit = ReplyLimits.Clip
    ) => Sent(new DownloadProtocol(url, fileNameWithPath, timeOut, successCallback, errorCallback, limit));

    public INetworkProtocol SendAnalyticsProtocol(
        string url,
        string logType,
        string key,
        string adId,
        string userId,
        IReadOnlyList<KeyValuePair<string, string>>? parameters,
        int timeOut
    ) => Sent(new AnalyticsProtocol(url, logType, timeOut, new(key, adId, userId, parameters)));

    /// <summary>
    /// The empty log type and the null data are what set the postback apart from the overload
    /// above.
    /// </summary>
    public INetworkProtocol SendAnalyticsProtocol(string url, int timeOut) =>
        Sent(new AnalyticsProtocol(url, "", timeOut, null));

    /// <summary>
    /// Send runs before the return, so a callback raised inside it would reach the caller before
    /// the caller holds the protocol.
    /// </summary>
    private static INetworkProtocol Sent(INetworkProtocol protocol)
    {
        protocol.Send();
        return protocol;
    }
}
