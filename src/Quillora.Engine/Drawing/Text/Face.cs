/*
 * Opens a typeface once as a HarfBuzz font, which finds and shapes glyphs, and once as a Skia
 * font, which draws them.
 */
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quillora.Engine.Drawing;

/// <summary>One font file, opened for both shaping and drawing.</summary>
internal sealed class Face
{
    public Face(SKTypeface typeface)
    {
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetFunctionsOpenType();
        // Unhinted, with subpixel positions and no baseline snapping, so that glyphs keep their
        // fractional places.
        Font = new SKFont(typeface)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            BaselineSnap = false,
        };
    }

    public HarfBuzzSharp.Font Shaper { get; }
    /// <summary>
    /// Shared by whatever draws with this face: set its size before each use.
    /// </summary>
    public SKFont Font { get; }
    public float UnitsPerEm { get; }

    public bool Has(Rune rune) => Shaper.TryGetNominalGlyph(rune.Value, out _);
}
