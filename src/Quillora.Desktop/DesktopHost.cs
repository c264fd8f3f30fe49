using System.Runtime.InteropServices;
using Quillora.Desktop.Windowing;
using Quillora.StandIns;
using Quillora.StandIns.Servers;
using Quillora.StandIns.Servers.CrossPromotion;

namespace Quillora.Desktop;

/// <summary>Runs the game in a window, from opening the data folder to the last commit.</summary>
public static class DesktopHost
{
    /// <summary>Begins the log line written when the window shows its first picture.</summary>
    public const string FirstPictureLine = "First picture";

    internal static int Run(LaunchOptions options)
    {
        try
        {
            // The one seed that is meant to differ from run to run: every later chance comes from it.
#pragma warning disable RS0030
            Runtime.Reset(seed: Random.Shared.Next());
#pragma warning restore RS0030
            DataFolder.Open(new DiskStore(options.DataFolder));
            LogFile.Attach();
            StartUpWarming.LogOpened();
            Logger.Written += ShowIfError;
            // The level editor is laid out for a wide window of its own size; the game's window keeps its place.
            using var window = new GameWindow(
                options.Size ?? (options.StartScene == SceneType.MapTool ? new SkiaSharp.SKSizeI(1280, 720) : null),
                keepsPlace: options.StartScene == SceneType.Lobby && options.Size is null
            );
            Play(window, options);
            return 0;
        }
        catch (Exception refusal) when (refusal is FolderInUseException or NoDisplayException)
        {
            Console.Error.WriteLine(refusal.Message);
            // A Windows game has no console to say it in.
            if (HostSystems.Current == HostSystem.Windows && refusal is FolderInUseException)
                GameWindow.ShowRefusal(refusal.Message);
            return 1;
        }
        finally
        {
            DataFolder.Close();
        }
    }

    private static void Play(GameWindow window, LaunchOptions options)
    {
        using var interrupted = CloseOn(PosixSignal.SIGINT, window);
        using var terminated = CloseOn(PosixSignal.SIGTERM, window);
        using var hungUp = CloseOn(PosixSignal.SIGHUP, window);
        using var audio = new SdlAudioOutput();
        GameWindow.LendClipboard();
        window.PumpEvents();
        Logger.Info($"Started at {Display.Width}x{Display.Height}, drawing with {window.DrawnWith}.");
        var splash = options.StartScene == SceneType.Lobby ? StartUpWarming.SplashAhead() : null;
        if (splash is not null)
            window.Rehearse(CoverPicture.Rehearse);

        var host = new HostInfo(
            DeviceLanguage.Readable(
                options.Language
                    ?? DeviceLanguage.OfSystem(
                        HostSystems.Current,
                        Environment.GetEnvironmentVariable,
                        () => GameWindow.SystemLocale
                    ),
                Fonts.CanShow
            ),
            Path.GetFullPath(options.DataFolder),
            GameWindow.OpenAddress,
            window.Resize
        );
        var network = ServerRouter.Install(options.Offline, options.Server);
        network.AnswersAside = true;
        var platform = StandInServices.Create(network, host);
        // The splash's first frame shows its backdrop alone: the window shows it as soon as it is ready, while the
        // game starts, and otherwise the first frame does.
        var reported = false;
        void ShowSplashWhenReady()
        {
            if (!reported && splash is { IsReady: true })
                reported = ShowAhead(window, splash);
        }
        ShowSplashWhenReady();
        GameApp.Start(new GameOptions(options.StartScene), platform, ShowSplashWhenReady);

        var pacer = new FramePacer();
        var shownFirst = false;
        while (!Runtime.IsQuitRequested)
        {
            var seconds = pacer.WaitForNextFrame();
            window.PumpEvents();
            if (Runtime.IsPaused)
            {
                SleepWhileMinimised(window);
                continue;
            }
            FrameLoop.Step(seconds);
            window.FollowInputHost();
            Draw(window);
            if (!shownFirst)
            {
                shownFirst = reported || ReportFirstPicture();
                // While the splash shows, so that it takes nothing from the way to the first picture.
                HouseAdCreatives.DrawAhead();
            }
            audio.Open();
        }
        Runtime.Shutdown();
        Logger.Info("Closed.");
    }

    private static void Draw(GameWindow window)
    {
        var canvas = window.BeginFrame();
        try
        {
            Renderer.Draw(canvas);
        }
        catch (Exception exception)
        {
            Logger.Exception(exception);
            canvas.RestoreToCount(1);
        }
        window.Present();
    }

    private static bool ShowAhead(GameWindow window, CoverPicture picture)
    {
        if (!picture.Draw(window.BeginFrame()))
            return false;
        window.Present();
        return ReportFirstPicture();
    }

    /// <summary>How long the player looked at an empty screen, counted from the start of the process.</summary>
    private static bool ReportFirstPicture()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var waited = Clock.Now - process.StartTime;
        Logger.Info($"{FirstPictureLine} {waited.TotalMilliseconds:0} ms after the process started.");
        return true;
    }

    private static void SleepWhileMinimised(GameWindow window)
    {
        // No frame will end to commit what the pause hooks have just stored.
        Prefs.Commit();
        while (Runtime.IsPaused && !Runtime.IsQuitRequested)
        {
            window.WaitForEvent();
            window.PumpEvents();
        }
    }

    private static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // Asked twice, the game is probably stuck: let the signal end it.
                context.Cancel = !window.WasAskedToClose;
                window.AskToClose();
            }
        );

    private static void ShowIfError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry.Exception?.ToString() ?? entry.Message);
    }
}
