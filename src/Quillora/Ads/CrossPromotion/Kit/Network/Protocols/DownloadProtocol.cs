/*
 * Downloads one resource into a file and reports the outcome through one of two callbacks. Send
 * hands a FileDownloadHandler to ServerNetwork, which writes the body before it calls OnSuccess,
 * and OnSuccess then checks that the file is really there.
 */
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Network.Protocols;

/// <summary>Fetches a creative into a file of the data folder.</summary>
public sealed class DownloadProtocol(
    string url,
    string fileNameWithPath,
    int timeOut,
    Action successCallback,
    Action<AdErrorType, string> errorCallback,
    long limit = ReplyLimits.Clip
) : INetworkProtocol
{
    private bool sending;

    public bool IsSending() => sending;

    public void Send()
    {
        sending = true;
        ServerNetwork.GetRequest(
            url,
            null,
            timeOut,
            new FileDownloadHandler(fileNameWithPath),
            OnSuccess,
            OnError,
            limit
        );
    }

    private void OnSuccess(DownloadHandler body)
    {
        // Cleared before any callback runs, so a callback that asks IsSending sees the exchange as
        // finished.
        sending = false;
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info("[OCrossPromotion.DownloadProtocol.OnSuccess] " + fileNameWithPath);
        // A successful reply does not prove that the write worked, so a missing file is reported
        // as NetworkResultException rather than as success.
        if (DataFolder.Exists(fileNameWithPath))
        {
            successCallback();
            return;
        }
        CrossPromotionLog.Error(
            "[OCrossPromotion.DownloadProtocol.OnSuccess] Fails to store data / Path: " + fileNameWithPath
        );
        errorCallback(AdErrorType.NetworkResultException, "Exception occured during saving resource");
    }

    private void OnError(string error, string message)
    {
        sending = false;
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info("[OCrossPromotion.DownloadProtocol.OnError] Error: " + error + " / Message: ");
        // The text ends after the message label because a file sink always yields an empty
        // message.
        errorCallback(AdErrorType.NetworkError, "Error: " + error + " / Message: ");
    }
}
