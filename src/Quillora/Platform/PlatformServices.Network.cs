namespace Quillora.Platform;

public sealed partial class PlatformServices
{
    public required IReachability Reachability { get; init; }
}
