namespace Quillora.Engine.Drawing;

/// <summary>
/// A view of the world centred on its node, which it follows in position only. Screen points are display pixels and
/// viewport points run from 0 to 1, both from the bottom left.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> live = [];
    private static Camera standIn = CreateStandIn();

    /// <summary>
    /// The newest live camera marked <see cref="IsMain"/>, else the rearmost one. While there is none at all, a camera
    /// with the default settings looks at the origin.
    /// </summary>
    public static Camera Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in live)
                if (main is null || camera.IsMain || (!main.IsMain && camera.Depth < main.Depth))
                    main = camera;
            return main ?? standIn;
        }
    }

    public bool IsMain { get; set; }

    /// <summary>Cameras of higher depth draw later, and are hit first.</summary>
    public int Depth { get; set; }

    /// <summary>Half of the height it sees, in world units.</summary>
    public float HalfHeight { get; set; } = 640;

    /// <summary>The part of the display it draws on, as fractions.</summary>
    public Box Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Fills the viewport first; without it the cameras behind show through.</summary>
    public Color? ClearColor { get; set; }

    public Box ScreenRect => new(Viewport.Min * Display.Size, Viewport.Size * Display.Size);
    public float PixelsPerUnit => ScreenRect.Height / (2 * HalfHeight);
    public Box WorldRect => Box.Between(ViewportToWorld(Vector2.Zero), ViewportToWorld(Vector2.One));

    /// <summary>Its place among the cameras that draw, or -1 when it is switched off.</summary>
    internal int Rank { get; private set; } = -1;

    /// <summary>From the world to the surface's pixels, whose y runs down.</summary>
    internal Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Node.Position)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(ScreenRect.Center.X, Display.Height - ScreenRect.Center.Y);

    public Vector2 WorldToScreen(Vector2 point) => (point - Node.Position) * PixelsPerUnit + ScreenRect.Center;

    public Vector2 ScreenToWorld(Vector2 point) => (point - ScreenRect.Center) / PixelsPerUnit + Node.Position;

    public Vector2 ScreenToViewport(Vector2 point) => (point - ScreenRect.Min) / ScreenRect.Size;

    public Vector2 ViewportToScreen(Vector2 point) => ScreenRect.Min + point * ScreenRect.Size;

    public Vector2 WorldToViewport(Vector2 point) => ScreenToViewport(WorldToScreen(point));

    public Vector2 ViewportToWorld(Vector2 point) => ScreenToWorld(ViewportToScreen(point));

    /// <summary>The world point that <paramref name="other"/> shows at the same place on the screen.</summary>
    public Vector2 WorldTo(Camera other, Vector2 point) => other.ScreenToWorld(WorldToScreen(point));

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable()
    {
        live.Remove(this);
        Rank = -1;
    }

    protected override void OnDestroy() => Pools.Forget(this);

    /// <summary>Lists the cameras from back to front; those of equal depth in the order they were enabled.</summary>
    internal static void RankInto(List<Camera> ranked)
    {
        ranked.Clear();
        foreach (var camera in live)
        {
            var place = ranked.Count;
            while (place > 0 && ranked[place - 1].Depth > camera.Depth)
                place--;
            ranked.Insert(place, camera);
        }
        if (ranked.Count == 0)
            ranked.Add(standIn);
        for (var i = 0; i < ranked.Count; i++)
            ranked[i].Rank = i;
    }

    internal static void Reset()
    {
        live.Clear();
        standIn = CreateStandIn();
    }

    private static Camera CreateStandIn() => new Node("Camera").Add<Camera>();
}
