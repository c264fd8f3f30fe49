/*
 * Makes the host supply the analytics and attribution SDKs.
 */
namespace Quillora.Platform;

public sealed partial class PlatformServices
{
    public required IAnalyticsSdk Analytics { get; init; }
    public required IAttributionSdk Attribution { get; init; }
}
