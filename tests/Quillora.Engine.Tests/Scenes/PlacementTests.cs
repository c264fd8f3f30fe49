/*
 * Checks how a node's local values, its parents and its anchors give its world placement. The
 * tests build small trees on the stage, change them and read positions and sizes back at once,
 * without stepping a frame.
 */
namespace Quillora.Engine.Tests.Scenes;

public class PlacementTests : EngineTest
{
    [Fact]
    public void Local_zero_and_the_parents_position_are_the_same_to_the_bit()
    {
        var chance = new Chance(7);
        for (var i = 0; i < 2000; i++)
        {
            var chip = new Node("chip");
            var slot = Scatter(new Node("slot", chip));
            Stage.Add(Scatter(new Node("board", slot)));
            // Compared without a tolerance, since rounding at large coordinates must not show in
            // either direction.
            Assert.Equal(slot.Position, chip.Position);

            chip.LocalPosition = new Vector2(68, -68);
            chip.Position = slot.Position;
            Assert.Equal(Vector2.Zero, chip.LocalPosition);
        }

        Node Scatter(Node node)
        {
            node.LocalPosition = chance.InsideUnitCircle() * 100_000;
            node.LocalRotation = chance.Range(-720f, 720f);
            // Kept above zero, so that a world position can be turned back into a local one.
            node.LocalScale = new Vector2(chance.Range(0.1f, 3f), chance.Range(0.1f, 3f));
            return node;
        }
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_otherwise()
    {
        var turned = Stage.Add(
            new Node("turned")
            {
                LocalPosition = new(100, 0),
                LocalRotation = 90,
                LocalScale = new(2),
            }
        );
        var node = Stage.Add(new Node("node") { LocalPosition = new(100, 20) });

        node.SetParent(turned);
        Assert.Equal((new Vector2(100, 20), 0f, Vector2.One), (node.Position, node.Rotation, node.WorldScale));
        // The offset from the parent is (0, 20); turned back by 90 degrees it is (20, 0), and
        // halved by the scale (10, 0).
        Assert.Equal(new Vector2(10, 0), node.LocalPosition);

        node.SetParent(null, keepWorld: false);
        Assert.Equal(new Vector2(10, 0), node.Position);
    }

    [Fact]
    public void Anchored_rectangles_follow_a_resize_through_every_level()
    {
        var corner = new Node("corner") { AnchorMin = Vector2.One, AnchorMax = Vector2.One };
        var inset = new Node("inset", corner) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        (inset.OffsetMin, inset.OffsetMax) = (new Vector2(10, 20), new Vector2(-30, -40));
        var screen = Stage.Add(new Node("screen", inset) { Size = new(720, 1280) });
        // The width is 720 - 10 - 30 = 680. The screen is centred on zero, so the corner's x is
        // 360 - 30 = 330.
        Assert.Equal((new Vector2(680, 1220), new Vector2(330, 600)), (inset.Size, corner.Position));

        screen.Size = new Vector2(1280, 720);
        // The corner is read before the inset, so it has to follow the new size by itself.
        Assert.Equal((new Vector2(610, 320), new Vector2(1240, 660)), (corner.Position, inset.Size));
    }
}
