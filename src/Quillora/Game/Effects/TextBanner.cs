/*
 * Registers one template per banner and plays its way in and out whenever one is taken. Build
 * makes the band, sparkles and ribbon; OnTake then sets camera, scale and words, puts the parts in
 * their first pose and starts one sequence. The ribbon slides in from the left as the band opens,
 * rests, and leaves to the right as the band closes. OnReturn stops the tweens, so none goes on
 * moving a banner that was handed back.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Effects;

/// <summary>A ribbon that swoops across the middle of the screen with a word for the player.</summary>
public sealed class TextBanner(string key) : Component
{
    /// <summary>
    /// Seconds for the way in, and again for the way out.
    /// </summary>
    private const float SlideTime = 0.22f;

    /// <summary>In canvas units: off screen in a window of any shape that a player would use.</summary>
    private const float Offstage = 1400;

    private static readonly (SpawnStringEffectType Effect, string Key, Tone Tone)[] banners =
    [
        (SpawnStringEffectType.TextEffect5Move, "BANNER_FIVE_MOVES", Tone.Title),
        (SpawnStringEffectType.TextEffectShuffle, "BANNER_SHUFFLE", Tone.Neutral),
        (SpawnStringEffectType.TextEffectSweetParty, "BANNER_SWEET_PARTY", Tone.Coins),
        (SpawnStringEffectType.TextEffectBlockFestival, "BANNER_BLOCK_FESTIVAL", Tone.Hard),
    ];

    /// <summary>
    /// The sizes over life make a sparkle grow from nothing and shrink back, so none pops in or
    /// out.
    /// </summary>
    private static readonly ParticleStyle sparkles = new()
    {
        Sprites = ["effects/sparkle"],
        Rate = 40,
        Duration = 0.5f,
        Lifetime = (0.25f, 0.4f),
        Area = new(700, 250),
        Size = (26, 58),
        SizeOverLife = [0, 1, 0],
        Additive = true,
    };

    private Node band = null!;
    private Node ribbon = null!;
    private Label words = null!;

    protected override void OnTake()
    {
        // The board's zoom differs from level to level; the banner's size on the screen does not.
        var camera = Node.Camera = GameMain.main.GameEffectCamera;
        // Canvas units become pixels through the shorter side, then world units through the
        // camera. With a shorter side of 1080, a reference width of 720 and 100 pixels per unit,
        // that is 1.5, then 0.015.
        var canvasScale = Math.Min(Display.Width, Display.Height) / Display.ReferenceSize.X;
        Node.LocalScale = new Vector2(canvasScale / camera.PixelsPerUnit);
        // Looked up on every take, so a change of language reaches banners that were built before
        // it.
        words.Text = Text(key);

        // The way out ends exactly at the base delay: with a delay of 1.5 it starts at 1.28. The
        // delay must be at least 0.44, or the exit would begin before the entrance is over.
        var slideOut = GameMain.showTextEffectBaseDelayTime - SlideTime;
        // An earlier run leaves the ribbon off to the right, so it goes back to the left before
        // the tweens start.
        ribbon.LocalPosition = new Vector2(-Offstage, 0);
        band.LocalScale = new Vector2(1, 0);
        Tweens
            .Sequence(Node)
            .Then(ribbon.TweenLocalX(0, SlideTime).Ease(Ease.OutCubic))
            .With(band.TweenScale(Vector2.One, SlideTime))
            .At(slideOut, ribbon.TweenLocalX(Offstage, SlideTime).Ease(Ease.InCubic))
            .At(slideOut, band.TweenScale(new Vector2(1, 0), SlideTime).Ease(Ease.InQuad));
    }

    protected override void OnReturn() => Node.KillTweens();

    [OnGameStart]
    internal static void Register()
    {
        // The lambda keeps the key and tone of its own entry; nothing is built until a banner is
        // needed.
        foreach (var (effect, key, tone) in banners)
            Templates.Register(SpawnStringEffect.Get((int)effect), () => Build(key, tone));
    }

    private static Node Build(string key, Tone tone)
    {
        var banner = new TextBanner(key);
        // At 4 * 1400 = 5600 units the band reaches 2800 to either side, twice as far as the
        // ribbon's centre travels, so its ends stay out of sight.
        banner.band = new Node("Band") { Size = new(4 * Offstage, 190) }.With(new Image { Color = Ink.Dim });
        // Ribbon and words share the "Slide" parent, so one tween moves both. The label stays
        // empty until OnTake fills it.
        banner.ribbon = new Node(
            "Slide",
            new Node("Ribbon") { Size = new(680, 140) }.With(new Image("ui/ribbon".In(tone)) { SliceScale = 1.2f }),
            new Node("Words") { Size = new(470, 84), LocalPosition = new(0, 13) }.With(
                banner.words = new Label("", (float)TextRole.Title) { Outline = new(tone.Edge()) }
            )
        );
        var glitter = new Node("Sparkles").With(new ParticleSystem(sparkles));
        // The highest sorting order a short can hold puts the banner above whatever else shares
        // its layer.
        return new Node("Banner", banner.band, glitter, banner.ribbon) { SortingOrder = short.MaxValue }.With(banner);
    }
}
