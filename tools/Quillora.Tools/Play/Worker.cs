using System.Diagnostics;
using System.Text.Json;

namespace Quillora.Tools.Play;

/// <summary>
/// Another process of this tool, since a process holds one game. It takes an order a line on its input and answers each
/// with a record on its output.
/// </summary>
internal sealed class Worker : IDisposable
{
    public const string Option = "--worker";

    /// <summary>In real time: a game that takes this long is stuck inside a frame.</summary>
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(3);

    private Process? process;

    /// <summary>The other process's side.</summary>
    public static void Serve()
    {
        var answers = Console.Out;
        Console.SetOut(Console.Error);
        GameOrder.DrawCreativesAhead();
        while (Console.ReadLine() is { } line)
            answers.WriteLine(JsonSerializer.Serialize(JsonSerializer.Deserialize<GameOrder>(line)!.Play()));
    }

    /// <summary>A process that dies or sticks costs only its game; the next order starts another.</summary>
    public GameRecord Play(GameOrder order)
    {
        process ??= Start();
        process.StandardInput.WriteLine(JsonSerializer.Serialize(order));
        var answer = process.StandardOutput.ReadLineAsync();
        if (answer.Wait(patience) && answer.Result is { } line)
            return JsonSerializer.Deserialize<GameRecord>(line)!;

        var failure = answer.IsCompleted
            ? new GameRecord(Outcome.Error, "The game's process died.")
            : new GameRecord(Outcome.Hang, $"The game was not over after {patience.TotalMinutes} real minutes.");
        Dispose();
        return failure;
    }

    public void Dispose()
    {
        process?.Kill();
        process?.Dispose();
        process = null;
    }

    private static Process Start()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(Worker).Assembly.Location);
        start.ArgumentList.Add("play");
        start.ArgumentList.Add(Option);

        // Every core has a game of its own, so none is free for collecting in the background.
        start.Environment["DOTNET_gcConcurrent"] = "0";
        return Process.Start(start)!;
    }
}
