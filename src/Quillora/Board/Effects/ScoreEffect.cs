namespace Quillora.Board.Effects;

/// <summary>The number that rises from a crushed cell, in the colour of what was there.</summary>
public sealed class ScoreEffect : Component
{
    public const float TweenTimeValue = 1.2f;

    private const int Places = 6;
    private const int LargeScore = 2000;
    private const float LargeScale = 1.4f;
    private const float DigitSize = 0.8f;
    private const float DigitPitch = 44 * BoardArt.Scale * DigitSize;

    public float TweenPosYValue = 60;

    /// <summary>The units first.</summary>
    public SpriteRenderer[] ImageScoresDigit = [];

    // By colour id and digit, each looked up when it is first shown.
    private readonly Sprite?[,] fonts = new Sprite?[MapData.MaxBlockColor, 10];

    public static void SetScoreEffect(int score, Vector2 pos, int colorId)
    {
        if (GamePools.PoolGameEffect is not { } pool)
            return;
        var node = pool.Take(
            SpawnStringEffect.Get((int)SpawnStringEffectType.ScoreEffect),
            pos,
            GameMain.main.GameEffectCamera?.Node
        );
        node.LocalScale = new Vector2(score >= LargeScore ? LargeScale : 1);
        pool.Return(node, TweenTimeValue);
        node.Get<ScoreEffect>().StartScoreEffect(score, colorId);
    }

    /// <summary>Shows the last six digits and starts the rise. Anything that is no colour id gives red.</summary>
    public void StartScoreEffect(int score, int colorId)
    {
        int color = (uint)colorId < MapData.MaxBlockColor ? colorId : 0;
        int rest = Math.Abs(score);
        int shown = 0;
        foreach (var place in ImageScoresDigit)
        {
            place.Node.Active = shown == 0 || rest > 0;
            if (!place.Node.Active)
                continue;
            (rest, int digit) = Math.DivRem(rest, 10);
            place.Sprite = fonts[color, digit] ??= Sprite.Named(DigitSprite(digit, BoardArt.Palettes[color]));
            shown++;
        }
        for (int i = 0; i < shown; i++)
            ImageScoresDigit[i].Node.LocalPosition = new Vector2(((shown - 1) / 2f - i) * DigitPitch, 0);

        Node.TweenLocalY(Node.LocalPosition.Y + TweenPosYValue, TweenTimeValue).Ease(Ease.OutBack);
    }

    /// <summary>Has the digits drawn ahead, so that a level's first cascade does not stutter on them.</summary>
    internal static void WarmDigits() => Digits()?.Warm(BoardArt.Scale * DigitSize);

    /// <summary>
    /// The same once the board's camera is known, at the sizes the scores rest at: a plain one and a large one.
    /// </summary>
    /// <param name="pixels">The screen's pixels to a unit of the world the scores rise in.</param>
    internal static void WarmDigits(float pixels)
    {
        var digits = Digits();
        var scale = BoardArt.Scale * DigitSize * pixels / Display.ArtScale;
        digits?.Warm(scale);
        digits?.Warm(scale * LargeScale);
    }

    private static string DigitSprite(int digit, string palette) => $"board/digits/{digit}@{palette}";

    // A cascade raises a score from every cell it clears, all of them drawn one after another: in one call.
    private static SpriteSheet? Digits() =>
        SpriteSheet.Of([
            .. BoardArt.Palettes.SelectMany(palette =>
                Enumerable.Range(0, 10).Select(digit => Sprite.Named(DigitSprite(digit, palette)))
            ),
        ]);

    protected override void OnReturn() => Node.KillTweens();

    [TemplateFor("ScoreEffect")]
    internal static Node Build()
    {
        var digits = new Node("Digits").Playing(PopAndFade);
        var places = new SpriteRenderer[Places];
        var sheet = Digits();
        for (int i = 0; i < Places; i++)
            places[i] = digits
                .AddChild($"Place{i}")
                // They spring up from a third of their size, so from the first frame on any raster near enough in
                // size will do, and the ones made ahead at the sizes they rest at serve the whole rise.
                .Add(
                    new SpriteRenderer
                    {
                        Scale = BoardArt.Scale * DigitSize,
                        Sheet = sheet,
                        Grows = true,
                    }
                );
        return BoardArt
            .Group("ScoreEffect", BoardOrder.Score, digits)
            .With(new ScoreEffect { ImageScoresDigit = places });
    }

    private static Tween PopAndFade(Node digits) =>
        Tweens
            .Sequence(digits)
            .Then(digits.TweenScale(1, 0.2f).From(new Vector2(0.3f)).Ease(Ease.OutBack))
            .At(0.7, digits.TweenOpacity(0, 0.4f));
}
