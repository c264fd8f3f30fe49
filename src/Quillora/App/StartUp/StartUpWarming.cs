using System.Runtime.CompilerServices;

namespace Quillora.App.StartUp;

/// <summary>
/// The part of the first start that changes nothing the game can see: the reflection over the game's declarations and
/// the readers of its JSON tables. Begun on other threads while the window opens, so that the main thread, which
/// would otherwise do it before the splash can show, finds it done.
/// </summary>
public static class StartUpWarming
{
    /// <summary>Returns at once. A failure here is met again, and reported, where the main thread does the same.</summary>
    public static Task Begin() =>
        Task.WhenAll(
            Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(Declarations).TypeHandle)),
            Task.Run(() => WireJson.Prepare(ServerDataTable.CachedRowTypes)),
            Task.Run(LevelFile.Prepare)
        );
}
