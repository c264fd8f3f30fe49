/*
 * Keeps opened bundles in memory and gets missing ones through BundleDownload, dependencies first.
 * LoadBundleCoroutine keeps the bundle for GetAssetFromBundle, while OnlyDownloadBundleCoroutine
 * just puts it in the disk cache and reports no progress. Both take dependency lists and hashes
 * from the manifest. Names go through RemapVariantName before a download, so a registered variant
 * takes the place of the bundle that was asked for.
 */
namespace Quillora.App.Resources.Bundles;

/// <summary>Downloadable bundles. Nothing is loaded until a caller has run <see cref="LoadManifest"/>.</summary>
public sealed partial class BundleManager : Component
{
    private readonly Dictionary<string, AssetBundle> bundles = [];
    private readonly Dictionary<string, string> bundleVariants = [];

    public static BundleManager instance { get; private set; } = null!;

    /// <summary>The download popup that is told the progress.</summary>
    public UIDownloadEpisode? uiDownloadEpsiode { get; set; }

    public bool IsBundleLoaded(string bundleName) => Loaded(bundleName) is not null;

    public byte[]? GetAssetFromBundle(string bundleName, string assetName) => Loaded(bundleName)?.LoadAsset(assetName);

    /// <summary>
    /// Give the name up to its first dot, since RemapVariantName looks it up that way. The first
    /// variant registered for a name stands until LoadManifest clears them.
    /// </summary>
    public void RegisterVariant(string bundleName, string variantName)
    {
        if (!bundleVariants.TryAdd(bundleName, variantName))
            Logger.Info(
                $"Variant for {bundleName} cannot be added. {variantName} already registered. "
                    + "Two vartiants of same bundle cannot be loaded (this is a safety check)"
            );
    }

    /// <summary>"level.hd" becomes "level.sd" when that variant is registered and the manifest lists it.</summary>
    public string RemapVariantName(string assetBundleName)
    {
        // A name without a dot is its own base: with "sd" registered, "level" becomes "level.sd"
        // if the manifest lists that.
        var baseName = assetBundleName.Split('.')[0];
        return
            bundleVariants.TryGetValue(baseName, out var variant)
            && Manifest?.Bundles.ContainsKey($"{baseName}.{variant}") == true
            ? $"{baseName}.{variant}"
            : assetBundleName;
    }

    /// <summary>Unloads what the bundle depends on; the bundle itself stays.</summary>
    public void UnloadAssetBundle(string assetBundleName)
    {
        if (!IsBundleLoaded(assetBundleName))
            return;
        // Manifest is not null here, because IsBundleLoaded is true only while there is one.
        // Dependencies were stored under their remapped names, so they are removed by those.
        foreach (var dependency in Manifest!.DependenciesOf(assetBundleName))
            bundles.Remove(RemapVariantName(dependency));
    }

    public Routine LoadBundle(string bundleName) => LoadBundleCoroutine(bundleName);

    public Routine LoadBundleCoroutine(string bundleName)
    {
        if (Manifest is not { } manifest || IsBundleLoaded(bundleName))
            yield break;
        // The recursion ends because BundleManifest.Open refuses cycles. Each finished wait moves
        // the popup's count, at every depth: if A needs B and B needs C, loading A counts C and
        // then B, making 2.
        foreach (var dependency in manifest.DependenciesOf(bundleName))
        {
            yield return Wait.For(LoadBundleCoroutine(dependency));
            if (uiDownloadEpsiode.Exists())
                uiDownloadEpsiode.currentDownloadBundleIndex++;
        }

        var name = RemapVariantName(bundleName);
        Logger.Info($"Beginning to load {name} / {manifest.HashOf(name)}");
        // The hash acts as the version in the cache, so a new hash in the manifest misses the
        // stored file and downloads the bundle again.
        var download = new BundleDownload(pathToBundles + name, manifest.HashOf(name));
        yield return Wait.For(download.Run(ReportProgress));
        if (download.Bundle is null)
        {
            Logger.Warning(download.Error!);
            yield break;
        }
        // Another load of the same name may have finished during the waits above; the bundle
        // stored first then stays.
        bundles.TryAdd(name, download.Bundle);
        Logger.Info("Finished loading " + name);
    }

    /// <summary>Fills the cache without keeping the bundle.</summary>
    public void OnlyDownloadBundle(string bundleName) => StartRoutine(OnlyDownloadBundleCoroutine(bundleName));

    protected override void OnCreate()
    {
        if (instance.Exists())
            Node.Destroy();
        else
            instance = this;
    }

    /// <summary>
    /// The manifest, the variants and the disk cache remain, so a later load can open its bundles
    /// from the cache.
    /// </summary>
    protected override void OnDisable()
    {
        Logger.Info("Unloading Bundles");
        if (!isReady)
            return;
        bundles.Clear();
        Logger.Info("Bundles Unloaded");
    }

    private Routine OnlyDownloadBundleCoroutine(string bundleName)
    {
        if (Manifest is not { } manifest)
            yield break;
        var name = RemapVariantName(bundleName);
        var download = new BundleDownload(pathToBundles + name, manifest.HashOf(name));
        if (download.IsCached)
            yield break;
        // Dependencies go first, so this bundle is written to the cache only after each of them
        // has been tried.
        foreach (var dependency in manifest.DependenciesOf(bundleName))
            yield return Wait.For(OnlyDownloadBundleCoroutine(dependency));
        Logger.Info($"Beginning background download {name} / {manifest.HashOf(name)}");
        yield return Wait.For(download.Run());
    }

    // A variant is stored under its own name, so it is looked for under that as well.
    private AssetBundle? Loaded(string name) =>
        isReady ? bundles.GetValueOrDefault(name) ?? bundles.GetValueOrDefault(RemapVariantName(name)) : null;

    private void ReportProgress(float progress)
    {
        if (uiDownloadEpsiode.Exists())
            uiDownloadEpsiode.SetProgress(progress);
    }
}
