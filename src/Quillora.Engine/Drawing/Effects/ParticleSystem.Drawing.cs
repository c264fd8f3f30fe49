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
        for (var index = 0; index < sprites.Length; index++)
        {
            var sprite = sprites[index];
            var raster = sprite.Picture.Roughly(largest / sprite.Size.X);
            foreach (var particle in particles)
                if (particle.Sprite == index)
                    AddQuad(particle, toSurface, sprite.Size.Y / sprite.Size.X, raster.Size);
            Mesh.Flush(
                painter.Surface,
                painter.Tinted(Color, shader: painter.ShaderOf(raster, SKShaderTileMode.Clamp))
            );
        }
    }

    internal override void Warm(Vector2 scale)
    {
        var largest = Style.Size.Max * Largest(scale) * Largest(Style.SizeOverLife);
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

    private void AddQuad(in Particle particle, in Matrix3x2 toSurface, float aspect, Vector2 texels)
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
            new(center - right + up, Vector2.Zero, color),
            new(center + right + up, texels.WithY(0), color),
            new(center + right - up, texels, color),
            new(center - right - up, texels.WithX(0), color)
        );
    }
}
