using System.Runtime.CompilerServices;

namespace Quillora.App.StartUp;

/// <summary>
/// The part of the first start that changes nothing the game can see: the reflection over the game's declarations, the
/// readers of its JSON tables, the shipped tables compiled and the texts read. Begun on other threads while the window
/// opens, so that the main thread, which would otherwise do it before the splash can show, finds it done. The splash's
/// art is read the same way, first its backdrop, which the first picture shows whole; once the window is open, the
/// window shows that backdrop as soon as it is rasterised, while the game starts.
/// </summary>
public static class StartUpWarming
{
    private static readonly string[] splash = [SplashScreen.Backdrop, "brand/logo", "backdrops/mascot-cheer"];
    private static readonly TaskCompletionSource logOpen = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private static Task? replyReaders;

    /// <summary>
    /// The art that ships its drawing recorded ahead (the tools' <c>record-art</c> command): the splash's backdrop, the
    /// first picture, which then waits for no SVG reader, only for its rasterising; and the logo and the mascot that grow
    /// in over it, so that no frame of the splash waits for the reader's first file either.
    /// </summary>
    public static IReadOnlyList<string> RecordedArt { get; } =
    [SplashScreen.Backdrop, SplashScreen.Logo, SplashScreen.Mascot];

    /// <summary>
    /// On the main thread, and returns at once. A failure here is met again, and reported, where the main thread does
    /// the same; a fault that it finds in a shipped file is logged here, once the host has opened its log.
    /// </summary>
    /// <param name="hostsOwn">What the host reads first, such as its stand-ins' settings: prepared first.</param>
    public static Task Begin(Action? hostsOwn = null)
    {
        // Found here: the sprites' names are the main thread's to look up.
        var art = splash.Select(Sprite.Find).OfType<Sprite>().ToList();
        return Task.WhenAll(
            // One after another: the art reader takes one file at a time, and the first picture waits for the first.
            Task.Run(async () =>
            {
                foreach (var sprite in art)
                    await sprite.ReadAhead().ConfigureAwait(false);
            }),
            // The rest on one thread beside it, in the order the main thread comes to them.
            Task.Run(async () =>
            {
                hostsOwn?.Invoke();
                RuntimeHelpers.RunClassConstructor(typeof(Declarations).TypeHandle);
                // What may find a fault in a shipped file and log it, once there is a log to keep it.
                await logOpen.Task.ConfigureAwait(false);
                TextTable.Prepare();
                WireJson.Prepare(ServerDataTable.CachedRowTypes);
                LevelFile.Prepare();
                ShippedTables.Prepare();
                TXBIUser.Prepare();
            })
        );
    }

    /// <summary>
    /// On the main thread, as the first scene sends its requests; returns at once, and does the work once a process.
    /// Makes, on another thread, the readers of the replies that come back while the splash's logo grows (the tables'
    /// versions and rows, which are also written back to their cache, the age gate's status, the cross-promotion's
    /// answer and its list of kept pictures): made in the frame that handles each, they took most of it. It touches
    /// nothing but the JSON options' own caches, which are safe beside readers on other threads; a failure is met
    /// again where the reply is read.
    /// </summary>
    public static void ReplyReaders() =>
        replyReaders ??= Task.Run(() =>
        {
            try
            {
                WireJson.Prepare([
                    typeof(ResPacketCheckTableVersion),
                    typeof(ResPacketLoadGameTable),
                    PopupZDGoogleFamiliesPolicy.ReplyType,
                    .. ServerDataTable.CachedRowTypes,
                ]);
                ZDCrossPromotion.PrepareReaders();
            }
            catch (Exception fault) when (fault is not OutOfMemoryException)
            {
                // Made where the reply is read instead, which reports whatever is wrong.
            }
        });

    /// <summary>The host's log is attached: what the warming may log is kept from now on.</summary>
    public static void LogOpened() => logOpen.TrySetResult();

    /// <summary>
    /// On the main thread, once the window is open and the display's size known, for a start that shows the splash:
    /// its backdrop, which is all that its first frame shows, rasterised on another thread, for the window to show
    /// while the game starts behind it. Null where there is no splash.
    /// </summary>
    public static CoverPicture? SplashAhead() =>
        GlobalSetting.storeMarket != StoreMarket.AmazonStore && Sprite.Find(SplashScreen.Backdrop) is { } backdrop
            ? CoverPicture.Begin(backdrop)
            : null;
}
