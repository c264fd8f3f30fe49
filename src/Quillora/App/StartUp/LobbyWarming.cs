using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillora.App.StartUp;

/// <summary>
/// Makes ready on another thread, while the splash shows, what the lobby's first load would otherwise make in the
/// frames the player spends looking at the finished logo: the compiled code of the lobby and of the popups and
/// services its first show runs (left to itself, some two thousand methods compiled as they first run, a third of a
/// second), of the game's and the engine's methods that the game is known to run (<see cref="GameCodeList"/>), the
/// art reader's likewise (<see cref="ReaderCodeList"/>; without it the lobby's first pictures take some 45 ms longer
/// to draw), and the sound library its music comes from. Compiling runs none of the code, so no static constructor
/// and nothing else the game can see happens on that thread; the sound library is read once whoever asks first.
/// </summary>
/// <remarks>
/// Generic code is left to compile where it runs: it is compiled for each set of type arguments. So is the editor. The
/// colour tags' reader alone is run here, once, on a text of its own, which leaves nothing behind but its table of
/// colour names. The level's code comes last, once the lobby's is done, so that the first level opened need not
/// compile it.
/// </remarks>
public static class LobbyWarming
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    private static readonly string[] Level = ["Quillora.Game", "Quillora.Board"];
    private static readonly string[] Later = [.. Level, "tobrinth.ql.maptool"];

    private static Task? work;
    private static Task? endRecord;

    /// <summary>Leaves the art reader's code to compile where it first runs, so that what runs can be recorded.</summary>
    internal static bool LeavesReaderCode { get; set; }

    // Kept through the resets of the game's statics between the levels a recording plays.
    [KeptBetweenRuns]
    private static bool leavesGameCode;

    /// <summary>Leaves the game's and the engine's own code to compile where it first runs, so that what runs can be recorded.</summary>
    internal static bool LeavesGameCode
    {
        get => leavesGameCode;
        set => leavesGameCode = value;
    }

    internal static bool HasBegun => work is not null;

    /// <summary>On the main thread. Returns at once; the work is done once a process.</summary>
    public static Task Begin() => work ??= BackgroundWork.Start(CompileAll);

    /// <summary>
    /// On the main thread, while a level's board rests; returns at once. Makes ready on another thread what the level's
    /// end runs for the first time: the writer of its record and what the record says, once a process, and, where the
    /// warming has not begun (a level that was not entered by a switch, see <see cref="BeginBeforeLevel"/>), the
    /// compiled code, the level's first, the popups that end it among it, then the lobby's.
    /// </summary>
    /// <param name="putRecordTogether">Puts the record's fields together for nothing; it may run on any thread.</param>
    public static void BeginInLevel(Action putRecordTogether)
    {
        if (work is null)
            work = endRecord = BackgroundWork.Start(() =>
            {
                PrepareEndRecord(putRecordTogether);
                CompileLevelFirst();
            });
        else
            endRecord ??= BackgroundWork.Start(() => PrepareEndRecord(putRecordTogether));
    }

    private static void PrepareEndRecord(Action putRecordTogether)
    {
        try
        {
            NetRequestLevelClearRateLog.Prepare();
            putRecordTogether();
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            // Made where the record is written instead, which reports whatever is wrong.
        }
    }

    // The level's code first: its end's popups are the next code it runs for the first time. The lobby's follows, for
    // the switch to the lobby once the level is left.
    private static void CompileLevelFirst()
    {
        var list = GameCodeList.Shipped;
        RunGenericCodeAhead();
        CompileOwn(typeof(LobbyWarming).Assembly, IsForLevel, list);
        CompileOwn(typeof(LobbyWarming).Assembly, IsForLobby, list);
        CompileOwn(typeof(Node).Assembly, IsForLobby, list);
        if (!LeavesReaderCode)
            CompileReaderCode(ReaderCodeList.Shipped);
    }

    // On one thread, which gives way to the frames of the splash and of the lobby's load: a second one that compiles
    // beside it makes the splash's frames stutter.
    private static void CompileAll()
    {
        _ = ClipLibrary.Shipped;
        var list = GameCodeList.Shipped;
        CompileOwn(typeof(LobbyWarming).Assembly, IsForLobby, list);
        CompileOwn(typeof(Node).Assembly, IsForLobby, list);
        if (!LeavesReaderCode)
            CompileReaderCode(ReaderCodeList.Shipped);
        // Then, while the player looks at the lobby, the level's: the first level's load would otherwise compile it
        // under its cover, several times as long as a warm load.
        RunGenericCodeAhead();
        CompileOwn(typeof(LobbyWarming).Assembly, IsForLevel, list);
    }

    // Where the list has nothing of the library (or is missing), all of it is compiled, as before there was a list.
    private static void CompileOwn(
        Assembly assembly,
        Func<string?, bool> isWanted,
        Dictionary<string, GameCodeList.Listed> list
    )
    {
        if (!LeavesGameCode)
            CompileNeeded(assembly, isWanted, list);
    }

    /// <summary>The game's and the engine's own methods that the splash compiles ahead, by the list where it has them.</summary>
    internal static IEnumerable<MethodBase> GameCodeAhead(IReadOnlyDictionary<string, GameCodeList.Listed>? list)
    {
        var (game, engine) = (typeof(LobbyWarming).Assembly, typeof(Node).Assembly);
        return CompilableIn(game, IsForLobby, GameCodeList.For(game, list))
            .Concat(CompilableIn(engine, IsForLobby, GameCodeList.For(engine, list)))
            .Concat(CompilableIn(game, IsForLevel, GameCodeList.For(game, list)));
    }

    /// <summary>The game's and the engine's libraries, whose code the list names.</summary>
    internal static Assembly[] GameLibraries => [typeof(LobbyWarming).Assembly, typeof(Node).Assembly];

    // A library that the list is not for (the reader updated, the list not recorded again) is compiled whole.
    private static void CompileReaderCode(IReadOnlyDictionary<Guid, ReaderCodeList.Listed> list)
    {
        List<string> unlisted = [];
        foreach (var assembly in Sprite.ReaderCode())
            if (ReaderCodeList.MethodsOf(assembly, list) is { } methods)
                methods.ForEach(Compile);
            else
            {
                unlisted.Add($"{assembly.GetName().Name} {assembly.GetName().Version}");
                CompileNeeded(assembly, IsForLobby);
            }
        // Once a process, and on the main thread, as the log's listeners expect.
        var message =
            $"[LobbyWarming] The art reader's list of methods has no entry for {string.Join(", ", unlisted)}: "
            + "all of its code is compiled ahead.";
        if (unlisted.Count > 0)
            Replies.Post(() => Log.Warning(message));
    }

    private static void CompileNeeded(
        Assembly assembly,
        Func<string?, bool> isWanted,
        IReadOnlyDictionary<string, GameCodeList.Listed>? list = null
    )
    {
        foreach (var method in CompilableIn(assembly, isWanted, GameCodeList.For(assembly, list)))
            Compile(method);
    }

    /// <summary>
    /// The methods of an assembly's types in the namespaces wanted that can be compiled ahead: those the list names
    /// when it has the assembly, all of them otherwise.
    /// </summary>
    internal static IEnumerable<MethodBase> CompilableIn(
        Assembly assembly,
        Func<string?, bool> isWanted,
        GameCodeList.Listed? listed = null
    )
    {
        foreach (var type in TypesOf(assembly))
        {
            if (type.ContainsGenericParameters || !isWanted(NamespaceOf(type)))
                continue;
            HashSet<string>? names = null;
            if (listed is not null && !listed.Types.TryGetValue(GameCodeList.TypeNameOf(type), out names))
                continue;
            foreach (var method in MethodsOf(type))
                if (
                    (names is null || names.Contains(GameCodeList.NameOf(method)))
                    && ReaderCodeList.IsCompilable(method)
                )
                    yield return method;
        }
    }

    /// <summary>The methods and constructors a type declares, static or not, of any access.</summary>
    internal static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared));

    private static void Compile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Compiled where it first runs instead, which reports whatever is wrong with it.
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    private static bool IsForLobby(string? space) =>
        space is null || !Array.Exists(Later, later => space.StartsWith(later, StringComparison.Ordinal));

    private static bool IsForLevel(string? space) =>
        space is not null && Array.Exists(Level, level => space.StartsWith(level, StringComparison.Ordinal));

    // A nested type, the home of lambdas and routines, takes the namespace of the type it is declared in.
    private static string? NamespaceOf(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type.Namespace;
    }

    // Generic code is compiled where it first runs, for each set of type arguments. What of it the level's popups are
    // the first to run, and can be run alone for nothing, is run here: the colour tags' reader (game over's offer to
    // go on has the first text with tags that a player meets).
    private static void RunGenericCodeAhead()
    {
        if (!LeavesGameCode)
            Label.ReadColourTagsAhead();
    }

    /// <summary>
    /// On the main thread, as a switch into a level begins; returns at once. Where the warming has not begun (a process
    /// that opens a level without the splash, such as one started in the editor), the compiled code, the level's first,
    /// is made on another thread while the level loads under the switch's cover. Left to the board's first rest, it
    /// began a few frames before the level showed, and its first frames, which take in the ad kit's first replies,
    /// compiled that code themselves.
    /// </summary>
    public static void BeginBeforeLevel() => work ??= BackgroundWork.Start(CompileLevelFirst);
}
