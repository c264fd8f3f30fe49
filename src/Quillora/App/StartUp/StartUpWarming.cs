using System.Runtime.CompilerServices;

namespace Quillora.App.StartUp;

/// <summary>
/// The part of the first start that changes nothing the game can see: the reflection over the game's declarations and
/// the readers of its JSON tables. Begun on other threads while the window opens, so that the main thread, which
/// would otherwise do it before the splash can show, finds it done. The splash's art is read the same way, first its
/// backdrop, which the first picture shows whole.
/// </summary>
public static class StartUpWarming
{
    private static readonly string[] splash = ["backdrops/splash", "brand/logo", "backdrops/mascot-cheer"];

    /// <summary>
    /// On the main thread, and returns at once. A failure here is met again, and reported, where the main thread does
    /// the same.
    /// </summary>
    public static Task Begin()
    {
        // Found here: the sprites' names are the main thread's to look up.
        var art = splash.Select(Sprite.Find).OfType<Sprite>().ToList();
        return Task.WhenAll(
            Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(Declarations).TypeHandle)),
            Task.Run(() => WireJson.Prepare(ServerDataTable.CachedRowTypes)),
            Task.Run(LevelFile.Prepare),
            // One after another: the art reader takes one file at a time.
            Task.Run(async () =>
            {
                foreach (var sprite in art)
                    await sprite.ReadAhead().ConfigureAwait(false);
            })
        );
    }
}
