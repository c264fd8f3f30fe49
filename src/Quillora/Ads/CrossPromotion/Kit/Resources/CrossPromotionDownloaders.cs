/*
 * Fetches one ad's image or video into the cache folder and reports the resulting path, or an
 * error, through callbacks. The factory picks the subclass by resource type. The base class runs
 * the whole flow: a refused name or a file already on disk is answered at once, and otherwise the
 * request is parked in four fields until the network layer calls back. Those fields hold a single
 * request, so an instance must finish one fetch before it starts another. The subclasses supply
 * only the log tag, the size limit, the logging and the error for a missing file.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Downloader;

/// <summary>Brings one ad's creative file into the cache folder.</summary>
public interface ICrossPromotionDownloader
{
    /// <summary><paramref name="storeName"/> is null when the server's name was refused: the ad then has no file.</summary>
    void Download(
        AdInfo adInfo,
        string storePath,
        string? storeName,
        Action<AdInfo, string> successCallback,
        Action<AdErrorInfo> errorCallback
    );
}

public static class CrossPromotionDownloaderFactory
{
    /// <summary>
    /// The config is read here, once per downloader, so a later change to it reaches only
    /// downloaders created afterwards. A type that is neither Video nor Image gives null, which the
    /// caller must handle.
    /// </summary>
    public static ICrossPromotionDownloader? Create(
        ICrossPromotionNetworks networks,
        ICrossPromotionDataController dataController,
        AdResourceType resourceType
    ) =>
        resourceType switch
        {
            AdResourceType.Video => new CrossPromotionVideoDownloader(networks, dataController.GetConfig()),
            AdResourceType.Image => new CrossPromotionImageDownloader(networks, dataController.GetConfig()),
            _ => null,
        };
}

/// <summary>A file already in the folder is used as it is; otherwise it is fetched once.</summary>
public abstract class CrossPromotionDownloader(ICrossPromotionNetworks networks, CrossPromotionConfig? config)
    : ICrossPromotionDownloader
{
    private readonly ICrossPromotionNetworks _crossPromotionNetworks = networks;
    private readonly CrossPromotionConfig? _config = config;
    /// <summary>
    /// These four are set together just before the request is sent and cleared together by Forget;
    /// they are null whenever no fetch is running.
    /// </summary>
    private AdInfo? _downloadAdInfo;
    private string? _fileNameWithPath;
    private Action<AdInfo, string>? _successCallback;
    private Action<AdErrorInfo>? _errorCallback;

    protected abstract string Tag { get; }

    /// <summary>The most that one creative of this kind may hold.</summary>
    protected abstract long Limit { get; }

    public void Download(
        AdInfo adInfo,
        string storePath,
        string? storeName,
        Action<AdInfo, string> successCallback,
        Action<AdErrorInfo> errorCallback
    )
    {
        // A refused name is reported through the success callback with an empty path, so the
        // caller has to test for an empty path before using it.
        if (storeName is null)
        {
            CrossPromotionLog.Warning($"[OCrossPromotion.{Tag}] Refused the file name of " + adInfo.ResourceUrl);
            successCallback(adInfo, "");
            return;
        }
        // Plain joining, so storePath must already end in a slash: "orvane_1234567/" and "a.png"
        // give "orvane_1234567/a.png".
        var path = storePath + storeName;
        if (DataFolder.Exists(path))
        {
            if (CrossPromotionLogHandler.DebugLog)
                CrossPromotionLog.Info($"[OCrossPromotion.{Tag}] Success: " + path);
            successCallback(adInfo, path);
            return;
        }
        (_downloadAdInfo, _fileNameWithPath, _successCallback, _errorCallback) = (
            adInfo,
            path,
            successCallback,
            errorCallback
        );
        // The fields are filled before this point because the handlers passed below read them,
        // even if the reply comes before the send returns. Without a config the time-out passed is
        // 0.
        BeforeDownload(adInfo);
        _crossPromotionNetworks.SendDownloadProtocol(
            adInfo.ResourceUrl,
            path,
            _config?.NetworkTimeOut ?? 0,
            OnDownloaded,
            OnFailed,
            Limit
        );
    }

    protected virtual void BeforeDownload(AdInfo adInfo) { }

    /// <summary>The download said it was done, but there is no file.</summary>
    protected abstract AdErrorInfo Missing(AdInfo adInfo, string path);

    protected virtual void LogSuccess(string path)
    {
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info($"[OCrossPromotion.{Tag}] Success: " + path);
    }

    private void OnDownloaded()
    {
        // The fields are emptied before a callback runs, so the callback may start a new download
        // on this instance without having its state wiped afterwards.
        var (ad, path, success, error) = Forget();
        if (DataFolder.Exists(path))
        {
            LogSuccess(path);
            success(ad, path);
        }
        else
            error(Missing(ad, path));
    }

    private void OnFailed(AdErrorType errorType, string message)
    {
        var (ad, _, _, error) = Forget();
        CrossPromotionLog.Error($"[OCrossPromotion.{Tag}] Failed to download a resource.");
        error(new AdErrorInfo(ad.PlacementType, errorType, message));
    }

    /// <summary>
    /// Hands over the parked request and clears it. It must run once per request: the
    /// null-forgiving marks rely on Download having filled all four fields.
    /// </summary>
    private (AdInfo, string, Action<AdInfo, string>, Action<AdErrorInfo>) Forget()
    {
        var taken = (_downloadAdInfo!, _fileNameWithPath!, _successCallback!, _errorCallback!);
        (_downloadAdInfo, _fileNameWithPath, _successCallback, _errorCallback) = (null, null, null, null);
        return taken;
    }
}

public sealed class CrossPromotionImageDownloader(ICrossPromotionNetworks networks, CrossPromotionConfig? config)
    : CrossPromotionDownloader(networks, config)
{
    protected override string Tag => "ImageDownloadHandler";

    protected override long Limit => ReplyLimits.Picture;

    protected override void LogSuccess(string path)
    {
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info("[OCrossPromotion.ImageDownloadHandler] Success / " + path);
    }

    /// <summary>
    /// Unlike the video version, this writes an error line with the path before it builds the
    /// error.
    /// </summary>
    protected override AdErrorInfo Missing(AdInfo adInfo, string path)
    {
        CrossPromotionLog.Error("[OCrossPromotion.ImageDownloadHandler] Can't load downloaded resource. / " + path);
        return new(adInfo.PlacementType, AdErrorType.NoAdResource, "Can't find and load a resource.");
    }
}

public sealed class CrossPromotionVideoDownloader(ICrossPromotionNetworks networks, CrossPromotionConfig? config)
    : CrossPromotionDownloader(networks, config)
{
    protected override string Tag => "VideoDownloadHandler";

    protected override long Limit => ReplyLimits.Clip;

    /// <summary>
    /// Reached only when a fetch really starts, not for a refused name or a file already on disk.
    /// </summary>
    protected override void BeforeDownload(AdInfo adInfo)
    {
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info("[OCrossPromotion.VideoDownloadHandler] Download: " + adInfo.ResourceUrl);
    }

    protected override AdErrorInfo Missing(AdInfo adInfo, string path) =>
        new(adInfo.PlacementType, AdErrorType.NoAdResource, "Can't find a resource.");
}
