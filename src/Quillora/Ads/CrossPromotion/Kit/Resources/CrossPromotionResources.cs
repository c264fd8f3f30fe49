/*
 * Keeps prepared creatives in a dictionary keyed by ad id and runs the steps that fill it.
 * LoadResource sends a new ad through a downloader and then a preloader; an ad already held skips
 * the download and is only prepared again. An entry is written when preparation succeeds and
 * dropped when it fails. Removing or clearing entries also deletes the files behind them.
 */
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Downloader;
using Orvane.CrossPromotion.Preloader;

namespace Orvane.CrossPromotion.Core;

/// <summary>The creatives the views show, ready in memory by ad id.</summary>
public interface ICrossPromotionResources
{
    object? GetResource(AdInfo adInfo);

    /// <summary>Calls exactly one of the two, once.</summary>
    void LoadResource(AdInfo adInfo, Action loadedCallback, Action<AdErrorInfo> loadFailedCallback);
    bool IsLoaded(AdInfo adInfo);
    void RemoveResource(AdInfo adInfo);
    void ClearAllResources();
}

/// <summary>Downloads a creative into the cache folder, then has it decoded or prepared.</summary>
public sealed class CrossPromotionResources(
    ICrossPromotionNetworks crossPromotionNetworks,
    ICrossPromotionDataController crossPromotionDataController
) : ICrossPromotionResources
{
    private readonly ICrossPromotionNetworks _crossPromotionNetworks = crossPromotionNetworks;
    private readonly ICrossPromotionDataController _crossPromotionDataController = crossPromotionDataController;

    // A value of none still counts as loaded: an image that would not decode.
    private readonly Dictionary<int, object?> _loadedResources = [];

    /// <summary>
    /// Null means either an unknown ad or one held without a picture; IsLoaded tells the two apart.
    /// </summary>
    public object? GetResource(AdInfo adInfo) => _loadedResources.GetValueOrDefault(adInfo.Id);

    public bool IsLoaded(AdInfo adInfo) => _loadedResources.ContainsKey(adInfo.Id);

    public void LoadResource(AdInfo adInfo, Action loadedCallback, Action<AdErrorInfo> loadFailedCallback)
    {
        // Tests for the key and not for a non-null value, because a held value may itself be null.
        if (_loadedResources.TryGetValue(adInfo.Id, out var held))
        {
            Prepare(adInfo, held, loadedCallback, loadFailedCallback);
            return;
        }
        var downloader = CrossPromotionDownloaderFactory.Create(
            _crossPromotionNetworks,
            _crossPromotionDataController,
            adInfo.ResourceType
        );
        if (downloader is null)
        {
            loadFailedCallback(Error(adInfo, AdErrorType.NotSupportResource, "Can't download a resource."));
            return;
        }
        downloader.Download(
            adInfo,
            CreativeCache.Folder,
            CreativeCache.FileNameOf(adInfo.ResourceUrl),
            (ad, path) =>
            {
                // An empty path is the downloader's sign for a refused file name, and it becomes a
                // failure here.
                if (string.IsNullOrEmpty(path))
                    loadFailedCallback(Error(ad, AdErrorType.NoAdResource, "Can't find a resource."));
                else
                    Prepare(ad, path, loadedCallback, loadFailedCallback);
            },
            loadFailedCallback
        );
    }

    public void RemoveResource(AdInfo adInfo)
    {
        // An ad that is not held in memory keeps its file on disk.
        if (!_loadedResources.Remove(adInfo.Id))
            return;
        // The path is worked out again from the address, with the same escaping as at download: a
        // last part of "a.png?v=2" is looked for as "a.png%3Fv=2".
        if (CreativeCache.PathOf(adInfo.ResourceUrl) is { } path && DataFolder.Exists(path))
            DataFolder.Delete(path);
    }

    public void ClearAllResources()
    {
        _loadedResources.Clear();
        // Deletes the whole folder, so files of ads not held in memory go too. The folder number
        // stays in the preferences, so later downloads use the same folder name.
        DataFolder.DeleteFolder(CreativeCache.Folder);
    }

    private void Prepare(AdInfo adInfo, object? resource, Action loaded, Action<AdErrorInfo> failed)
    {
        var preloader = CrossPromotionPreloaderFactory.Create(_crossPromotionDataController, adInfo.ResourceType);
        if (preloader is null)
        {
            failed(Error(adInfo, AdErrorType.NotSupportResource, "Can't load a resource."));
            return;
        }
        preloader.Preload(
            adInfo,
            resource,
            (ad, prepared) =>
            {
                // Stored before the callback runs, so that the callback can already read it with
                // GetResource.
                _loadedResources[ad.Id] = prepared;
                loaded();
            },
            error =>
            {
                // Drops any value held from an earlier load, so IsLoaded turns false and the next
                // LoadResource starts from the downloader again.
                _loadedResources.Remove(adInfo.Id);
                failed(error);
            }
        );
    }

    private static AdErrorInfo Error(AdInfo ad, AdErrorType type, string message) =>
        new(ad.PlacementType, type, message);
}
