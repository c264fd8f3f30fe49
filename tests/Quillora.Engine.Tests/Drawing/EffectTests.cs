/*
 * Steps particles, lines and trails through a known number of frames, 60 to the second, and
 * compares particle counts or the colours at chosen points with what the style's numbers give.
 */
namespace Quillora.Engine.Tests.Drawing;

public class EffectTests : DrawingTest
{
    private static readonly ParticleStyle dot = new()
    {
        Sprites = ["effects/dot"],
        Size = 20,
        Colors = [Red],
    };

    [Fact]
    public void ARunEmitsItsBurstAndRateAndIsOverInTime()
    {
        var system = Put(new ParticleSystem(dot with { Burst = 5, Rate = 21, Duration = 0.5f }));
        // 40 steps are 0.67 seconds, past the duration of 0.5: the burst of 5 and 21 × 0.5 = 10.5,
        // of which 10 are whole, make 15.
        Step(40);
        Assert.Equal((15, false), (system.Count, system.IsEmitting));
        Step((int)(system.TotalDuration * 60) - 40);
        Assert.False(system.IsPlaying);

        system.Play();
        Step();
        // Switching the node off drops its particles, and switching it on starts a new run, whose
        // first step adds only the burst.
        system.Node.Active = false;
        Assert.Equal(0, system.Count);
        system.Node.Active = true;
        Step();
        Assert.Equal(5, system.Count);
    }

    [Theory]
    [InlineData(true, "RK")]
    [InlineData(false, "KR")]
    public void ParticlesFlyAndFallInTheirSpace(bool worldSpace, string seen)
    {
        // After half a second a particle is 50 to the right and 400 × 0.5² / 2 = 50 down, at (50,
        // -30). Moving the node by -80 takes it along to (-30, -30) only in local space.
        var style = dot with { Burst = 1, Direction = 0, Speed = 100, Gravity = 400, WorldSpace = worldSpace };
        var node = Put(new ParticleSystem(style)).Node;
        node.Position = new(0, 20);
        Step(30);
        node.Position = new(-80, 20);
        Draw();
        Assert.Equal(seen, Seen((50, -30), (-30, -30)));
    }

    [Fact]
    public void EachParticleShowsItsOwnSpriteOfSeveral()
    {
        // A 64-unit square of confetti reaches 22 across and 14 up from its middle; a dot is solid for 19 all round.
        var style = dot with
        {
            Sprites = ["effects/confetti-square", "effects/dot"],
            Size = 64,
            Burst = 1,
        };
        // The first point lies in the square but on the dot's soft rim, the second in the dot but
        // above the square; the last two lie outside both.
        var seen = new HashSet<string>();
        for (var seed = 0; seed < 16; seed++)
        {
            Chance.Seed(seed);
            var node = Put(new ParticleSystem(style)).Node;
            Draw();
            seen.Add(Seen((20, 11), (0, 17), (0, 40), (40, 0)));
            node.Destroy();
        }
        Assert.Equal(["?RKK", "RKKK"], seen.Order());
    }

    [Fact]
    public void ALineBendsAndTapers()
    {
        var line = Put(
            new LineRenderer
            {
                StartWidth = 40,
                EndWidth = 0,
                Color = Green,
            }
        );
        // The line is 160 long. At 5 along it is still 19 to either side, so 12 is inside and 24
        // outside; at 150 it is barely 1.
        line.Points.AddRange([new(-80, 0), new(0, 0), new(0, 80)]);
        Draw();
        Assert.Equal("GKGK", Seen((-75, 12), (-75, 24), (0, 50), (10, 70)));
    }

    [Fact]
    public void ATrailFollowsItsNodeAndDrainsAway()
    {
        var trail = Put(
            new TrailRenderer
            {
                Time = 0.25f,
                EndWidth = 10,
                EndColor = Color.White,
            }
        );
        // A quarter of a second is 15 steps of 5 units, so with the node at 60 the trail reaches
        // back to about -15. Sixteen frames at rest then outlast it.
        for (var x = -90; x <= 60; x += 5)
        {
            trail.Node.Position = new(x, 0);
            Draw();
        }
        Assert.Equal("KWWK", Seen((-25, 0), (0, 0), (55, 0), (65, 0)));
        Draw(16);
        Assert.Equal("K", Seen((57, 0)));
    }
}
