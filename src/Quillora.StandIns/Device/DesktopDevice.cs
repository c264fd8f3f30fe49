using System.Runtime.InteropServices;

namespace Quillora.StandIns.Device;

/// <summary>The desktop, answering as an Android device.</summary>
public sealed class DesktopDevice(HostInfo host) : IDevice
{
    public DevicePlatform Platform { get; set; } = DevicePlatform.Android;
    public string UniqueIdentifier => field ??= StoredId.Read("device-id.txt");
    public string Model => "Desktop";
    public string Name => "Computer";
    public string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;
    public string PackageName => FrellGameSettings.BundleName;
    public string Locale => host.Locale;
    public SystemLanguage Language { get; } = Locales.LanguageOf(host.Locale);
    public string DataPath => AppContext.BaseDirectory;
    public string PersistentDataPath => host.DataPath;
    public float Dpi => 160;

    /// <summary>The top of a phone's scale: the system's mixer is not ours to read.</summary>
    public int MediaVolume => 15;
    public bool IsAutoRotateOn => true;

    public void SetWindowSize(int width, int height) => host.ResizeWindow?.Invoke(width, height);

    public bool OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
            return host.OpenUrl?.Invoke(address.AbsoluteUri) ?? false;
        Logger.Warning("Only web and mail addresses are opened.");
        return false;
    }

    /// <summary>A desk has nothing to shake.</summary>
    public void Vibrate() { }

    public void ShowToast(string message) => Toast.Show(message);

    // A desktop has no share sheet; the clipboard is the nearest thing.
    public void Share(string text, string subject, string chooserTitle)
    {
        SetClipboard(text);
        ShowToast(Lang.Get("SHARE_COPIED"));
    }

    public void SetClipboard(string text) => InputHost.WriteClipboard(text);
}
