namespace Quillora.Platform;

/// <summary>
/// Everything outside the game, as the host hands it to <see cref="GameApp.Start"/>. An area adds its service as a
/// required property in a file of its own (<c>PlatformServices.Store.cs</c>).
/// </summary>
public sealed partial class PlatformServices
{
    public static PlatformServices Current { get; internal set; } = null!;

    public required IDevice Device { get; init; }
    public required INotifications Notifications { get; init; }
    public required IAdvertisingIdSource AdvertisingId { get; init; }
}
