using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Reflection;
using System.Runtime;
using Quillora.Desktop;
using Quillora.Tools.Play;

namespace Quillora.Tools.Bench.Worst;

/// <summary>
/// Records which of the art reader's methods and of the game's own the game runs, for the lists that the splash
/// compiles ahead: plays every item of the worst tour (the splash, the lobby and its pages, the level openings, the
/// combinations, the boosters and the popups' first openings) and the hundred levels that the bot plays in the window,
/// each in a fresh process with nothing of either compiled ahead, and, meanwhile in another, every shipped level headless
/// with the greedy bot, so that the level's code that the tour does not reach is listed too; writes the methods the
/// runtime compiled in any of them.
/// </summary>
internal sealed class ReaderCodeTool : ITool
{
    /// <summary>The option that has the process play only the headless levels, for the command's own use.</summary>
    internal const string LevelsOption = "--levels-code";

    private const int LevelSeed = 1;

    public Command Command()
    {
        var output = new Option<string>("--out")
        {
            Description = "Where to write the reader's list (the one the game ships, under content/, unless given).",
            HelpName = "FILE",
        };
        var gameOutput = new Option<string>("--game-out")
        {
            Description = "Where to write the game's list (the one the game ships, under content/, unless given).",
            HelpName = "FILE",
        };
        var items = new Option<string>("--items")
        {
            Description = "Only the tour's items whose names begin with this.",
            DefaultValueFactory = _ => "",
        };
        var size = CommandLines.SizeOption("The window's size.");
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many items to play at once.",
            DefaultValueFactory = _ => 2,
        };
        var levels = new Option<string>(LevelsOption)
        {
            Description =
                "Only play the shipped levels headless, in this process, and write the game's methods that ran.",
            HelpName = "FILE",
            Hidden = true,
        };
        var command = new Command(
            "reader-code",
            "Records the art reader's methods and the game's own that the game runs, for the splash to compile ahead."
        )
        {
            output,
            gameOutput,
            items,
            size,
            jobs,
            levels,
        };
        command.SetAction(result =>
            result.GetValue(levels) is { } levelsFile
                ? RecordLevels(levelsFile)
                : Record(
                    result.GetValue(output) ?? Path.Combine(RepositoryRoot(), "content", ReaderCodeList.FileName),
                    result.GetValue(gameOutput) ?? Path.Combine(RepositoryRoot(), "content", GameCodeList.FileName),
                    result.GetValue(items)!,
                    result.GetValue(size) ?? WindowFrames.Portrait,
                    Math.Max(1, result.GetValue(jobs))
                )
        );
        return command;
    }

    private static int Record(string output, string gameOutput, string prefix, SkiaSharp.SKSizeI size, int jobs)
    {
        if (!TourProcess.HasDisplay)
        {
            Console.Error.WriteLine("reader-code needs a display.");
            return 1;
        }
        // The hundred levels in the window first, the longest by far: the lobby's returns and the levels' ends run
        // code that no moment of the tour reaches.
        var names = new[] { WindowMemory.Played }
            .Concat(TourItems.Fixed.Select(item => item.Name))
            .Concat(TourItems.Popups.Select(item => item.Name))
            .Where(name => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .ToList();
        var folder = Directory.CreateTempSubdirectory("quillora-reader-code-");
        try
        {
            var levels = Task.Run(() => PlayLevelsApart(Path.Combine(folder.FullName, "levels.game.txt")));
            var failed = 0;
            Parallel.ForEach(
                names.Select((name, index) => (name, index)),
                new ParallelOptions { MaxDegreeOfParallelism = jobs },
                item =>
                {
                    var (reader, game) = FilesOf(folder, item.index);
                    try
                    {
                        TourProcess.Record(item.name, size, reader, game);
                        Console.WriteLine(
                            $"{item.name}: {ReaderCodeList.Read(File.ReadAllText(reader)).Values.Sum(
                            library => library.Tokens.Length
                        )} methods of the reader, {GameCodeList.Read(File.ReadAllText(game)).Values.Sum(
                            library => library.Count
                        )} of the game"
                        );
                    }
                    catch (StoryException failure)
                    {
                        Console.Error.WriteLine(failure.Message);
                        Interlocked.Increment(ref failed);
                    }
                }
            );
            var played = levels.Result;
            if (failed > 0 || played is null)
            {
                Console.Error.WriteLine($"{failed} items or the levels went wrong; the lists are not written.");
                return 1;
            }
            var merged = Merge(
                Enumerable
                    .Range(0, names.Count)
                    .Select(index => ReaderCodeList.Read(File.ReadAllText(FilesOf(folder, index).Reader)))
            );
            File.WriteAllText(output, ReaderCodeList.Write(merged));
            foreach (var library in merged)
                Console.WriteLine($"{library.Name} {library.Version}: {library.Tokens.Length} methods");
            Console.WriteLine($"Written to {output}.");

            var tour = Enumerable
                .Range(0, names.Count)
                .Select(index => GameCodeList.Read(File.ReadAllText(FilesOf(folder, index).Game)))
                .ToList();
            var game = MergeGame([.. tour, played]);
            File.WriteAllText(gameOutput, GameCodeList.Write(game.Values));
            Console.WriteLine(GameCodeCounts(MergeGame(tour), played));
            Console.WriteLine($"Written to {gameOutput}.");
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (string Reader, string Game) FilesOf(DirectoryInfo folder, int index) =>
        (Path.Combine(folder.FullName, $"{index}.reader.txt"), Path.Combine(folder.FullName, $"{index}.game.txt"));

    /// <summary>
    /// Every shipped level played once by the greedy bot in a process of its own, whose watch begins before any of the
    /// game's code runs: in this one the tour's popups have been found by showing the gallery's pages, which compiles
    /// most of what the levels run. The game's methods that ran, or null when a game went wrong.
    /// </summary>
    private static Dictionary<string, GameCodeList.Listed>? PlayLevelsApart(string file)
    {
        using var process = Process.Start(TourProcess.ToolStart(["reader-code", LevelsOption, file]))!;
        process.WaitForExit();
        return process.ExitCode == 0 ? GameCodeList.Read(File.ReadAllText(file)) : null;
    }

    /// <summary>Every shipped level played once by the greedy bot, with none of the game's code compiled ahead.</summary>
    private static int RecordLevels(string file)
    {
        var watch = CodeWatch.Recording ?? throw new InvalidOperationException("The levels are played by reader-code.");
        GameOrder.DrawCreativesAhead();
        LobbyWarming.LeavesGameCode = true;
        var failed = 0;
        foreach (var level in ShippedTables.Levels)
        {
            var record = GameOrder.Play(HeadlessHost.ShippedLevel(level.Header.gid), LevelSeed, Skill.Greedy);
            if (record.Problem is not null)
            {
                Console.Error.WriteLine($"Level {level.Header.gid}: {record.Problem}");
                failed++;
            }
        }
        Console.WriteLine($"{ShippedTables.Levels.Count} levels played headless.");
        if (failed > 0)
            return 1;
        File.WriteAllText(file, GameCodeList.Write(watch.GameSeen()));
        return 0;
    }

    private static Dictionary<string, GameCodeList.Listed> MergeGame(
        IEnumerable<Dictionary<string, GameCodeList.Listed>> runs
    )
    {
        Dictionary<string, GameCodeList.Listed> merged = [];
        foreach (var library in runs.SelectMany(run => run.Values))
        {
            if (!merged.TryGetValue(library.Name, out var into))
                merged[library.Name] = into = new(library.Name, []);
            foreach (var (type, methods) in library.Types)
                if (into.Types.TryGetValue(type, out var known))
                    known.UnionWith(methods);
                else
                    into.Types[type] = new(methods, StringComparer.Ordinal);
        }
        return merged;
    }

    /// <summary>What the splash compiled ahead of the game's own code before there was a list, and what of it ran.</summary>
    private static string GameCodeCounts(
        Dictionary<string, GameCodeList.Listed> tour,
        Dictionary<string, GameCodeList.Listed> levels
    )
    {
        bool Ran(Dictionary<string, GameCodeList.Listed> run, MethodBase method) =>
            GameCodeList.For(method.Module.Assembly, run) is { } listed
            && listed.Types.TryGetValue(GameCodeList.TypeNameOf(method), out var names)
            && names.Contains(GameCodeList.NameOf(method));

        var rows = LobbyWarming
            .GameCodeAhead(null)
            .GroupBy(method => SpaceOf(method.DeclaringType!))
            .Select(group =>
                (
                    Space: group.Key,
                    All: group.Count(),
                    Tour: group.Count(method => Ran(tour, method)),
                    Levels: group.Count(method => Ran(levels, method)),
                    Either: group.Count(method => Ran(tour, method) || Ran(levels, method))
                )
            )
            .OrderByDescending(row => row.All)
            .ToList();
        var text = new System.Text.StringBuilder(
            "| namespace | compiled ahead by the rule | ran in the tour | ran in the levels | ran in either |\n"
        );
        text.Append("| --- | --- | --- | --- | --- |\n");
        rows.Add(
            (
                "all",
                rows.Sum(row => row.All),
                rows.Sum(row => row.Tour),
                rows.Sum(row => row.Levels),
                rows.Sum(row => row.Either)
            )
        );
        foreach (var row in rows)
            text.Append(
                CultureInfo.InvariantCulture,
                $"| {row.Space} | {row.All:N0} | {row.Tour:N0} | {row.Levels:N0} | {row.Either:N0} |\n"
            );
        return text.ToString();
    }

    // A nested type's namespace is its outer type's; two parts below the game's name are enough to tell its parts.
    private static string SpaceOf(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return string.Join('.', (type.Namespace ?? "(none)").Split('.').Take(3));
    }

    /// <summary>Every library of the reader, with the methods that any of the runs compiled.</summary>
    private static List<ReaderCodeList.Listed> Merge(IEnumerable<Dictionary<Guid, ReaderCodeList.Listed>> runs)
    {
        var all = runs.ToList();
        return
        [
            .. Sprite
                .ReaderCode()
                .Select(assembly =>
                    ReaderCodeList.Of(
                        assembly,
                        all.SelectMany(run =>
                                run.TryGetValue(assembly.ManifestModule.ModuleVersionId, out var listed)
                                    ? listed.Tokens
                                    : []
                            )
                            .Distinct()
                    )
                ),
        ];
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quillora.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("The tools are not run from within the repository; give --out.");
    }
}

/// <summary>
/// Watches the runtime compile methods and tells which of the art reader's and of the game's own ran. A process that
/// records begins its watch before any of the game's code runs (<see cref="BeginFor"/>): a method compiled before the
/// watch is seen only if the runtime happens to compile it again, optimised, while it watches. The runtime's events come
/// on a thread of their own, a little after the compiling, later on a busy machine; the watch waits for every method the
/// runtime has counted.
/// </summary>
internal sealed class CodeWatch : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const long LoaderKeyword = 0x8;
    private const long JitKeyword = 0x10;
    private const int MethodJittingStarted = 145;
    private const int ModuleLoad = 152;
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(1);

    /// <summary>The options of the commands whose process records the code that runs in it.</summary>
    private static readonly string[] recordingOptions = ["--reader-code", "--game-code", ReaderCodeTool.LevelsOption];

    // Field initialisers run before the base constructor, which may already report the runtime's source.
    private readonly ConcurrentDictionary<long, string> modules = new();
    private readonly ConcurrentDictionary<(long Module, int Token), (string Type, string Name)> compiled = new();
    private long counted = -1;
    private long reported;
    private readonly ConcurrentDictionary<(long Module, int Token), bool> recompiled = new();
    private volatile HashSet<(long Module, int Token)>? beforeRun;

    /// <summary>The watch of a process that records, begun before the game's code first ran; null in any other.</summary>
    public static CodeWatch? Recording { get; private set; }

    /// <summary>First thing in the process: begins the watch when the command records the code that runs.</summary>
    public static void BeginFor(string[] args)
    {
        if (args.Any(recordingOptions.Contains))
            Recording = new CodeWatch();
    }

    /// <summary>
    /// After the tools' snapshot of the game's statics, which runs every type initialiser of the game's: what it
    /// compiled is listed only for the types that the run goes on to use, as the game's first use of a type runs its
    /// initialiser, or that it runs often enough to be compiled again, optimised.
    /// </summary>
    public static void SnapshotTaken()
    {
        if (Recording is not { } watch)
            return;
        watch.AwaitReports();
        watch.beforeRun = [.. watch.compiled.Keys];
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name != Runtime)
            return;
        EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)(LoaderKeyword | JitKeyword));
        // Every method compiled from here on is reported.
        Interlocked.CompareExchange(ref counted, JitInfo.GetCompiledMethodCount(), -1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventId == ModuleLoad && Payload(eventData, "ModuleILPath") is string path)
            modules[Number(Payload(eventData, "ModuleID"))] = Path.GetFileNameWithoutExtension(path);
        else if (eventData.EventId == MethodJittingStarted)
        {
            var method = (Number(Payload(eventData, "ModuleID")), (int)Number(Payload(eventData, "MethodToken")));
            if (beforeRun?.Contains(method) == true)
                recompiled[method] = true;
            compiled[method] = (
                Payload(eventData, "MethodNamespace") as string ?? "",
                Payload(eventData, "MethodName") as string ?? ""
            );
            Interlocked.Increment(ref reported);
        }
    }

    /// <summary>The reader's libraries with their methods compiled so far that the splash could compile ahead.</summary>
    public List<ReaderCodeList.Listed> ReaderSeen() =>
        [
            .. Seen(Sprite.ReaderCode())
                .Select(library =>
                    ReaderCodeList.Of(library.Key, library.Value.Select(method => method.MetadataToken))
                ),
        ];

    /// <summary>The game's and the engine's libraries with their methods compiled so far that the splash could compile ahead.</summary>
    public List<GameCodeList.Listed> GameSeen() =>
        [.. Seen([.. LobbyWarming.GameLibraries]).Select(library => GameCodeList.Of(library.Key, library.Value))];

    /// <summary>The same methods as <see cref="GameSeen"/>, as they are.</summary>
    public IEnumerable<MethodBase> GameMethodsSeen() =>
        Seen([.. LobbyWarming.GameLibraries]).Values.SelectMany(methods => methods);

    private Dictionary<Assembly, List<MethodBase>> Seen(List<Assembly> libraries)
    {
        AwaitReports();
        var found = compiled
            .Select(entry =>
                (
                    Method: MethodOf(entry.Key.Module, entry.Key.Token, entry.Value.Type, entry.Value.Name, libraries),
                    Snapshot: beforeRun?.Contains(entry.Key) == true && !recompiled.ContainsKey(entry.Key)
                )
            )
            .Where(entry => entry.Method is not null && ReaderCodeList.IsCompilable(entry.Method))
            .ToList();
        var used = found.Where(entry => !entry.Snapshot).Select(entry => OutermostOf(entry.Method!)).ToHashSet();
        var seen = libraries.ToDictionary(assembly => assembly, _ => new List<MethodBase>());
        foreach (var (method, snapshot) in found)
            if (!snapshot || used.Contains(OutermostOf(method!)))
                seen[method!.Module.Assembly].Add(method);
        return seen;
    }

    private static Type? OutermostOf(MethodBase method)
    {
        var type = method.DeclaringType;
        while (type?.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    /// <summary>Waits until the events of every method compiled so far have come.</summary>
    /// <exception cref="StoryException">When they have not come within a minute.</exception>
    private void AwaitReports()
    {
        if (Interlocked.Read(ref counted) < 0)
            throw new StoryException("The runtime's compiling was not watched.");
        var expected = JitInfo.GetCompiledMethodCount() - Interlocked.Read(ref counted);
        var waited = Stopwatch.StartNew();
        while (Interlocked.Read(ref reported) < expected)
        {
            if (waited.Elapsed > patience)
                throw new StoryException(
                    $"The runtime reported {Interlocked.Read(ref reported):N0} of the {expected:N0} methods it compiled."
                );
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// The library's method that the event was for, when it is one of those given. A library loaded before the watch
    /// began has no load event: the method of that token is looked up in each library, and taken where its type and
    /// name are the event's, so that a token of another library's (the runtime's own, say) is never taken for one of
    /// these.
    /// </summary>
    private MethodBase? MethodOf(long module, int token, string type, string name, List<Assembly> libraries)
    {
        var candidates = modules.TryGetValue(module, out var loaded)
            ? libraries.Where(assembly => assembly.GetName().Name == loaded)
            : libraries;
        foreach (var assembly in candidates)
            if (
                ResolvedOf(assembly.ManifestModule, token) is { } method
                && method.Name == name
                && method.DeclaringType?.ToString() == type
            )
                return method;
        return null;
    }

    private static MethodBase? ResolvedOf(Module module, int token)
    {
        try
        {
            return module.ResolveMethod(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static long Number(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    private static object? Payload(EventWrittenEventArgs eventData, string name) =>
        eventData.PayloadNames?.IndexOf(name) is >= 0 and var at ? eventData.Payload?[at] : null;
}
