using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>Textured quads and triangles with a colour at each corner, gathered to be drawn in one call.</summary>
internal static class Mesh
{
    private const string Library = "libSkiaSharp";

    private static readonly List<Vector2> positions = [];
    private static readonly List<Vector2> texels = [];
    private static readonly List<SKColor> colors = [];

    /// <summary>Corners in order round the quad.</summary>
    public static void Add(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        foreach (var corner in (ReadOnlySpan<Corner>)[a, b, c, a, c, d])
        {
            positions.Add(corner.Position);
            texels.Add(corner.Texel);
            colors.Add(corner.Color);
        }
    }

    public static void AddTriangle(in Corner a, in Corner b, in Corner c)
    {
        foreach (var corner in (ReadOnlySpan<Corner>)[a, b, c])
        {
            positions.Add(corner.Position);
            texels.Add(corner.Texel);
            colors.Add(corner.Color);
        }
    }

    /// <summary>Draws what was added, and starts afresh.</summary>
    public static void Flush(SKCanvas surface, SKPaint paint)
    {
        if (positions.Count == 0)
            return;
        var vertices = Create(
            SKVertexMode.Triangles,
            positions.Count,
            ref CollectionsMarshal.AsSpan(positions)[0],
            ref CollectionsMarshal.AsSpan(texels)[0],
            ref CollectionsMarshal.AsSpan(colors)[0],
            indexCount: 0,
            indices: 0
        );
        Draw(surface.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        Release(vertices);
        positions.Clear();
        texels.Clear();
        colors.Clear();
    }

    // SKVertices wants arrays of the exact length and is itself an object, which would make garbage in every frame.
    [DllImport(Library, EntryPoint = "sk_vertices_make_copy", CallingConvention = CallingConvention.Cdecl)]
    private static extern nint Create(
        SKVertexMode mode,
        int count,
        ref Vector2 positions,
        ref Vector2 texels,
        ref SKColor colors,
        int indexCount,
        nint indices
    );

    [DllImport(Library, EntryPoint = "sk_canvas_draw_vertices", CallingConvention = CallingConvention.Cdecl)]
    private static extern void Draw(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Library, EntryPoint = "sk_vertices_unref", CallingConvention = CallingConvention.Cdecl)]
    private static extern void Release(nint vertices);

    /// <summary>A pixel of the surface, and the pixel of the raster that shows there.</summary>
    public readonly record struct Corner(Vector2 Position, Vector2 Texel, SKColor Color);
}
