/*
 * Requests ads for the given kinds and turns the JSON reply into a dictionary keyed by placement
 * type. Send issues the GET, OnSuccess rejects an empty body, and Read does the parsing; failures
 * at each stage reach the error callback with their own AdErrorType.
 */
using System.Text.Json;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Network.Data;
using Orvane.CrossPromotion.Utils;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Network.Protocols;

/// <summary>Asks for one house ad of a kind. Each ad is filed under its own placement type, whatever member it came in.</summary>
public sealed class RequestProtocol(
    string url,
    int timeOut,
    RequestProtocol.RequestData requestData,
    Action<Dictionary<AdType, AdInfo>> successCallback,
    Action<AdErrorType, string> errorCallback
) : INetworkProtocol
{
    private bool sending;

    public sealed class RequestData(string key, string userId, AdType[] adTypes) : BaseRequestData(key, userId)
    {
        public AdType[] AdTypes { get; } = adTypes;

        /// <summary>
        /// The value must be a string, because ToQuery casts every entry to one.
        /// </summary>
        protected override void AddEntries(List<KeyValuePair<string, object>> entries) =>
            entries.Add(new("ad_type", AdTypeUtils.ToArrayString(AdTypes)));
    }

    public bool IsSending() => sending;

    public void Send()
    {
        sending = true;
        ServerNetwork.GetRequest(url + "/request", requestData.ToQuery(), timeOut, OnSuccess, OnError);
    }

    /// <summary>A second ad under one placement type fails the whole reply.</summary>
    public static Dictionary<AdType, AdInfo> Read(string text)
    {
        var ads = new Dictionary<AdType, AdInfo>();
        // A reply of null or one without data gives an empty dictionary, which still counts as
        // success.
        if (JsonSerializer.Deserialize<RequestResultData>(text, ProtocolReplies.Json)?.data is not { } data)
            return ads;
        foreach (var member in (ReadOnlySpan<RequestResultData.AdData?>)[data.banner, data.interstitial, data.reward])
        {
            if (member is null || member.IsEmpty())
                continue;
            var ad = AdInfo.From(member);
            // Add throws ArgumentException on a repeated key, which IsParseFailure accepts. If the
            // banner and reward members both hold ads placed as banner, the caller gets an error
            // and neither ad.
            ads.Add(ad.PlacementType, ad);
        }
        return ads;
    }

    private void OnSuccess(DownloadHandler body)
    {
        sending = false;
        if (ProtocolReplies.IsEmpty(body.Text, "RequestProtocol", errorCallback))
            return;
        Dictionary<AdType, AdInfo> ads;
        try
        {
            ads = Read(body.Text);
        }
        catch (Exception problem) when (ProtocolReplies.IsParseFailure(problem))
        {
            ProtocolReplies.ReportParseFailure(problem, errorCallback);
            return;
        }
        // Called outside the try, so an exception thrown by the caller's own handler is not
        // reported as a parse failure.
        successCallback(ads);
    }

    private void OnError(string error, string message)
    {
        sending = false;
        ProtocolReplies.ReportError("RequestProtocol", error, message, errorCallback);
    }
}
