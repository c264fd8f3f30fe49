namespace Quillora.App.Device;

/// <summary>The system's own "rate this app" sheet, which this platform does not have.</summary>
public static class NativeReviewRequest
{
    public static void RequestReview() { }
}
