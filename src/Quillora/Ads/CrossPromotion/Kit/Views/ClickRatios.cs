using Orvane.CrossPromotion.Analytics;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Views;

/// <summary>The numbers of a click report: four decimals at most, with a point whatever the device's language.</summary>
public static class ClickRatios
{
    /// <summary>From screen pixels to canvas units, through the safe area.</summary>
    public static Vector2 ToCanvas(Vector2 pointer, Vector2 canvas)
    {
        var safe = Display.SafeArea.Size;
        return new Vector2(pointer.X / (safe.X / canvas.X), pointer.Y / (safe.Y / canvas.Y));
    }

    public static string Format(float value) =>
        Math.Round((double)value, 4, MidpointRounding.ToEven).ToString("0.####", CultureInfo.InvariantCulture);

    public static List<KeyValuePair<string, string>> Parameters(float playbackTime, Vector2 screen, Vector2 media) =>
        [
            new("playback_time", Format(playbackTime)),
            new("screen_rx", Format(screen.X)),
            new("screen_ry", Format(screen.Y)),
            new("media_rx", Format(media.X)),
            new("media_ry", Format(media.Y)),
        ];

    /// <summary>Sends the click of a banner or a full-screen ad and opens the ad's address.</summary>
    public static void Report(
        AdInfo ad,
        ICrossPromotionAnalytics? analytics,
        float playbackTime,
        Vector2 screen,
        Vector2 media
    )
    {
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info(
                "[OCrossPromotionUI.OnScreenClicked] {0}, {1}, {2}",
                ad.Id,
                ad.DestinationName,
                ad.LadingDestination
            );
        analytics?.LogAdClick(ad.Id.ToString(CultureInfo.InvariantCulture), Parameters(playbackTime, screen, media));
        LandingAddress.Open(ad.LadingDestination);
    }
}
