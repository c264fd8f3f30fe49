namespace Quillora.Engine.Drawing;

/// <summary>What a screen can prepare once, ahead of its first use (<see cref="Renderer.PrepareScreen"/>).</summary>
[Flags]
public enum ScreenPreparation
{
    None = 0,

    /// <summary>The programs that make a picture's smaller copies on the GPU, which any level soon needs.</summary>
    SmallerCopies = 1,

    /// <summary>
    /// The programs that draw pictures under a figure crop with smooth edges, as the popups' postcards and the
    /// lessons' board do.
    /// </summary>
    FigureCrops = 2,

    /// <summary>
    /// The programs that draw a burst's flare and particles within a figure crop and in the open, as a lesson's
    /// pieces burst on its board.
    /// </summary>
    Bursts = 4,

    All = SmallerCopies | FigureCrops | Bursts,
}
