using SkiaSharp;

namespace Quillora.Engine.Drawing;

public sealed partial class ParticleSystem
{
    internal override Box? Bounds => Count == 0 ? default(Box) : null;

    internal override void Draw(Painter painter)
    {
        if (Count == 0)
            return;
        var toSurface = Style.WorldSpace ? painter.View : painter.Matrix;
        var largest = Style.Size.Max * painter.LargestScale * Largest(Style.SizeOverLife);
        if (sheet is var (picture, lefts))
        {
            var raster = picture.Picture.Roughly(largest / Narrowest());
            var texels = raster.Size / picture.Size;
            for (var index = 0; index < sprites.Length; index++)
                AddQuads(index, toSurface, new Vector2(lefts[index], 0) * texels, sprites[index].Size * texels);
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
                AddQuad(particle, toSurface, aspect, corner, texels);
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
        if (sheet is var (picture, _))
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
        var place = life * (keys.Length - 1);
        var index = (int)place;
        return (keys[index], keys[Math.Min(index + 1, keys.Length - 1)], place - index);
    }

    private void AddQuad(in Particle particle, in Matrix3x2 toSurface, float aspect, Vector2 corner, Vector2 texels)
    {
        var age = (float)(time - particle.Birth);
        var life = age < particle.Lifetime ? age / particle.Lifetime : 1;
        var travel = Style.Drag > 0 ? (1 - MathF.Exp(-Style.Drag * age)) / Style.Drag : age;
        var place = particle.Start + particle.Velocity * travel - new Vector2(0, particle.Gravity * age * age / 2);
        var (size, tint) = (Sample(Style.SizeOverLife, life), Sample(Style.ColorOverLife, life));
        var color = (particle.Color * Color.Lerp(tint.From, tint.To, tint.Share)).ToSkia();

        var reach =
            Geometry.Direction(particle.Rotation + particle.Spin * age)
            * particle.Size
            * float.Lerp(size.From, size.To, size.Share)
            / 2;
        var center = Vector2.Transform(place, toSurface);
        var right = Vector2.TransformNormal(reach, toSurface);
        var up = Vector2.TransformNormal(new Vector2(-reach.Y, reach.X) * aspect, toSurface);
        Mesh.Add(
            new(center - right + up, corner, color),
            new(center + right + up, corner + texels.WithY(0), color),
            new(center + right - up, corner + texels, color),
            new(center - right - up, corner + texels.WithX(0), color)
        );
    }
}
