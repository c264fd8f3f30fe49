/*
 * Draws the particles by working out each one's place, turn, size and colour from its state at
 * birth and its age, so drawing changes no particle. Draw tries three ways in turn: the shared
 * sheet when it has every sprite, the system's own sheet in one mesh, or a mesh for each sprite.
 * Corners gives all three the quad on the surface. Warm makes the same choice to request pictures
 * ahead, so the two must change together.
 */
using SkiaSharp;

namespace Quillora.Engine.Drawing;

public sealed partial class ParticleSystem
{
    internal override Box? Bounds => Count == 0 ? default(Box) : null;

    internal override bool DrawsOnSheet => SharedParts() is not null;

    // Null unless the shared sheet has every sprite, for particles that add their light or not as it holds them.
    private Box[]? SharedParts()
    {
        if (Sheet is null || sprites.Length == 0)
            return null;
        // Searched again only for another sheet or blending; setting the style empties the cache,
        // since the sprites change. A failed search is kept too, as null parts.
        if (!ReferenceEquals(shared.For, Sheet) || shared.Additive != Additive)
        {
            Box[]? parts = new Box[sprites.Length];
            for (var i = 0; i < sprites.Length; i++)
            {
                if (Sheet.PartOf(sprites[i], Additive) is not { } part)
                {
                    parts = null;
                    break;
                }
                parts[i] = part;
            }
            shared = (Sheet, Additive, parts);
        }
        return shared.Parts;
    }

    internal override void Draw(Painter painter)
    {
        if (Count == 0)
            return;
        var toSurface = Style.WorldSpace ? painter.View : painter.Matrix;
        // The widest a particle can come out on the surface: sizes up to 32 at a scale of 2 with a
        // peak factor of 1.5 give 96.
        var largest = Style.Size.Max * painter.LargestScale * Largest(Style.SizeOverLife);
        if (SharedParts() is { } onShared)
        {
            var tint = painter.Shown(Color);
            for (var index = 0; index < sprites.Length; index++)
                AddToSheet(painter, index, toSurface, onShared[index], tint, largest / onShared[index].Width);
            return;
        }
        if (sheet is var (picture, parts))
        {
            var raster = picture.Picture.Roughly(largest / Narrowest());
            var texels = raster.Size / picture.Size;
            for (var index = 0; index < sprites.Length; index++)
            {
                var pixels = Sprite.PixelsOf(parts[index], texels);
                AddQuads(index, toSurface, pixels.Min, pixels.Size);
            }
            // One flush serves all sprites, for they share a raster; below, each has its own and
            // is flushed before the next is added.
            Mesh.Flush(painter.Surface, Paint(painter, raster));
            return;
        }
        for (var index = 0; index < sprites.Length; index++)
        {
            var raster = sprites[index].Picture.Roughly(largest / sprites[index].Size.X);
            AddQuads(index, toSurface, Vector2.Zero, raster.Size);
            Mesh.Flush(painter.Surface, Paint(painter, raster));
        }
    }

    private SKPaint Paint(Painter painter, Raster raster) =>
        painter.Tinted(Color, shader: painter.ShaderOf(raster, SKShaderTileMode.Clamp));

    // In the order of the sprites, as when each took a call of its own.
    private void AddQuads(int sprite, in Matrix3x2 toSurface, Vector2 corner, Vector2 texels)
    {
        var aspect = sprites[sprite].Size.Y / sprites[sprite].Size.X;
        foreach (var particle in particles)
            if (particle.Sprite == sprite)
            {
                var (a, b, c, d, color) = Corners(particle, toSurface, aspect);
                Mesh.Add(
                    new(a, corner, color),
                    new(b, corner + texels.WithY(0), color),
                    new(c, corner + texels, color),
                    new(d, corner + texels.WithX(0), color)
                );
            }
    }

    private void AddToSheet(Painter painter, int sprite, in Matrix3x2 toSurface, Box part, SKColor tint, float scale)
    {
        var aspect = sprites[sprite].Size.Y / sprites[sprite].Size.X;
        foreach (var particle in particles)
            if (particle.Sprite == sprite)
            {
                var (a, b, c, d, color) = Corners(particle, toSurface, aspect);
                // The graphic's colour goes into each quad here, while the mesh ways leave it to
                // the paint. Bytes multiply as fractions of 255: 128 by 128 gives 64.
                var shown = new SKColor(
                    (byte)(color.Red * tint.Red / 255),
                    (byte)(color.Green * tint.Green / 255),
                    (byte)(color.Blue * tint.Blue / 255),
                    (byte)(color.Alpha * tint.Alpha / 255)
                );
                painter.AddToSheet(Sheet!.Picture, new(a, b, c, d, part, shown), scale, zooming: true);
            }
    }

    // The sheet is rasterised for the narrowest sprite, so that none is drawn from fewer pixels than on its own.
    private float Narrowest()
    {
        var narrowest = float.MaxValue;
        foreach (var sprite in sprites)
            narrowest = MathF.Min(narrowest, sprite.Size.X);
        return narrowest;
    }

    internal override void Warm(Vector2 scale)
    {
        var largest = Style.Size.Max * Largest(scale) * Largest(Style.SizeOverLife);
        // The narrowest sprite needs the greatest enlargement, so a single request at its scale
        // covers the wider ones.
        if (SharedParts() is { } onShared)
            SpriteWarmer.Request(Sheet!.Picture, largest / onShared.Min(part => part.Width) / Display.ArtScale);
        else if (sheet is var (picture, _))
            SpriteWarmer.Request(picture, RasterCache.Octave(largest / Narrowest()) / Display.ArtScale);
        else
            foreach (var sprite in sprites)
                if (sprite.Size.X > 0)
                    SpriteWarmer.Request(sprite, RasterCache.Octave(largest / sprite.Size.X) / Display.ArtScale);
    }

    private static float Largest(float[] keys)
    {
        var largest = 0f;
        foreach (var key in keys)
            largest = MathF.Max(largest, key);
        return largest;
    }

    private static (T From, T To, float Share) Sample<T>(T[] keys, float life)
    {
        // Four keys at life 0.9 give place 2.7: from key 2 to key 3 with share 0.7. At life 1 the
        // next index would pass the end, so the last key pairs with itself. There must be at least
        // one key.
        var place = life * (keys.Length - 1);
        var index = (int)place;
        return (keys[index], keys[Math.Min(index + 1, keys.Length - 1)], place - index);
    }

    // Round the quad from its top left, on the surface, and the particle's colour.
    private (Vector2, Vector2, Vector2, Vector2, SKColor) Corners(
        in Particle particle,
        in Matrix3x2 toSurface,
        float aspect
    )
    {
        var age = (float)(time - particle.Birth);
        // The cap keeps Sample within its keys, and a lifetime of 0 gives 1 instead of dividing by
        // zero.
        var life = age < particle.Lifetime ? age / particle.Lifetime : 1;
        // The integral of a speed that decays by e^(-Drag * age): at drag 3, one second covers
        // about 0.32 of the velocity, and the limit is a third. Gravity is added undamped.
        var travel = Style.Drag > 0 ? (1 - MathF.Exp(-Style.Drag * age)) / Style.Drag : age;
        var place = particle.Start + particle.Velocity * travel - new Vector2(0, particle.Gravity * age * age / 2);
        var (size, tint) = (Sample(Style.SizeOverLife, life), Sample(Style.ColorOverLife, life));
        var color = (particle.Color * Color.Lerp(tint.From, tint.To, tint.Share)).ToSkia();

        // Points from the centre to the middle of the right edge, half the current width long.
        var reach =
            Geometry.Direction(particle.Rotation + particle.Spin * age)
            * particle.Size
            * float.Lerp(size.From, size.To, size.Share)
            / 2;
        var center = Vector2.Transform(place, toSurface);
        var right = Vector2.TransformNormal(reach, toSurface);
        // A quarter turn counter-clockwise, made before the transform so that the surface's
        // downward y is allowed for. At width 40 and aspect 0.5, reach is 20 long and this 10.
        var up = Vector2.TransformNormal(new Vector2(-reach.Y, reach.X) * aspect, toSurface);
        return (center - right + up, center + right + up, center + right - up, center - right - up, color);
    }
}
