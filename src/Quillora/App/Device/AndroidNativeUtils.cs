namespace Quillora.App.Device;

/// <summary>Small favours of an Android device. On any other system they do nothing.</summary>
public static class AndroidNativeUtils
{
    private static PlatformServices? Android =>
        PlatformServices.Current is { Device.Platform: DevicePlatform.Android } platform ? platform : null;

    /// <summary>Nothing needs setting up.</summary>
    public static void Initialize() { }

    public static void CheckFBPushOpen() => Android?.Notifications.CheckOpenedByPush();

    public static void SendToFacebookPushToken(string token) => Android?.Notifications.SendPushToken(token);

    public static void ShowToast(string message) => Android?.Device.ShowToast(message);

    public static int GetMediaVolume() => Android?.Device.MediaVolume ?? 0;

    public static string GetPackageName() => Android?.Device.PackageName ?? "";

    public static void SetTextToClipboard(string text) => Android?.Device.SetClipboard(text);
}

/// <summary>The device's auto-rotate setting.</summary>
public static class AndroidRotationLockUtil
{
    public static bool AllowAutorotation() => PlatformServices.Current.Device.IsAutoRotateOn;
}
