namespace Quillora.Engine;

/// <summary>What a host tells the engine about the life of the app, and the game's wish to end it.</summary>
public static class Runtime
{
    public static bool IsFocused { get; private set; } = true;
    public static bool IsPaused { get; private set; }
    public static bool IsQuitRequested { get; private set; }

    /// <summary>The objects are being destroyed because the app closes, not because a scene ends.</summary>
    public static bool IsShuttingDown { get; private set; }

    /// <summary>Asks the host to shut down after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        Stage.Broadcast(focused ? Hook.FocusGained : Hook.FocusLost);
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Stage.Broadcast(paused ? Hook.Paused : Hook.Resumed);
    }

    /// <summary>Runs the quit hooks, then destroys every object.</summary>
    public static void Shutdown()
    {
        Stage.Broadcast(Hook.Quit);
        IsShuttingDown = true;
        Stage.Root.DestroyChildrenNow();
    }

    /// <summary>Forgets everything without running a hook, as if the process had been killed and started again.</summary>
    public static void Reset(int seed = 0)
    {
        (IsFocused, IsPaused, IsQuitRequested, IsShuttingDown) = (true, false, false, false);
        Logger.Reset();
        Clock.Reset();
        Chance.Seed(seed);
        FrameLoop.Reset();

        Stage.Reset();
        Scheduler.Reset();
        Tweens.Reset();
        Http.Reset();
        DataFolder.Reset();
        Replies.Reset();
        Inputs.Reset();
        InputHost.Reset();
        UiEvents.Reset();
        Layout.Reset();
        Sounds.Reset();

        Templates.Reset();
        Pools.Reset();
        SceneLibrary.Reset();
        Renderer.Reset();
        Display.Reset();
    }
}
