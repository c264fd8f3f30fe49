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
            // A drawn frame hands what was asked for to the other thread, and a later one takes in what it made. The
            // other thread takes one batch at a time, and what is asked for while it is at work waits for the frame
            // after it ends, so it takes two rounds to be sure that all of this game's was made.
            for (var round = 0; round < 2; round++)
            {
                Screenshot().Dispose();
                await Renderer.Warming;
            }
            Screenshot().Dispose();
            made.Clear();

            Fx.Play(combination, Vector2.Zero, 3);
            for (var frame = 0; frame < 2 * FramesPerSecond; frame++)
            {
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
