using System.CommandLine;
using Quillora.Desktop;
using Quillora.Tools;

if (LongRuns.Relaunched(args) is { } exitCode)
    return exitCode;
GameStatics.Reset();

var tools = new RootCommand("Tools for the developers of Quillora.");
foreach (var tool in Discovery.All<ITool>())
    tools.Add(tool.Command());
return CommandLines.Run(tools, args);
