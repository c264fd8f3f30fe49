namespace Quillora.Engine.Drawing;

/// <summary>
/// Sprites rasterised side by side into one picture, so that the graphics that show them one after another are drawn
/// in one call (<see cref="SpriteRenderer.Sheet"/>): each call costs the GPU about the same however few pixels it fills,
/// and what bursts from every cell of the board at once would otherwise make hundreds.
/// </summary>
public sealed class SpriteSheet
{
    private readonly Dictionary<Sprite, (Box Part, bool Light)> parts = [];

    private SpriteSheet(Sprite picture) => Picture = picture;

    internal Sprite Picture { get; }

    /// <summary>Null for fewer than two, or when one of them is not art.</summary>
    /// <param name="sprites">Each once.</param>
    /// <param name="widths">
    /// How wide each is on the sheet, in the units of the graphic that shows it, for sprites that are shown at sizes
    /// unlike their own, so that none takes more pixels than it is drawn with; their own widths when null.
    /// </param>
    /// <param name="light">
    /// Those shown by a graphic that adds its light (<see cref="Graphic.Additive"/>): drawn from the sheet in the same
    /// call as the others, they add to what lies beneath as before, on an opaque frame such as a window's. Only such a
    /// graphic draws them from the sheet.
    /// </param>
    public static SpriteSheet? Of(
        IReadOnlyList<Sprite> sprites,
        IReadOnlyList<float>? widths = null,
        IReadOnlyList<bool>? light = null
    )
    {
        if (Sprite.SheetOf([.. sprites], widths?.ToArray(), light?.ToArray()) is not var (picture, boxes))
            return null;
        var sheet = new SpriteSheet(picture);
        for (var i = 0; i < sprites.Count; i++)
            sheet.parts.TryAdd(sprites[i], (boxes[i], light is not null && light[i]));
        return sheet;
    }

    /// <summary>
    /// A sheet of what the pictures and particles below a node show, at the largest they show it, each of them then
    /// drawn from it: for an effect whose parts are drawn one after another. Pictures without a size are left out.
    /// </summary>
    public static SpriteSheet? Share(Node effect)
    {
        var graphics = effect.FindAllBelow<Graphic>(includeInactive: true);
        var (sprites, widths, light) = (new List<Sprite>(), new List<float>(), new List<bool>());
        foreach (var graphic in graphics)
        {
            IEnumerable<(Sprite, float)> shown = graphic switch
            {
                SpriteRenderer { Sprite: { } sprite, Size: { X: > 0 } size } => [(sprite, size.X)],
                ParticleSystem particles => particles.Sprites.Select(sprite => (sprite, particles.LargestSize)),
                _ => [],
            };
            foreach (var (sprite, width) in shown)
                if (!sprites.Contains(sprite))
                {
                    sprites.Add(sprite);
                    widths.Add(width);
                    light.Add(graphic.Additive);
                }
        }
        var sheet = Of(sprites, widths, light);
        foreach (var graphic in graphics)
            if (graphic is SpriteRenderer picture)
                picture.Sheet = sheet;
            else if (graphic is ParticleSystem particles)
                particles.Sheet = sheet;
        return sheet;
    }

    /// <summary>
    /// Has the sheet rasterised on another thread, as <see cref="Sprite.Warm"/> does a sprite: <paramref name="scale"/>
    /// is the size on the reference canvas of a unit of the sheet.
    /// </summary>
    public void Warm(float scale = 1) => SpriteWarmer.Request(Picture, scale);

    public bool Has(Sprite sprite) => parts.ContainsKey(sprite);

    /// <summary>Where a sprite lies on the sheet, for a graphic that adds its light or not; null if not there.</summary>
    internal Box? PartOf(Sprite? sprite, bool additive) =>
        sprite is not null && parts.TryGetValue(sprite, out var found) && found.Light == additive ? found.Part : null;
}
