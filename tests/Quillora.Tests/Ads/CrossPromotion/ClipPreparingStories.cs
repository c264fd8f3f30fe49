using System.Diagnostics;
using Orvane.CrossPromotion.Views.Video;
using SkiaSharp;

namespace Quillora.Tests.Ads.CrossPromotion;

/// <summary>
/// A clip is prepared in a frame after it is asked for: the next one where no frames are shown, and where they are,
/// whichever frame finds it read on another thread.
/// </summary>
public sealed class ClipPreparingStories : Story
{
    private const string First = "orvane_test/first.qclip";
    private const string Second = "orvane_test/second.qclip";

    private readonly Image screen = new();
    private readonly FrameStripPlayer player = new();
    private readonly List<int> prepared = [];

    public ClipPreparingStories()
    {
        DataFolder.WriteBytes(First, Clip(24));
        DataFolder.WriteBytes(Second, Clip(12));
        Stage.Add(new Node("Clip").With(screen).With(player));
        player.TargetImage = screen;
        player.prepareCompleted += _ => prepared.Add(Clock.Frame);
        Step();
    }

    public override void Dispose()
    {
        Replies.FrameShare = TimeSpan.Zero;
        base.Dispose();
    }

    [Fact]
    public void WhereNoFramesAreShownTheClipIsReadyInTheNextFrame()
    {
        player.Url = First;
        player.Prepare();
        var asked = Clock.Frame;
        Assert.False(player.IsPrepared);

        Step();

        Assert.Equal([asked + 1], prepared);
        Assert.Equal(2.0, player.Length, 3);
        Assert.NotNull(screen.Sprite);
    }

    [Fact]
    public void WhereFramesAreShownTheClipIsReadAsideAndOneAskedForBeforeAnotherAddressIsDropped()
    {
        Replies.FrameShare = TimeSpan.FromMilliseconds(1);
        player.Url = First;
        player.Prepare();
        Step();
        // Another address before the first is in: only the second clip is ever taken.
        player.Url = Second;
        player.Prepare();
        StepUntilPrepared();

        Assert.Single(prepared);
        Assert.Equal(1.0, player.Length, 3);
        Assert.NotNull(screen.Sprite);

        // And the first, read meanwhile, never turns up later.
        Thread.Sleep(100);
        Step(5);
        Assert.Single(prepared);
        Assert.Equal(1.0, player.Length, 3);
    }

    private void StepUntilPrepared()
    {
        var watch = Stopwatch.StartNew();
        while (!player.IsPrepared)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "The clip was never prepared.");
            Step();
            Thread.Yield();
        }
    }

    // Frames at twelve a second, each a small block of colour.
    private static byte[] Clip(int frames)
    {
        using var surface = SKSurface.Create(new SKImageInfo(6 * 8, (frames + 5) / 6 * 8));
        surface.Canvas.Clear(SKColors.HotPink);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        return FrameStripClip.Write(frames, 12, 6, "", png.ToArray());
    }
}
