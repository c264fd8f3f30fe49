namespace Quillora.Engine;

/// <summary>One frame, always in this order. The host draws afterwards, if it draws at all.</summary>
public static class FrameLoop
{
    private static double fixedTime;

    public static void Step(double seconds)
    {
        Clock.Advance(seconds);
        Inputs.BeginFrame();
        var capture = InputCapture.Top;
        UiEvents.Dispatch();
        capture?.Swallow();

        Http.Poll();
        Replies.Deliver();
        Sounds.Update();

        Stage.RunStarts();
        for (; Clock.HasReached(fixedTime + Clock.FixedStep); fixedTime += Clock.FixedStep)
        {
            Stage.FixedSteps.Run();
            Scheduler.Resume(Phase.FixedStep);
        }
        Stage.Updates.Run();
        Scheduler.Resume(Phase.Frame);
        Tweens.Update();

        // What was made during this frame gets to set itself up before it is first drawn.
        Stage.RunStarts();
        Stage.LateUpdates.Run();
        Canvas.FitAll();
        Layout.SettleAll();

        Scheduler.Resume(Phase.EndOfFrame);
        Stage.RunDestroys();
        Prefs.Commit();
    }

    internal static void Reset() => fixedTime = 0;
}
