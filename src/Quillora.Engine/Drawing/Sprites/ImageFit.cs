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
