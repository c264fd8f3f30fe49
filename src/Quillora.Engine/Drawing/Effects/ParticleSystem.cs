namespace Quillora.Engine.Drawing;

/// <summary>Emits and draws particles on the scaled clock. Deactivating its node removes them.</summary>
public sealed partial class ParticleSystem : Graphic
{
    private const int Capacity = 1000;

    private readonly List<Particle> particles = [];
    private Sprite[] sprites = [];

    // All the sprites in one picture, so that the particles take one call to draw.
    private (Sprite Picture, Box[] Parts)? sheet;

    // Where each sprite lies on the shared sheet, found for the sheet it was last set to and whether it added its light.
    private (SpriteSheet For, bool Additive, Box[]? Parts) shared;
    private double time;
    private float runTime;
    private float owed;
    private bool isBurstDue;

    public ParticleSystem(ParticleStyle style) => Style = style;

    /// <summary>Setting it removes the particles, and sets <see cref="Loop"/> and <see cref="Graphic.Additive"/>.</summary>
    public ParticleStyle Style
    {
        get;
        set
        {
            (field, Loop, Additive) = (value, value.Loop, value.Additive);
            sprites = Array.ConvertAll(value.Sprites, Sprite.Named);
            (sheet, shared) = (Sprite.SheetOf(sprites), default);
            Clear();
        }
    }

    /// <summary>
    /// A sheet shared with the graphics drawn just before and after it, as the parts of one effect are: when it has
    /// every sprite of the style, the particles are drawn from it in their call (<see cref="SpriteRenderer.Sheet"/>).
    /// </summary>
    public SpriteSheet? Sheet { get; set; }

    /// <summary>
    /// How large the biggest particle can get, in the node's units, for a sheet to hold the sprites at: particles
    /// are never at rest, and a sheet made for their largest serves them all their lives.
    /// </summary>
    public float LargestSize => Style.Size.Max * Largest(Style.SizeOverLife);

    internal IReadOnlyList<Sprite> Sprites => sprites;

    public bool PlayOnEnable { get; set; } = true;
    public bool Loop { get; set; }
    public bool IsEmitting { get; private set; }
    public int Count => particles.Count;

    /// <summary>Still emitting, or with particles left.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Seconds from the start of a run until its last particle is sure to be gone.</summary>
    public float TotalDuration => Style.Duration + Style.Lifetime.Max;

    /// <summary>Starts a run unless one is on. Emission begins late in the frame, so the node may still be placed.</summary>
    public void Play()
    {
        if (!IsEmitting)
            (IsEmitting, isBurstDue, runTime, owed) = (true, true, 0, 0);
    }

    /// <summary>Ends the run; the particles live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    public void Restart()
    {
        Stop();
        Clear();
        Play();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        time += Clock.Delta;
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
            if (time - particles[i].Birth < particles[i].Lifetime)
                particles[kept++] = particles[i];
        particles.RemoveRange(kept, particles.Count - kept);
        if (IsEmitting)
            Run();
    }

    private void Run()
    {
        owed += Style.Rate * (Loop ? Clock.Delta : MathF.Min(Clock.Delta, Style.Duration - runTime));
        var count = (int)owed;
        owed -= count;
        count += isBurstDue ? Style.Burst : 0;
        for (var i = 0; i < count && particles.Count < Capacity; i++)
            particles.Add(Emit());

        isBurstDue = false;
        runTime += Clock.Delta;
        // A loop without a duration would otherwise burst in every frame.
        var period = Loop && Style.Duration <= 0 ? Style.Lifetime.Max : Style.Duration;
        if (runTime >= period)
            (IsEmitting, isBurstDue, runTime) = (Loop, true, runTime - period);
    }

    private Particle Emit()
    {
        var (style, chance) = (Style, Chance.Cosmetic);
        var angle = style.Direction.Draw();
        var direction = Geometry.Direction(angle);
        var particle = new Particle
        {
            Birth = time,
            Lifetime = style.Lifetime.Draw(),
            Sprite = chance.Range(0, sprites.Length),
            Color = chance.Pick(style.Colors),
            Start =
                style.Area * new Vector2(chance.Value - 0.5f, chance.Value - 0.5f) + direction * style.Radius.Draw(),
            Velocity = direction * style.Speed.Draw(),
            Gravity = style.Gravity,
            Size = style.Size.Draw(),
            Rotation = style.Rotation.Draw() + (style.FacesDirection ? angle : 0),
            Spin = style.Spin.Draw(),
        };
        if (style.WorldSpace)
        {
            var scale = Node.WorldMatrix.X.Length();
            particle.Start = Node.ToWorld(particle.Start);
            particle.Velocity = Vector2.TransformNormal(particle.Velocity, Node.WorldMatrix);
            particle.Rotation += Node.Rotation;
            particle.Gravity *= scale;
            particle.Size *= scale;
        }
        return particle;
    }

    /// <summary>The state at birth. The rest follows from its age, so a particle that is never drawn costs next to nothing.</summary>
    private struct Particle
    {
        public double Birth;
        public float Lifetime;
        public int Sprite;
        public Color Color;
        public Vector2 Start;
        public Vector2 Velocity;
        public float Gravity;
        public float Size;
        public float Rotation;
        public float Spin;
    }
}
