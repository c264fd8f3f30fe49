using System.CommandLine;
using Quillora.Desktop;
using Quillora.Tools;
using Quillora.Tools.Bench.Worst;

if (LongRuns.Relaunched(args) is { } exitCode)
    return exitCode;

// A process that records the code that runs watches from before the game's first line, which the snapshot below runs.
CodeWatch.BeginFor(args);
GameStatics.Reset();
CodeWatch.SnapshotTaken();

var tools = new RootCommand("Tools for the developers of Quillora.");
foreach (var tool in Discovery.All<ITool>())
    tools.Add(tool.Command());
return CommandLines.Run(tools, args);
