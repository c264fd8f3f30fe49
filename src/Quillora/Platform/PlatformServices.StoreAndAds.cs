/*
 * Makes the host supply the purchase store and the three advertising services.
 */
namespace Quillora.Platform;

public sealed partial class PlatformServices
{
    public required IStore Store { get; init; }
    public required IAdMediation AdMediation { get; init; }
    public required IHeaderBidding HeaderBidding { get; init; }
    public required IAdPlugin AdPlugin { get; init; }
}
