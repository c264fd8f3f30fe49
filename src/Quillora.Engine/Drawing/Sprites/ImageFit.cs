namespace Quillora.Engine.Drawing;

/// <summary>How an image's sprite is laid over its rectangle.</summary>
public enum ImageFit
{
    /// <summary>Fills the rectangle; a sprite with a slice keeps its borders.</summary>
    Sliced,

    /// <summary>Fills the rectangle, borders and all.</summary>
    Stretch,

    /// <summary>As large as fits inside, undistorted.</summary>
    KeepAspect,

    /// <summary>As small as covers the rectangle, undistorted and cropped.</summary>
    Cover,
}

/// <summary>Where a partly filled image starts to show.</summary>
public enum ImageFill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock hand, from twelve.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>The rule of the undistorted fits, for a picture that must be made ahead at the size it will be drawn.</summary>
public static class ImageFits
{
    /// <summary>
    /// How much a picture of <paramref name="natural"/> size is scaled to lie in <paramref name="area"/> by
    /// <see cref="ImageFit.Cover"/> (as small as covers it) or <see cref="ImageFit.KeepAspect"/> (as large as fits).
    /// </summary>
    public static float Scale(ImageFit fit, Vector2 natural, Vector2 area)
    {
        var ratio = area / natural;
        return fit == ImageFit.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y);
    }
}
