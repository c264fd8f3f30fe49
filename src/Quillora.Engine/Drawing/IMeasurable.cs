namespace Quillora.Engine.Drawing;

/// <summary>A component whose content has a natural size, which rows and columns ask for.</summary>
public interface IMeasurable
{
    /// <summary>The size wanted when at most <paramref name="maxWidth"/> (possibly infinite) is on offer.</summary>
    Vector2 Measure(float maxWidth);
}
