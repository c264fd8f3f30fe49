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
    /// The programs that draw what plays beneath a figure crop on a lesson's board: pictures placed in the screen's
    /// pixels as its popup springs in, and its bursts' flares and particles, within the crop and in the open.
    /// </summary>
    CroppedPlay = 4,

    All = SmallerCopies | FigureCrops | CroppedPlay,
}
