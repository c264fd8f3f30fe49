/*
 * Sends one analytics event as a JSON PUT to the base address followed by the log type. Send marks
 * the exchange as running, and either callback clears the mark and writes to the log when debug
 * logging is on; no caller is told the result.
 */
using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Network.Protocols;

/// <summary>An event or impression postback: a PUT whose outcome is only logged.</summary>
public sealed class AnalyticsProtocol(
    string url,
    string logType,
    int timeOut,
    AnalyticsProtocol.RequestData? requestData
) : INetworkProtocol
{
    private bool sending;

    public sealed class RequestData(
        string key,
        string adId,
        string userId,
        IReadOnlyList<KeyValuePair<string, string>>? parameters
    ) : BaseRequestData(key, userId)
    {
        public string AdId { get; } = adId;
        public IReadOnlyList<KeyValuePair<string, string>>? Parameters { get; } = parameters;

        protected override void AddEntries(List<KeyValuePair<string, object>> entries)
        {
            // The parameters go in as a list of pairs, which ToJson writes as a nested object.
            // ToQuery would fail on them, since it casts each value to a string, so this data has
            // to travel as a body.
            entries.Add(new("ad_id", AdId));
            if (Parameters is not null)
                entries.Add(new("params", Parameters));
        }
    }

    public bool IsSending() => sending;

    public void Send()
    {
        sending = true;
        // Without request data the parameters are null and the body becomes an empty object, {}.
        ServerNetwork.PutRequest(url + "/" + logType, requestData?.ToDictionary(), timeOut, OnSuccess, OnError);
    }

    private void OnSuccess(DownloadHandler body)
    {
        sending = false;
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info("[OCrossPromotion.AnalyticsProtocol." + logType + "] " + body.Text);
    }

    private void OnError(string error, string message)
    {
        sending = false;
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info(
                "[OCrossPromotion.AnalyticsProtocol." + logType + "] Error: " + error + " / Message: " + message
            );
    }
}
