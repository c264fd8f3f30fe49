namespace Quillora.Testing.Hosting;

/// <summary>Puts the engine, the game and the stand-ins back as they were when the process began.</summary>
public static class GameStatics
{
    private static StaticSnapshot? pristine;

    /// <summary>Taken on first use, which has to come before any game code has run.</summary>
    public static StaticSnapshot Pristine =>
        pristine ??= new StaticSnapshot([
            .. typeof(GameApp).Assembly.GetTypes(),
            .. typeof(ServerRouter).Assembly.GetTypes(),
        ]);

    public static void Reset(int seed = 0)
    {
        // Taking the snapshot runs the static constructors, whose traces in the engine must go too.
        var snapshot = Pristine;
        Runtime.Reset(seed);
        snapshot.Restore();
    }
}
