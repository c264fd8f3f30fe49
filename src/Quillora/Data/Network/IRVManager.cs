/*
 * Compares the platform's connection status with the last one seen on every update, and acts only
 * when it differs. A change is logged, and a verified connection makes a store whose set-up had
 * failed initialize again.
 */
namespace Quillora.Data.Network;

/// <summary>Watches the connection, and gives the store another try when it comes back.</summary>
public sealed class IRVManager : MonoSingleton<IRVManager>
{
    private NetStatus lastSeen;

    public NetStatus CurrentNetStatus => PlatformServices.Current.Reachability.Status;

    public void CheckCurrentNetStatus()
    {
        if (
            CurrentNetStatus == NetStatus.Verified
            && IAPManager.Existing is { IsStoreInitialized: false, IsStoreInitFailed: true } store
        )
            store.Initialize();
    }

    protected override void OnUpdate()
    {
        // Stored before the handler runs, so one change is handled once.
        if (CurrentNetStatus != lastSeen)
            netStatusChanged(lastSeen = CurrentNetStatus);
    }

    private void netStatusChanged(NetStatus newStatus)
    {
        Logger.Info($"netStatusChanged() / {newStatus}");
        if (newStatus == NetStatus.Error)
            Logger.Info($"netStatusChanged() / error  = {PlatformServices.Current.Reachability.LastError}");
        CheckCurrentNetStatus();
    }
}
