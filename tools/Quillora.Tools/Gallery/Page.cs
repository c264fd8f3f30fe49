namespace Quillora.Tools.Gallery;

/// <summary>The pages of one area of the game. Every such class in this project is found by the gallery.</summary>
public interface IGalleryArea
{
    IEnumerable<Page> Pages { get; }
}

/// <summary>One picture of the gallery.</summary>
/// <param name="Name">The file's name. Begin it with the area's, as in "shop-coins", so that --only can pick the area.</param>
/// <param name="Show">Brings a fresh host, not yet started, to the moment of the picture.</param>
public sealed record Page(string Name, Action<HeadlessHost> Show)
{
    /// <summary>More than one makes a strip of moments side by side, for something that moves.</summary>
    public int Shots { get; init; } = 1;

    public int FramesBetweenShots { get; init; } = 6;

    /// <summary>
    /// Why the layout check is known to find faults on this page. They are still printed, marked as known, but do not
    /// fail the check; give the page its own reason, and take it away once the page is mended.
    /// </summary>
    public string? KnownLayoutFaults { get; init; }

    /// <summary>The part of the screen to keep, in fractions of it from the bottom left.</summary>
    public Box Crop { get; init; } = new(0, 0, 1, 1);

    /// <summary>The part to keep on a wide screen, where the game lays out differently; the same as <see cref="Crop"/> when not given.</summary>
    public Box? WideCrop { get; init; }

    /// <summary>The part of the screen to keep at the display's present shape.</summary>
    public Box CropNow => Display.IsPortrait ? Crop : WideCrop ?? Crop;

    public static Page Strip(string name, Action<HeadlessHost> begin, int shots = 8, int framesBetween = 6) =>
        new(name, begin) { Shots = shots, FramesBetweenShots = framesBetween };
}
