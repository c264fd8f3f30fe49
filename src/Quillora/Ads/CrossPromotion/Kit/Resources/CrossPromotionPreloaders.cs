/*
 * Turns a downloaded file path into something a view can show. The factory picks a preloader by
 * resource type: images are decoded here into a sprite, while videos are handed to the UI object
 * that the data controller supplies. Both report through the same pair of callbacks, and both may
 * be given either a path or a value prepared earlier.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Preloader;

/// <summary>Turns a downloaded file into what a view shows.</summary>
public interface ICrossPromotionPreloader
{
    void Preload(
        AdInfo adInfo,
        object? loadedResource,
        Action<AdInfo, object?> successCallback,
        Action<AdErrorInfo> errorCallback
    );
}

public static class CrossPromotionPreloaderFactory
{
    /// <summary>
    /// Only the video preloader needs the data controller, to find its UI. Other types give null,
    /// which the caller reports as unsupported.
    /// </summary>
    public static ICrossPromotionPreloader? Create(
        ICrossPromotionDataController dataController,
        AdResourceType resourceType
    ) =>
        resourceType switch
        {
            AdResourceType.Video => new CrossPromotionVideoPreloader(dataController),
            AdResourceType.Image => new CrossPromotionImagePreloader(),
            _ => null,
        };
}

/// <summary>Decodes the file; one that will not decode is still ready, as no picture.</summary>
public sealed class CrossPromotionImagePreloader : ICrossPromotionPreloader
{
    public void Preload(
        AdInfo adInfo,
        object? loadedResource,
        Action<AdInfo, object?> successCallback,
        Action<AdErrorInfo> errorCallback
    )
    {
        // A sprite from an earlier load is passed straight back, without touching the disk.
        if (loadedResource is Sprite sprite)
        {
            successCallback(adInfo, sprite);
            return;
        }
        // Null, a value that is not a string and a path with no file all end here as NoAdResource.
        if (loadedResource is not string path || !DataFolder.Exists(path))
        {
            errorCallback(new AdErrorInfo(adInfo.PlacementType, AdErrorType.NoAdResource, "Can't find a resource."));
            return;
        }
        // CreateSprite gives null for an empty or undecodable file, and that null is passed on as
        // a success.
        successCallback(adInfo, CrossPromotionSprite.CreateSprite(path));
    }
}

/// <summary>Has the full-screen view of the ad's kind prepare the clip, within the settings' time.</summary>
public sealed class CrossPromotionVideoPreloader(ICrossPromotionDataController dataController)
    : ICrossPromotionPreloader
{
    private readonly ICrossPromotionDataController _crossPromotionDataController = dataController;

    public void Preload(
        AdInfo adInfo,
        object? loadedResource,
        Action<AdInfo, object?> successCallback,
        Action<AdErrorInfo> errorCallback
    )
    {
        // The UI is looked up at each call, and it receives both callbacks and so decides the
        // outcome; with no UI the ad fails as ResourceNotPrepared.
        if (_crossPromotionDataController.GetUI() is { } ui)
            ui.Preload(adInfo, loadedResource, successCallback, errorCallback);
        else
            errorCallback(
                new AdErrorInfo(adInfo.PlacementType, AdErrorType.ResourceNotPrepared, "Can't prepare a resource.")
            );
    }
}
