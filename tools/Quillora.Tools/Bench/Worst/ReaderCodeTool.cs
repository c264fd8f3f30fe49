using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics.Tracing;
using System.Reflection;
using Quillora.Desktop;

namespace Quillora.Tools.Bench.Worst;

/// <summary>
/// Records which of the art reader's methods the game runs, for the list that the splash compiles ahead: plays every
/// item of the worst tour (the splash, the lobby and its pages, the level openings, the combinations, the boosters and
/// the popups' first openings) each in a fresh process with nothing of the reader compiled ahead, and writes the
/// methods the runtime compiled in any of them.
/// </summary>
internal sealed class ReaderCodeTool : ITool
{
    public Command Command()
    {
        var output = new Option<string>("--out")
        {
            Description = "Where to write the list (the one the game ships, under content/, unless given).",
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
        var command = new Command(
            "reader-code",
            "Records the art reader's methods that the game runs, for the splash to compile ahead."
        )
        {
            output,
            items,
            size,
            jobs,
        };
        command.SetAction(result =>
            Record(
                result.GetValue(output) ?? Path.Combine(RepositoryRoot(), "content", ReaderCodeList.FileName),
                result.GetValue(items)!,
                result.GetValue(size) ?? WindowFrames.Portrait,
                Math.Max(1, result.GetValue(jobs))
            )
        );
        return command;
    }

    private static int Record(string output, string prefix, SkiaSharp.SKSizeI size, int jobs)
    {
        if (!TourProcess.HasDisplay)
        {
            Console.Error.WriteLine("reader-code needs a display.");
            return 1;
        }
        var names = TourItems
            .Fixed.Select(item => item.Name)
            .Concat(TourItems.Popups.Select(item => item.Name))
            .Where(name => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .ToList();
        var folder = Directory.CreateTempSubdirectory("quillora-reader-code-");
        try
        {
            var failed = 0;
            Parallel.ForEach(
                names.Select((name, index) => (name, index)),
                new ParallelOptions { MaxDegreeOfParallelism = jobs },
                item =>
                {
                    var file = Path.Combine(folder.FullName, $"{item.index}.txt");
                    try
                    {
                        TourProcess.Record(item.name, size, file);
                        Console.WriteLine(
                            $"{item.name}: {ReaderCodeList.Read(File.ReadAllText(file)).Values.Sum(
                            library => library.Tokens.Length
                        )} methods"
                        );
                    }
                    catch (StoryException failure)
                    {
                        Console.Error.WriteLine(failure.Message);
                        Interlocked.Increment(ref failed);
                    }
                }
            );
            if (failed > 0)
            {
                Console.Error.WriteLine($"{failed} items went wrong; the list is not written.");
                return 1;
            }
            var merged = Merge(
                Directory.EnumerateFiles(folder.FullName).Select(file => ReaderCodeList.Read(File.ReadAllText(file)))
            );
            File.WriteAllText(output, ReaderCodeList.Write(merged));
            foreach (var library in merged)
                Console.WriteLine($"{library.Name} {library.Version}: {library.Tokens.Length} methods");
            Console.WriteLine($"Written to {output}.");
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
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
/// Watches the runtime compile methods, from before the art reader's libraries are loaded, and tells which of the
/// reader's ran. The runtime's events come on a thread of their own, a little after the compiling.
/// </summary>
internal sealed class ReaderCodeWatch : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const long LoaderKeyword = 0x8;
    private const long JitKeyword = 0x10;
    private const int MethodJittingStarted = 145;
    private const int ModuleLoad = 152;

    // Field initialisers run before the base constructor, which may already report the runtime's source.
    private readonly ConcurrentDictionary<long, string> modules = new();
    private readonly ConcurrentDictionary<(long Module, int Token), string> compiled = new();

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == Runtime)
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)(LoaderKeyword | JitKeyword));
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventId == ModuleLoad && Payload(eventData, "ModuleILPath") is string path)
            modules[
                Convert.ToInt64(Payload(eventData, "ModuleID"), System.Globalization.CultureInfo.InvariantCulture)
            ] = Path.GetFileNameWithoutExtension(path);
        else if (eventData.EventId == MethodJittingStarted)
            compiled[
                (
                    Convert.ToInt64(Payload(eventData, "ModuleID"), System.Globalization.CultureInfo.InvariantCulture),
                    Convert.ToInt32(
                        Payload(eventData, "MethodToken"),
                        System.Globalization.CultureInfo.InvariantCulture
                    )
                )
            ] = Payload(eventData, "MethodNamespace") as string ?? "";
    }

    /// <summary>The reader's libraries with their methods compiled so far that the splash could compile ahead.</summary>
    public List<ReaderCodeList.Listed> Seen()
    {
        // The last events are still on their way.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var reader = Sprite.ReaderCode();
        var byName = compiled
            .Select(method => (Library: LibraryOf(method.Key.Module, method.Value, reader), method.Key.Token))
            .Where(method => method.Library is not null)
            .GroupBy(method => method.Library!, method => method.Token)
            .ToDictionary(group => group.Key, group => group.ToList());
        return
        [
            .. reader.Select(assembly =>
                ReaderCodeList.Of(
                    assembly,
                    byName
                        .GetValueOrDefault(assembly.GetName().Name!, [])
                        .Where(token => IsCompilable(assembly.ManifestModule, token))
                )
            ),
        ];
    }

    // A library loaded before the watch began has no load event; the type a method of it belongs to tells it.
    private string? LibraryOf(long module, string type, List<Assembly> reader) =>
        modules.TryGetValue(module, out var name)
            ? name
            : reader.Find(assembly => assembly.GetType(type) is not null)?.GetName().Name;

    private static bool IsCompilable(Module module, int token)
    {
        try
        {
            return module.ResolveMethod(token) is { } method && ReaderCodeList.IsCompilable(method);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static object? Payload(EventWrittenEventArgs eventData, string name) =>
        eventData.PayloadNames?.IndexOf(name) is >= 0 and var at ? eventData.Payload?[at] : null;
}
