/*
 * Assembles the nodes used when rewards fly across the screen, from a few shared particle styles
 * and pictures. Effect makes the centred root that sorts above its neighbours, and WithItem adds a
 * picture and a label for GetItemEffect to control. Items come without a sprite and with the label
 * hidden, so the caller must run GetItemEffect.Init to fill them in. Coins, coupons and hidden
 * pieces have fixed pictures and need no such call.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.Ui.Rewards;

/// <summary>The lights, icons and sparkles of flying rewards. Each is a dormant node that no layout moves.</summary>
internal static class FlyLooks
{
    // Above the neighbours of whatever an effect hangs under.
    private const int Order = 1000;

    /// <summary>
    /// The order of these fields matters: gold is read by twinkle, and twinkle is copied by
    /// fountain, trail and splash, so each must be initialised before its users.
    /// </summary>
    private static readonly Color gold = Color.Rgb(0xffd94a);

    private static readonly ParticleStyle twinkle = new()
    {
        Sprites = ["effects/sparkle"],
        Colors = [Color.White, gold],
        Lifetime = (0.3f, 0.48f),
        Size = (20, 44),
        Spin = (-200, 200),
        SizeOverLife = [0.4f, 1, 0.2f],
    };

    /// <summary>
    /// Copies twinkle and replaces only what is listed, so a change to twinkle's sprites, colours
    /// or spin reaches this style too.
    /// </summary>
    private static readonly ParticleStyle fountain = twinkle with
    {
        Burst = 14,
        Rate = 22,
        Duration = 1,
        Loop = true,
        Radius = (40, 70),
        Speed = (120, 320),
        Drag = 2,
        Lifetime = (0.5f, 0.9f),
    };

    /// <summary>
    /// World space leaves emitted sparkles where they appeared, which draws a tail behind the
    /// moving node; in local space they would travel along with it.
    /// </summary>
    private static readonly ParticleStyle trail = twinkle with
    {
        Rate = 26,
        Duration = 1,
        Loop = true,
        Radius = (6, 26),
        Size = (16, 32),
        WorldSpace = true,
    };

    private static readonly ParticleStyle splash = twinkle with
    {
        Burst = 9,
        Radius = 24,
        Speed = (120, 260),
        Drag = 4,
    };

    private static readonly ParticleStyle ring = new()
    {
        Sprites = ["effects/ring"],
        Colors = [gold],
        Burst = 1,
        Lifetime = 0.35f,
        Size = 140,
        SizeOverLife = [0.5f, 0.85f, 1],
    };

    /// <summary>
    /// Reuses the arrival ring at 340 instead of 140 and lets it live 0.6 instead of 0.35, for a
    /// larger and slower flash.
    /// </summary>
    public static Node Light() =>
        Effect("Light", Particles(ring with { Size = 340, Lifetime = 0.6f }), Particles(fountain));

    public static Node ItemLight() => WithItem(Light(), Glow(190));

    public static Node Coin() => Effect("Flying coin", Particles(trail), SpringingIn(Picture("items/coin", 72)));

    public static Node Coupon() => Effect("Flying coupon", Particles(trail), SpringingIn(Picture("items/coupon", 84)));

    public static Node Item() => WithItem(Effect("Flying item", Particles(trail)), null);

    public static Node Arrival() => Effect("Arrival", Particles(ring), Particles(splash));

    /// <summary>The item bounces off a counter that is full.</summary>
    public static Node Rebound() =>
        WithItem(Effect("Rebound", Particles(ring)), null).With(new Entrance(node => node.TweenLocalY(70, 0.5f)));

    public static Node HiddenPiece() =>
        Effect("Flying piece", Particles(trail), Glow(190), Picture("items/puzzle-piece", 104));

    public static Node Piece()
    {
        // The same button goes into the effect and onto the picture, so a callback passed to Init
        // answers presses on the picture. No label is set, and Init skips it.
        var effect = new GetItemEffect { _btnEvent = new Button() };
        var picture = Picture(null, 104).Blocking().With(effect._btnEvent).Into(out Image image);
        effect._imgItem = image;
        return Effect("Flying piece", Particles(trail), picture).With(effect);
    }

    private static Node Effect(string name, params ReadOnlySpan<Node?> parts) =>
        new Node(name, parts) { SortingOrder = Order }.Pinned(Pin.Center);

    /// <summary>
    /// The node passed as behind comes first among the children, ahead of the picture and label;
    /// null means no backing. The label stays hidden unless Init is given isOn.
    /// </summary>
    private static Node WithItem(Node effect, Node? behind)
    {
        var label = Line(Text("UI_REWARD_LABEL"), TextRole.Caption).Outlined(Tone.Title).Pinned(Pin.Center, 0, -50);
        return effect
            .Holding(behind, SpringingIn(Picture(null, 84).Into(out Image image)), label.Hidden())
            .With(new GetItemEffect { _imgItem = image, _txtReward = label });
    }

    private static Node Particles(ParticleStyle style) => new Node("Particles").With(new ParticleSystem(style));

    private static Node Glow(float size) => SpringingIn(Picture("ui/glow", size));

    /// <summary>
    /// Grows from nothing to full size in a quarter of a second; OutBack overshoots slightly before
    /// settling.
    /// </summary>
    private static Node SpringingIn(Node picture) =>
        picture.With(new Entrance(static node => node.TweenScale(1, 0.25f).From(Vector2.Zero).Ease(Ease.OutBack)));

    /// <summary>Plays a tween when its node comes to life.</summary>
    private sealed class Entrance(Func<Node, Tween> play) : Component
    {
        protected override void OnCreate() => play(Node);
    }
}
