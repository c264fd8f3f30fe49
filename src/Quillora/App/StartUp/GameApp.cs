namespace Quillora.App.StartUp;

/// <summary>What a command line may ask of the game itself.</summary>
/// <param name="StartScene">The lobby (after the splash), the editor, the level test tool, or none yet.</param>
public sealed record GameOptions(SceneType StartScene = SceneType.Lobby);

/// <summary>The game's one entry point.</summary>
public static class GameApp
{
    public static GameOptions Options { get; private set; } = new();

    /// <summary>Call it on a fresh engine whose data folder is open, then step frames.</summary>
    /// <param name="meanwhile">
    /// Called on this thread between the steps of the start, for a host with work of its own that should be done as soon
    /// as it can, such as showing a first picture once it is ready. It must leave the game alone.
    /// </param>
    public static void Start(GameOptions options, PlatformServices platform, Action? meanwhile = null)
    {
        Prepare(options, platform);
        meanwhile?.Invoke();
        FirstScene.StartServices(meanwhile);
        FirstScene.Open(options.StartScene);
    }

    /// <summary>Everything short of the first scene, for a test that wants only some of the game.</summary>
    public static void Prepare(GameOptions options, PlatformServices platform)
    {
        // Dates and numbers are stored and sent as text, and must read back under any regional setting.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        _ = NativeHeap.MapLargeBlocksApart();
        Options = options;
        PlatformServices.Current = platform;
        Declarations.Apply();
    }
}
