using System.Diagnostics;

namespace Quillora.Engine.Tests.Net;

/// <summary>Replies come in a later frame than their question, in order; a frame that is shown takes in its share.</summary>
public sealed class RepliesTests : EngineTest
{
    private const int Share = 20;

    // Well past the share, and well past what a busy machine adds to a reply that does nothing.
    private const int Slow = 25;

    private readonly List<string> diary = [];

    public override void Dispose()
    {
        Replies.FrameShare = TimeSpan.Zero;
        base.Dispose();
    }

    [Theory]
    // No share, as a host that shows no frames: everything due, however long it takes.
    [InlineData(0, "S S S", "s1@1 s2@1 s3@1")]
    // Each over the share: one a frame, in order.
    [InlineData(Share, "S S S", "s1@1 s2@2 s3@3")]
    // Quick ones go together, up to the first that uses up the frame's share.
    [InlineData(Share, "q q S q S q", "q1@1 q2@1 s3@1 q4@2 s5@2 q6@3")]
    public void AFramesShareSpreadsSlowRepliesOverTheFramesAfter(int shareMilliseconds, string replies, string expected)
    {
        Replies.FrameShare = TimeSpan.FromMilliseconds(shareMilliseconds);
        foreach (var (kind, index) in replies.Split(' ').Select((kind, index) => (kind, index + 1)))
            Replies.Post(() =>
            {
                diary.Add($"{(kind == "S" ? "s" : "q")}{index}@{Clock.Frame}");
                if (kind == "S")
                    Spin(Slow);
            });
        Step(5);
        Assert.Equal(expected, string.Join(' ', diary));
    }

    [Fact]
    public void RepliesLeftToTheNextFrameComeBeforeThosePostedMeanwhile()
    {
        Replies.FrameShare = TimeSpan.FromMilliseconds(Share);
        Replies.Post(() =>
        {
            diary.Add($"a@{Clock.Frame}");
            Replies.Post(() => diary.Add($"c@{Clock.Frame}"));
            Spin(Slow);
        });
        Replies.Post(() => diary.Add($"b@{Clock.Frame}"));
        Step(3);
        Assert.Equal("a@1 b@2 c@2", string.Join(' ', diary));
    }

    private static void Spin(int milliseconds)
    {
        var until = Stopwatch.GetTimestamp() + milliseconds * Stopwatch.Frequency / 1000;
        while (Stopwatch.GetTimestamp() < until)
            Thread.SpinWait(100);
    }
}
