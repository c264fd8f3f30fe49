/*
 * Follows collected pieces on their flight to the goals in the HUD. A match lowers
 * countOfEachTargetCountPreValue at once, while countOfEachTargetCount falls piece by piece as
 * each nears its goal, and IsCompletedThrowCollectItem turns true when no throw is open.
 */
namespace Quillora.Tests.Game;

public sealed class GoalStories : Story
{
    [Theory]
    [InlineData(720, 1280, 0.3)]
    [InlineData(1280, 720, 0.2)]
    public void ItemsAreCommittedAtOnceAndCountedOneAfterAnotherJustBeforeTheyLand(int width, int height, double lead)
    {
        Resize(width, height);
        StartLevel(new Sketch("- - R", "R R -") { Collect = "N1:9" });
        var goal = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.NormalRed);
        Swap((2, 1), (2, 0));
        StepUntil(() => Session.Score > 0);
        var thrownAt = Clock.Time;
        // The three reds are already taken off the committed count, 9 to 6, while the shown count
        // still reads 9.
        Assert.Equal((6, 9), (Session.countOfEachTargetCountPreValue[0], Session.countOfEachTargetCount[0]));

        // A line is crushed from its centre outwards, and the centre last.
        foreach (var (order, x) in ((int[])[1, 2, 0]).Index())
        {
            var cells = Vector2.Distance(SlotAt(x, 0).Node.Position, goal) / 68;
            StepUntil(() => Session.countOfEachTargetCount[0] == 8 - order);
            // Flight time grows with the cube root of the distance, and each later piece starts
            // 0.2 seconds after the one before. Second in order, 8 cells away, with a lead of 0.3:
            // 1.0 + 0.2 - 0.3 = 0.9 seconds.
            Assert.Equal(0.5 * Math.Cbrt(cells) + 0.2 * order - lead, Clock.Time - thrownAt, tolerance: 0.02);
        }
        Assert.True(Session.IsCompletedThrowCollectItem());
    }

    [Fact]
    public void NoMoreIsThrownThanTheGoalWants()
    {
        StartLevel(new Sketch("- R - -", "R - R R") { Collect = "N1:2,N0V:1,N0H:1" });
        Swap((1, 1), (1, 0));
        StepUntil(() => Session.Score > 0);
        Assert.Equal(3, Session.throwingCollectItemCount);

        StepSeconds(3);
        // The goals add up to 4 and three throws leave 1 open, so the level has no result yet.
        Assert.Equal(
            (180 + 3 * 4000, 1, false),
            (Session.Score, Session.countOfEachTargetCount.Sum(), Session.isGameResult)
        );
    }

    [Fact]
    public void AnItemThatIsNotWantedStaysPutAndGoesWithoutScore()
    {
        StartLevel(new Sketch("R R - R"));
        var crow = Stage.Add(new Node("Crow"));
        Session.ThrowCollectItem(crow, CollectBlockType.Crow, 0, null);
        StepSeconds(0.4);
        // The throw counts as open although the item does not move, until the item is gone.
        Assert.Equal((Vector2.Zero, false), (crow.Position, Session.IsCompletedThrowCollectItem()));
        StepUntil(() => !crow.Exists(), 2);
        Assert.Equal((0, true), (Session.Score, Session.IsCompletedThrowCollectItem()));
    }

    [Fact]
    public void AThrownObjectIsFitForItsNextFlightAtOnce()
    {
        StartLevel(new Sketch("R R - R") { Collect = "N1:9" });
        Session.DecreaseCollectCandy(Vector2.Zero, 0);
        var item = GamePools.PoolGameEffect!.Taken[^1];
        StepUntil(Session.IsCompletedThrowCollectItem);

        // Getting the same object back proves that it had returned to its pool.
        Assert.Same(item, SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.CandyCollectTailBlockRed));
        item.Position = Vector2.One;
        StepSeconds(0.5);
        // Anything left running from the first flight would have moved or tinted it by now.
        Assert.Equal((Vector2.One, Color.White), (item.Position, item.FindBelow<SpriteRenderer>()!.Color));
    }
}
