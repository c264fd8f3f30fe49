namespace Quillora.Engine.Drawing;

/// <summary>Anything that is drawn.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer lands on the node's rectangle, however transparent the picture is.</summary>
    public bool TakesHits { get; set; }
}
