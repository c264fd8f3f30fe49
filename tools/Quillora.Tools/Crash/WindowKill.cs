using System.Diagnostics;
using System.Text;
using Quillora.Desktop;
using Quillora.StandIns.Reporting;
using SkiaSharp;

namespace Quillora.Tools.Crash;

/// <summary>
/// Kills the desktop game, in its real window under a display server of its own, while a player earns and spends with
/// real clicks, and checks what it starts with on the same data folder.
/// </summary>
/// <remarks>
/// The way is found headless first (see <see cref="TradeWay"/>). Each round starts the game, waits for its first picture
/// and for the lobby to answer a press on the coin counter, then trades: even rounds buy coins in the test store, odd
/// rounds buy the pre-boosters with coins and press Play, whose level uses them up. The kill comes 0.05 to 3 s into the
/// trading. Before the next start the stored holdings must parse and be one of the states rebuilt from the round's
/// reports (<see cref="TradeLedger"/>), superseded at most a second before the kill.
/// </remarks>
public static class WindowKill
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    /// <summary>After the first picture, the lobby builds its pages and slides them in.</summary>
    private static readonly TimeSpan lobbySettling = TimeSpan.FromSeconds(2.5);

    /// <summary>Added to each wait the headless game measured, for a window that shares the machine.</summary>
    private static readonly TimeSpan margin = TimeSpan.FromSeconds(0.25);

    /// <summary>How much sooner than the headless game a window may use its first pre-booster.</summary>
    private static readonly TimeSpan usesBefore = TimeSpan.FromSeconds(1);

    public static KillOutcome Run(int kills, int jobs, int firstSeed, SKSizeI size, string game)
    {
        if (!File.Exists(game))
            throw new FileNotFoundException(
                $"There is no desktop build at {game}: build it with dotnet build -c Release."
            );
        var clock = Stopwatch.StartNew();
        var way = TradeWay.Walk(size);
        var outcome = new KillOutcome();
        var folders = Enumerable
            .Range(0, jobs)
            .Select(_ => Directory.CreateTempSubdirectory("quillora-kill-"))
            .ToList();
        try
        {
            // One headless game at a time, so the folders are filled in turn.
            foreach (var folder in folders)
                Prepare(folder.FullName);
            var shares = Enumerable.Range(0, jobs).Select(job => kills / jobs + (job < kills % jobs ? 1 : 0)).ToArray();
            var threads = folders
                .Select(
                    (folder, job) =>
                        new Thread(() =>
                        {
                            try
                            {
                                using var display = XDisplay.Start(size);
                                var run = new Rounds(folder.FullName, display, way, game, size, outcome);
                                run.KillOver(shares[job], firstSeed + job * 10_000);
                            }
                            catch (Exception exception)
                            {
                                outcome.Fail($"The runs in {folder.FullName} stopped: {exception}");
                            }
                        })
                )
                .ToList();
            threads.ForEach(thread => thread.Start());
            threads.ForEach(thread => thread.Join());
        }
        finally
        {
            folders.ForEach(folder => folder.Delete(recursive: true));
        }
        outcome.Seconds = clock.Elapsed.TotalSeconds;
        return outcome;
    }

    /// <summary>The trader's profile, stored in the folder as the game will find it.</summary>
    private static void Prepare(string folder)
    {
        using var host = new HeadlessHost { Date = TimeProvider.System.GetLocalNow() };
        host.Files = new DiskStore(folder);
        TradeWay.StoreTrader();
        DataFolder.Close();
    }

    private sealed class Rounds(
        string folder,
        XDisplay display,
        TradeWay way,
        string game,
        SKSizeI size,
        KillOutcome outcome
    )
    {
        private string PrefsFile => Path.Combine(folder, "prefs.json");
        private string Analytics => Path.Combine(folder, ReportFiles.Analytics);
        private string Log => Path.Combine(folder, LogFile.Name);

        public void KillOver(int kills, int seed)
        {
            var chance = new Random(seed);
            List<(DateTime At, Holdings State)>? states = null;
            var killedAt = DateTime.MinValue;
            for (var kill = 0; kill <= kills; kill++)
            {
                var found = File.Exists(PrefsFile) ? Holdings.Read(File.ReadAllText(PrefsFile)) : null;
                if (found is null)
                {
                    outcome.Fail($"Round {kill} of {folder}: the stored preferences are missing or do not parse.");
                    return;
                }
                if (states is not null)
                {
                    var verdict = TradeLedger.Judge(states, found, killedAt);
                    outcome.Judge(verdict, trades: states.Count - 1);
                    var age = verdict.Age is { } old ? $"{old.TotalMilliseconds:0} ms old" : "never had";
                    Console.WriteLine(
                        $"{Path.GetFileName(folder)}, kill {kill} after {states.Count - 1} reported trades: {found} ({age})"
                    );
                }

                var (records, log) = (Length(Analytics), Length(Log));
                var errors = new StringBuilder();
                using var process = Start(errors);
                var problem = WaitForLobby(process, log, records);
                if (problem is not null)
                {
                    if (!process.HasExited)
                        process.Kill();
                    process.WaitForExit();
                    outcome.Fail($"Round {kill} of {folder}: {problem}\n{errors}".Trim());
                    return;
                }
                outcome.Started();
                if (kill == kills)
                {
                    // The last start only shows what the last kill left.
                    process.Kill();
                    return;
                }

                // The probe has opened the shop's page. The earner buys there; the spender goes back at once, since the
                // tabs do not move.
                var home = way.Earning[^1] with
                {
                    After = 0.1,
                };
                var spends = kill % 2 == 1;
                var trading = spends ? way.Spending.Prepend(home) : way.Earning.Skip(1);
                // Pre-boosters still held from a run killed before the level used them are not bought again: then the
                // trading is the level's use of them, which begins a while after Play.
                var held = spends && way.Names.Bought.Values.All(kind => found.Boosters[kind] > 0);
                var lead = TimeSpan.FromSeconds(way.FirstUse) - usesBefore;
                Func<Press, TimeSpan?> trades = press =>
                    held ? (press.What == "play" ? lead : null)
                    : press.Trades ? TimeSpan.Zero
                    : null;
                killedAt = Trade(
                    process,
                    [.. trading],
                    trades,
                    TimeSpan.FromSeconds(0.05 + 2.95 * chance.NextDouble())
                );
                process.WaitForExit();
                if (ErrorsLogged(log) is { } logged)
                    outcome.Fail($"Round {kill} of {folder} logged errors:\n{logged}");
                states = TradeLedger.States(found, TradeLedger.Records(ReadFrom(Analytics, records)), way.Names);
            }
        }

        private Process Start(StringBuilder errors)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { game, "--data", folder, "--size", $"{size.Width}x{size.Height}" })
                start.ArgumentList.Add(argument);
            start.ArgumentList.Add("--language");
            start.ArgumentList.Add("en");
            display.Lend(start);
            var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, line) =>
            {
                lock (errors)
                    errors.AppendLine(line.Data);
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return process;
        }

        /// <summary>The first picture, then a press on the coin counter that the lobby reports.</summary>
        private string? WaitForLobby(Process process, long log, long records)
        {
            var clock = Stopwatch.StartNew();
            while (!ReadFrom(Log, log).Contains(DesktopHost.FirstPictureLine, StringComparison.Ordinal))
            {
                if (process.HasExited)
                    return "the game ended before its first picture";
                if (clock.Elapsed > patience)
                    return "no first picture came";
                Thread.Sleep(50);
            }
            Thread.Sleep(lobbySettling);
            var shop = way.Earning[0];
            while (clock.Elapsed < patience)
            {
                display.Click(shop.X, shop.Y);
                for (var wait = 0; wait < 10; wait++)
                {
                    Thread.Sleep(50);
                    if (ReadFrom(Analytics, records).Contains(TradeWay.ShopEnteredReport, StringComparison.Ordinal))
                        return null;
                    if (process.HasExited)
                        return "the game ended in the lobby";
                }
            }
            return "the lobby did not answer a press on the coin counter";
        }

        /// <summary>Presses the way at its pace, and kills the game that long after the first press that trades.</summary>
        /// <returns>When the kill came.</returns>
        /// <param name="trades">For a press that begins the trading, how long after it the trading begins.</param>
        private DateTime Trade(
            Process process,
            List<Press> presses,
            Func<Press, TimeSpan?> trades,
            TimeSpan afterTrading
        )
        {
            var clock = Stopwatch.StartNew();
            var (due, deadline) = (TimeSpan.Zero, TimeSpan.MaxValue);
            foreach (var press in presses)
            {
                due += TimeSpan.FromSeconds(press.After) + margin;
                if (due >= deadline)
                    break;
                Sleep(due - clock.Elapsed);
                display.Click(press.X, press.Y);
                if (deadline == TimeSpan.MaxValue && trades(press) is { } lead)
                    deadline = clock.Elapsed + lead + afterTrading;
            }
            // A way whose presses never began trading is killed as long after its last press.
            Sleep((deadline == TimeSpan.MaxValue ? due + afterTrading : deadline) - clock.Elapsed);
            var killedAt = DateTime.UtcNow;
            process.Kill();
            return killedAt;
        }

        private string? ErrorsLogged(long from)
        {
            var errors = ReadFrom(Log, from)
                .Split('\n')
                .Where(line => line.Contains(" Error ", StringComparison.Ordinal))
                .ToList();
            return errors.Count == 0 ? null : string.Join('\n', errors);
        }

        private static void Sleep(TimeSpan time)
        {
            if (time > TimeSpan.Zero)
                Thread.Sleep(time);
        }

        private static long Length(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

        /// <summary>What a capped file gained after an earlier length, also when it has been begun anew since.</summary>
        private static string ReadFrom(string path, long from)
        {
            var now = Bytes(path);
            if (now.Length >= from)
                return Encoding.UTF8.GetString(now.AsSpan((int)from));
            // The beginning of what was added went to the older file when the cap was reached.
            var older = Bytes(path + ".old");
            var rest = older.Length >= from ? older.AsSpan((int)from) : [];
            return Encoding.UTF8.GetString(rest) + Encoding.UTF8.GetString(now);
        }

        private static byte[] Bytes(string path)
        {
            if (!File.Exists(path))
                return [];
            using var file = new FileStream(
                path,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            using var copy = new MemoryStream();
            file.CopyTo(copy);
            return copy.ToArray();
        }
    }
}

/// <summary>A display server of the tool's own, and clicks into it.</summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process server;

    private XDisplay(Process server, string name) => (this.server, Name) = (server, name);

    public string Name { get; }

    public static XDisplay Start(SKSizeI size)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", $"{size.Width}x{size.Height}x24" })
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add("-nolisten");
        start.ArgumentList.Add("tcp");
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb gave no display number.");
        }
        return new XDisplay(server, $":{number.Trim()}");
    }

    /// <summary>Points a program at this display, with SDL's X11 window and no sound card.</summary>
    public void Lend(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = Name;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
    }

    public void Click(int x, int y)
    {
        var start = new ProcessStartInfo("xdotool");
        foreach (var argument in new[] { "mousemove", $"{x}", $"{y}", "click", "1" })
            start.ArgumentList.Add(argument);
        Lend(start);
        using var click = Process.Start(start)!;
        click.WaitForExit();
    }

    public void Dispose()
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
