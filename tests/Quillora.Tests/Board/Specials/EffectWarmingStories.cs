/*
 * Checks that a combination's effect needs no new raster while it plays, by noting each picture
 * the renderer makes.
 */
namespace Quillora.Tests.Board.Specials;

public sealed class EffectWarmingStories : Story
{
    /// <summary>The rainbow pair's wave grows to twice the board's width; made in its frames, one picture took seconds.</summary>
    [Theory]
    [InlineData(SpawnStringEffectType.RainbowRainbowMixRemove)]
    [InlineData(SpawnStringEffectType.BombBombMixCrush)]
    public async Task ACombinationsEffectIsMadeAheadAndPlaysWithoutARasterOfItsOwnMadeInAFrame(
        SpawnStringEffectType combination
    )
    {
        StartLevel(new Sketch("R G B Y", "G B Y R", "B Y R G"));
        List<string> made = [];
        Renderer.RasterMade = (picture, _) => made.Add(picture);
        try
        {
            await DrawnAhead();
            Screenshot().Dispose();
            // Forgets what the level and the warming made, so that only rasters made during the
            // effect count.
            made.Clear();

            Fx.Play(combination, Vector2.Zero, 3);
            for (var frame = 0; frame < 2 * FramesPerSecond; frame++)
            {
                // Each frame is also drawn, because stepping alone would not show which rasters
                // drawing needs.
                Step();
                Screenshot().Dispose();
            }
        }
        finally
        {
            Renderer.RasterMade = null;
        }
        Assert.DoesNotContain(made, picture => picture.StartsWith("effects/", StringComparison.Ordinal));
    }
}
