using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Pages;

/// <summary>The castle, the sky that drifts over it and the mascot.</summary>
internal static class LobbyScenery
{
    public static Node Build() =>
        Layer(
            "Scenery",
            new Node("Backdrop").With(new Image("backdrops/lobby") { Fit = ImageFit.Cover }).Filling(),
            Drifting(Picture("backdrops/cloud-1", 230, 120), height: 0.9f, start: 0.15f, seconds: 90),
            Drifting(Picture("backdrops/cloud-2", 290, 118), height: 0.78f, start: 0.7f, seconds: 130),
            Bobbing(Picture("backdrops/balloon", 110, 154).Pinned(new Vector2(0.76f, 0.7f)), 22, 3.1f),
            Bobbing(
                Picture("backdrops/balloon-small".In(Tone.Coins), 46, 94).Pinned(new Vector2(0.27f, 0.68f)),
                14,
                2.3f
            )
        );

    /// <summary>Quiets the scenery behind a page that is full of things to read.</summary>
    public static Node Shade() => new Node("Shade").With(new Image { Color = Ink.Dim.WithAlpha(0.5f) }).Filling();

    public static Node Mascot() =>
        new Node(
            "Mascot",
            Picture("ui/shadow", 170, 40).Pinned(Pin.Bottom, 0, 18),
            Picture("backdrops/mascot-happy", 226, 240)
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
}
