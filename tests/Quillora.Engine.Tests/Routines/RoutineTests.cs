/*
 * Checks when routines begin, resume and end, by the entries that test iterators write into one
 * shared diary. A body runs as far as its first wait inside the start call; Step then moves the
 * clock on, at 60 frames to the second. Some tests clear the diary after starting, so that only
 * later frames are compared.
 */
namespace Quillora.Engine.Tests.Routines;

public class RoutineTests : EngineTest
{
    private readonly List<string> diary = [];
    private readonly Owner owner = new();

    public RoutineTests() => Stage.Root.AddChild("owner").Add(owner);

    private string Diary => string.Join(' ', diary);

    /// <summary>
    /// A wait ends on the first frame at or after its time: 0.15 s is 9 frames, while 0.151 s is
    /// 9.06 and takes 10. A wait of zero still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.15f, 9)]
    [InlineData(0.151f, 10)]
    [InlineData(3.6f, 216)]
    public void Equal_waits_begin_at_once_and_end_together_in_start_order(float seconds, int frames)
    {
        owner.StartRoutine(Around("a", Wait.Seconds(seconds)));
        owner.StartRoutine(Around("b", Wait.Seconds(seconds)));
        Assert.Equal("a@0 b@0", Diary);
        Step(300);
        Assert.Equal($"a@0 b@0 a@{frames} b@{frames}", Diary);
    }

    [Fact]
    public void The_phases_of_a_frame_come_in_order()
    {
        owner.StartRoutine(Around("end", Wait.EndOfFrame));
        Scheduler.Shared.Start(Around("shared", Wait.Frame));
        owner.StartRoutine(Around("owned", Wait.Frame));
        owner.Node.TweenOpacity(0, 0).OnComplete(() => diary.Add("tween"));
        Replies.Post(() => owner.StartRoutine(Around("reply", Wait.Frame)));
        diary.Clear();
        Step(2);
        // The reply comes first in frame 1 and starts a routine there, whose Wait.Frame lasts
        // until frame 2. The owned routine resumes before the shared one although it was started
        // later.
        Assert.Equal("reply@1 owned@1 shared@1 tween end@1 reply@2", Diary);
    }

    [Fact]
    public void A_stopped_clock_holds_scaled_waits_only()
    {
        Clock.TimeScale = 0;
        owner.StartRoutine(Around("scaled", Wait.Seconds(0.1f)));
        owner.StartRoutine(Around("real", Wait.RealSeconds(0.1f)));
        // Clock.Frame goes on counting at a time scale of zero, so this condition still comes
        // true.
        owner.StartRoutine(Around("until", Wait.Until(() => Clock.Frame == 20)));
        diary.Clear();
        Step(60);
        Assert.Equal("real@6 until@20", Diary);
    }

    [Fact]
    public void Nested_and_running_routines_hand_back_without_losing_a_frame()
    {
        // An iterator's body waits for its first advance, so outer writes before inner although
        // inner is the argument.
        var running = owner.StartRoutine(Around("outer", Wait.For(Around("inner", Wait.Frame))));
        owner.StartRoutine(Around("watcher", Wait.For(running)));
        Step();
        Assert.Equal("outer@0 inner@0 watcher@0 inner@1 outer@1 watcher@1", Diary);
    }

    [Theory]
    [InlineData("deactivate", "own released")]
    [InlineData("destroy", "own released")]
    [InlineData("disable", "own resumed released")]
    [InlineData("stop shared", "own resumed released")]
    public void A_routine_that_ends_its_owner_runs_to_its_next_wait_and_releases_what_it_holds(
        string how,
        string expected
    )
    {
        owner.StartRoutine(
            Holding(
                how switch
                {
                    "deactivate" => () =>
                    {
                        // Switching back on does not revive the routine: it is released at its
                        // next wait without resuming.
                        owner.Node.Active = false;
                        owner.Node.Active = true;
                    },
                    "destroy" => owner.Node.DestroyNow,
                    "disable" => () => owner.Enabled = false,
                    _ => Scheduler.Shared.StopAll,
                }
            )
        );
        Step(3);
        Assert.Equal(expected, Diary);
    }

    [Fact]
    public void Delayed_calls_and_ownerless_routines_outlast_deactivation()
    {
        owner.StartRoutine(Around("owned", Wait.Frame));
        Scheduler.Shared.Start(Around("shared", Wait.Frame));
        Scheduler.Shared.CallLater(0.2f, () => diary.Add("stopped"));
        owner.CallLater(0.1f, () => diary.Add("call"));
        owner.CallLater(0.2f, () => diary.Add("too late"));
        diary.Clear();

        owner.Node.Active = false;
        Step(6);
        // "call" came at frame 6; the two calls due at frame 12 go with their owner or with
        // StopAll.
        owner.Node.DestroyNow();
        Scheduler.Shared.StopAll();
        Step(60);
        Assert.Equal("shared@1 call", Diary);
    }

    [Fact]
    public void An_exception_ends_its_routine_with_its_callers_and_no_other()
    {
        // The throw ends the waiting caller too, so caller@1 is never written.
        owner.StartRoutine(Around("caller", Wait.For(Holding(() => throw new InvalidOperationException()))));
        owner.StartRoutine(Around("other", Wait.Frame));
        Step(3);
        Assert.Equal("caller@0 released other@0 other@1", Diary);
        Assert.Single(Errors);
        Errors.Clear();
    }

    private Routine Around(string name, Wait wait)
    {
        diary.Add($"{name}@{Clock.Frame}");
        yield return wait;
        diary.Add($"{name}@{Clock.Frame}");
    }

    /// <summary>
    /// The finally block tells how the routine ended: "released" without "resumed" means that it
    /// was dropped at the wait, and without "own" that the action threw.
    /// </summary>
    private Routine Holding(Action action)
    {
        try
        {
            action();
            diary.Add("own");
            yield return Wait.Frame;
            diary.Add("resumed");
        }
        finally
        {
            diary.Add("released");
        }
    }

    private sealed class Owner : Component;
}
