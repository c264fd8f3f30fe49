namespace Quillora.StandIns.Servers;

/// <summary>Verified, unless the game was started offline or its real server takes no connection.</summary>
public sealed class RouterReachability(ServerRouter router) : IReachability
{
    public NetStatus Status => router.IsReachable ? NetStatus.Verified : NetStatus.Offline;
    public string LastError => "";
}
