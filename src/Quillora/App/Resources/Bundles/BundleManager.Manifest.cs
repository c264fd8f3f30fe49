/*
 * Gets the manifest that the loading and downloading in this class rely on. LoadManifest picks the
 * host and platform folder, takes the bytes from the network or, offline, from the local copy, and
 * lets BundleManifest.Open judge them. It sets pathToBundles before its first wait, and the
 * loaders put bundle names straight after that address. Manifest changes only when the bytes open,
 * so a failed reload leaves the earlier one in place.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillora.App.Resources.Bundles;

public sealed partial class BundleManager
{
    public const string LocalManifestFileName = "Manifest_V_5_5.dat";

    private string pathToBundles = "";

    public BundleManifest? Manifest { get; private set; }

    [MemberNotNullWhen(true, nameof(Manifest))]
    public bool isReady => Manifest is not null;

    /// <summary>
    /// Names both the folder and the manifest inside it: Android asks for
    /// ".../Android_V_5_5/Android_V_5_5". The suffix is added to the result of whichever arm
    /// matched.
    /// </summary>
    public static string GetPlatformName() =>
        PlatformServices.Current.Device.Platform switch
        {
            DevicePlatform.Android => "Android",
            DevicePlatform.IPhone => "iOS",
            DevicePlatform.MacOS => "OSX",
            DevicePlatform.Windows => "Windows",
            DevicePlatform.Web => "WebGL",
            _ => "",
        } + "_V_5_5";

    public string GetBundleUrl() => pathToBundles;

    /// <summary>From the bundle host, or from the last copy when offline. Loaded bundles and variants are forgotten.</summary>
    public Routine LoadManifest()
    {
        pathToBundles = $"{Host()}{GetPlatformName()}/";
        bundles.Clear();
        bundleVariants.Clear();
        Logger.Info("Loading Manifest");

        var isOnline = IRVManager.Instance.CurrentNetStatus != NetStatus.Offline;
        var bytes = isOnline ? null : DataFolder.ReadBytes(LocalManifestFileName, ReplyLimits.Record);
        if (isOnline)
        {
            var request = Http.Get(pathToBundles + GetPlatformName());
            yield return Wait.For(request.Send());
            if (!request.IsSuccess)
            {
                Logger.Warning(request.Error!);
                yield break;
            }
            bytes = request.Bytes;
        }

        if (bytes is not null)
        {
            // Bytes without a manifest, or with one whose bundles need each other in a circle, end
            // here before the stored copy is overwritten.
            if (BundleManifest.Open(bytes) is not { } manifest)
                yield break;
            Manifest = manifest;
            // The write replaces the old copy in one step, so a failure leaves that one for the next offline start.
            if (isOnline)
                DataFolder.WriteBytes(LocalManifestFileName, bytes);
            yield return Wait.Frame;
        }
        Logger.Info(isReady ? "Manifest loaded successfully" : "There was an error loading manifest");
    }

    private static string Host()
    {
        if (NetworkManager.Instance.ConnectURL == NetworkManager.URLList.Dev)
            return FrellGameSettings.Text("bundleHostDev") + "/Publish/Quillora/AssetBundles/";
        // A missing or empty option falls through to the settings. The platform name is appended
        // directly, so the option's value has to end in a slash.
        return ServerDataTable.Instance.m_dicTableOption.GetValueOrDefault("RESOURCE_HOST_M") is { Length: > 0 } host
            ? host
            : FrellGameSettings.Text("bundleHostRelease") + "/Builds/quillora_m/";
    }
}
