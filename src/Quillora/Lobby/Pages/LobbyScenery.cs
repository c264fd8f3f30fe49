using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Pages;

/// <summary>The castle, the sky that drifts over it and the mascot.</summary>
internal static class LobbyScenery
{
    private const string Backdrop = "backdrops/lobby";

    private static readonly Shown Cloud = new("backdrops/cloud-1", 230, 120);
    private static readonly Shown OtherCloud = new("backdrops/cloud-2", 290, 118);
    private static readonly Shown Balloon = new("backdrops/balloon", 110, 154);
    private static readonly Shown SmallBalloon = new("backdrops/balloon-small".In(Tone.Coins), 46, 94);
    private static readonly Shown MascotShadow = new("ui/shadow", 170, 40);
    private static readonly Shown MascotBody = new("backdrops/mascot-happy", 226, 240);
    private static readonly Shown[] warmed = [MascotBody, MascotShadow, Cloud, OtherCloud, Balloon, SmallBalloon];

    /// <summary>The pictures that <see cref="WarmAhead"/> has rasterised.</summary>
    public static IEnumerable<string> WarmedAhead => [Backdrop, .. warmed.Select(shown => shown.Name)];

    public static Node Build() =>
        Layer(
            "Scenery",
            new Node("Backdrop").With(new Image(Backdrop) { Fit = ImageFit.Cover }).Filling(),
            Drifting(Cloud.Picture(), height: 0.9f, start: 0.15f, seconds: 90),
            Drifting(OtherCloud.Picture(), height: 0.78f, start: 0.7f, seconds: 130),
            Bobbing(Balloon.Picture().Pinned(new Vector2(0.76f, 0.7f)), 22, 3.1f),
            Bobbing(SmallBalloon.Picture().Pinned(new Vector2(0.27f, 0.68f)), 14, 2.3f)
        );

    /// <summary>
    /// Has the scenery rasterised on another thread, at the sizes it is shown at, before the lobby first shows: the
    /// backdrop alone, a full-screen picture, takes a quarter of a second, which the lobby's first frame would
    /// otherwise spend while the player looks at the finished splash. Begun once the splash's logo has come to rest,
    /// and one picture a frame, so that reading their art makes no frame of its animation stutter; then the art of the
    /// rest of the first screen is read (<see cref="LobbyFirstScreen"/>).
    /// </summary>
    public static Routine WarmAhead(float after)
    {
        yield return Wait.Seconds(after);
        if (Sprite.Named(Backdrop) is { Size: { X: > 0, Y: > 0 } own })
            Sprite.Warm([Backdrop], MathF.Max(Display.Width / own.X, Display.Height / own.Y) / Display.ArtScale);
        foreach (var shown in warmed)
        {
            yield return Wait.Frame;
            shown.Warm();
        }
        // Then, a file a quiet frame, the art of the rest of the first screen, whose sizes are known only once it is
        // laid out.
        Sprite.ReadAhead(LobbyFirstScreen.Art);
    }

    /// <summary>Quiets the scenery behind a page that is full of things to read.</summary>
    public static Node Shade() => new Node("Shade").With(new Image { Color = Ink.Dim.WithAlpha(0.5f) }).Filling();

    public static Node Mascot() =>
        new Node(
            "Mascot",
            MascotShadow.Picture().Pinned(Pin.Bottom, 0, 18),
            MascotBody
                .Picture()
                .Docked(Pin.Bottom)
                .Playing(body => Swaying(body.TweenScale(new Vector2(0.98f, 1.04f), 0.9f)))
        ).Sized(226, 240);

    public static Node Bobbing(Node node, float height, float seconds) =>
        node.Playing(body => Swaying(body.TweenAnchoredY(body.AnchoredPosition.Y + height, seconds)));

    private static Tween Swaying(Tween tween) => tween.Ease(Ease.InOutSine).Loops(Tween.Endless, LoopKind.BackAndForth);

    // From beyond the left edge to beyond the right, whatever the window's width.
    private static Node Drifting(Node cloud, float height, float start, float seconds) =>
        cloud
            .Pinned(Pin.Center)
            .Playing(body =>
                Tweens
                    .Number(
                        body,
                        start,
                        start + 1,
                        seconds,
                        way => body.AnchorMin = body.AnchorMax = new Vector2(float.Lerp(-0.25f, 1.25f, way % 1), height)
                    )
                    .Ease(Ease.Linear)
                    .Loops(Tween.Endless)
            );

    /// <summary>A picture and the box it is fitted into, keeping its shape.</summary>
    private sealed record Shown(string Name, float Width, float Height)
    {
        public Node Picture() => Kit.Picture(Name, Width, Height);

        public void Warm()
        {
            if (Sprite.Named(Name) is { Size: { X: > 0, Y: > 0 } own })
                Sprite.Warm([Name], MathF.Min(Width / own.X, Height / own.Y));
        }
    }
}
