/*
 * Defines the contract for a single exchange, the protocol that fetches the placement ratios, and
 * the reply handling it shares with RequestProtocol. A reply passes through
 * ProtocolReplies.IsEmpty, then Read, and ends in one of the two callbacks. Parse and network
 * failures are turned into an AdErrorType and a text by the Report methods.
 */
using System.Text.Json;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Network.Data;
using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Network.Protocols;

/// <summary>One exchange with the ad server, sent once.</summary>
public interface INetworkProtocol
{
    void Send();
    bool IsSending();
}

/// <summary>Asks for the placement percentages.</summary>
public sealed class SessionProtocol(
    string url,
    int timeOut,
    SessionProtocol.RequestData requestData,
    Action<AdPlacementRatio> successCallback,
    Action<AdErrorType, string> errorCallback
) : INetworkProtocol
{
    private bool sending;

    public sealed class RequestData(string key, string userId) : BaseRequestData(key, userId);

    public bool IsSending() => sending;

    public void Send()
    {
        sending = true;
        ServerNetwork.GetRequest(url + "/session", requestData.ToQuery(), timeOut, OnSuccess, OnError);
    }

    private void OnSuccess(DownloadHandler body)
    {
        // Cleared first, so that every way out of this method, early returns included, leaves the
        // exchange marked as finished.
        sending = false;
        if (ProtocolReplies.IsEmpty(body.Text, "SessionProtocol", errorCallback))
            return;
        AdPlacementRatio ratio;
        try
        {
            ratio = Read(body.Text);
        }
        catch (Exception problem) when (ProtocolReplies.IsParseFailure(problem))
        {
            ProtocolReplies.ReportParseFailure(problem, errorCallback);
            return;
        }
        successCallback(ratio);
    }

    private void OnError(string error, string message)
    {
        sending = false;
        ProtocolReplies.ReportError("SessionProtocol", error, message, errorCallback);
    }

    private static AdPlacementRatio Read(string text)
    {
        // Without data the untouched AdPlacementRatio is returned and the problem is only logged,
        // so the caller still gets its success callback.
        var ratio = new AdPlacementRatio();
        if (JsonSerializer.Deserialize<SessionResultData>(text, ProtocolReplies.Json)?.data is not { } data)
        {
            CrossPromotionLog.Error("[OCrossPromotion.AdPlacementRatio] SessionResultData is null.");
            return ratio;
        }
        ratio.BannerRatio = data.banner_placement_ratio;
        ratio.InterstitialRatio = data.interstitial_placement_ratio;
        ratio.RewardRatio = data.reward_placement_ratio;
        return ratio;
    }
}

/// <summary>What the session and ad request replies share.</summary>
internal static class ProtocolReplies
{
    /// <summary>Strict about types, as the server's records are; a number sent as a string is accepted.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>
    /// Returns true after it has already called the error callback, so the caller must simply
    /// return. Only zero length counts as empty: a body of one space passes here and then fails in
    /// the parser.
    /// </summary>
    public static bool IsEmpty(string text, string tag, Action<AdErrorType, string> errorCallback)
    {
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info($"[OCrossPromotion.{tag}.OnSuccess] " + text);
        if (text.Length > 0)
            return false;
        errorCallback(AdErrorType.NetworkResultEmpty, "The result is empty.");
        return true;
    }

    /// <summary>
    /// Covers malformed JSON and, through ArgumentException, a duplicate placement type in
    /// RequestProtocol.Read. Any other exception is left to propagate.
    /// </summary>
    public static bool IsParseFailure(Exception problem) =>
        problem is JsonException or ArgumentException or InvalidOperationException or NotSupportedException;

    public static void ReportParseFailure(Exception problem, Action<AdErrorType, string> errorCallback)
    {
        // Logged whether or not debug logging is on, unlike network errors, while the caller gets
        // only the exception's message.
        CrossPromotionLog.Error(problem);
        errorCallback(AdErrorType.NetworkResultException, $"Exception occured during parsing / {problem.Message}");
    }

    public static void ReportError(string tag, string error, string message, Action<AdErrorType, string> errorCallback)
    {
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info($"[OCrossPromotion.{tag}.OnError] Error: " + error + " / Message: " + message);
        // The callback runs regardless of the debug setting. An error of "timeout" with no body
        // gives "Error: timeout / Message: ".
        errorCallback(AdErrorType.NetworkError, "Error: " + error + " / Message: " + message);
    }
}
