/*
 * Holds four edge widths and takes them off a box.
 */
namespace Quillora.Engine.Ui;

/// <summary>Room kept free along the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>
    /// Y grows upwards, so the lower corner moves by Bottom, and insets larger than the box leave a
    /// size of zero.
    /// </summary>
    public Box Shrink(Box box) => new(box.Min + new Vector2(Left, Bottom), Vector2.Max(box.Size - Total, Vector2.Zero));
}
