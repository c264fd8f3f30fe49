using System.Text.Json;
using SkiaSharp;

namespace Quillora.Desktop.Windowing;

/// <summary>
/// Where the player left the game's window, in the desktop's own units, kept in the data folder beside the
/// preferences. <see cref="Bounds"/> is the window as it was last shown in a window, even when it closed in full screen.
/// </summary>
public sealed record WindowPlace(SKRectI Bounds, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>How much of the window's top must lie on one screen for the player to see it and take hold of it.</summary>
    private const int GrabWidth = 100,
        GrabHeight = 40;

    private static readonly JsonSerializerOptions options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    /// <summary>The place kept in the data folder; null when none was kept or the file is damaged.</summary>
    public static WindowPlace? Read() => DataFolder.ReadText(FileName) is { } text ? Parse(text) : null;

    public void Write() => DataFolder.WriteText(FileName, ToJson());

    public static WindowPlace? Parse(string text)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(text, options);
            if (stored is null || stored.Width < 1 || stored.Height < 1)
                return null;
            return new WindowPlace(SKRectI.Create(stored.X, stored.Y, stored.Width, stored.Height), stored.FullScreen);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() =>
        JsonSerializer.Serialize(new Stored(Bounds.Left, Bounds.Top, Bounds.Width, Bounds.Height, FullScreen), options);

    /// <summary>
    /// Whether the window's top strip, where the title bar is, lies far enough on one of <paramref name="screens"/> to be
    /// seen and dragged: a place on a screen that has since gone is not taken.
    /// </summary>
    public bool IsOnAnyScreen(IEnumerable<SKRectI> screens)
    {
        var top = SKRectI.Create(Bounds.Left, Bounds.Top, Bounds.Width, Math.Min(Bounds.Height, GrabHeight));
        return screens.Any(screen =>
            SKRectI.Intersect(top, screen) is { IsEmpty: false } shown
            && shown.Width >= Math.Min(Bounds.Width, GrabWidth)
            && shown.Height >= top.Height
        );
    }

    private sealed record Stored(int X, int Y, int Width, int Height, bool FullScreen);
}
