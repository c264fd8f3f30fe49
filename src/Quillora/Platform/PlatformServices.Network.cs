/*
 * Makes the host supply connection status and the social network.
 */
namespace Quillora.Platform;

public sealed partial class PlatformServices
{
    public required IReachability Reachability { get; init; }
    public required ISocialNetwork Social { get; init; }
}
