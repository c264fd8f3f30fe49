using System.Diagnostics;

namespace Quillora.Tools.Fuzz;

/// <summary>One reader of outside bytes, the good files its mutations start from, and what it may throw.</summary>
/// <param name="Refusals">Exceptions that the reader documents as its way of saying no; any other is a fault.</param>
public sealed record FuzzTarget(
    string Name,
    Func<IReadOnlyList<byte[]>> Seeds,
    Action<byte[]> Read,
    params Type[] Refusals
);

/// <summary>What a run of one target found.</summary>
public sealed record FuzzOutcome(
    string Target,
    int Seeds,
    long Inputs,
    TimeSpan Time,
    long PeakBytes,
    string? Problem,
    long? FailedInput
);

/// <summary>
/// Feeds a target its mutated inputs in order. An exception that escapes it, an exception that the game logs, an input
/// that takes longer than <see cref="SlowestInput"/> or memory that grows past <see cref="MostMemory"/> ends the run.
/// A slow input is timed once more before it counts: on a shared machine a process can wait its turn for many seconds,
/// and an input that is slow only once was the machine, not the reader.
/// </summary>
public static class Fuzzer
{
    public static readonly TimeSpan SlowestInput = TimeSpan.FromSeconds(10);
    public const long MostMemory = 1L << 30;

    /// <param name="tidy">Called now and then, to drop what the host keeps of the log.</param>
    public static FuzzOutcome Run(
        FuzzTarget target,
        int seed,
        TimeSpan time,
        long mostInputs,
        long firstInput = 0,
        Action? tidy = null
    )
    {
        var seeds = target.Seeds();
        var logged = new List<LogEntry>();
        void Listen(LogEntry entry)
        {
            if (entry.Exception is not null)
                logged.Add(entry);
        }
        Logger.Written += Listen;
        var clock = Stopwatch.StartNew();
        long peak = 0,
            input = firstInput;
        try
        {
            for (; input < firstInput + mostInputs && clock.Elapsed < time; input++)
            {
                var bytes = Mutator.Mutate(seeds, seed, input);
                var (problem, took) = Timed(target, bytes, logged, clock);
                if (problem is null && took > SlowestInput)
                {
                    (problem, var again) = Timed(target, bytes, logged, clock);
                    if (problem is null && again > SlowestInput)
                        problem = $"one input took {took.TotalSeconds:F1} s, and {again.TotalSeconds:F1} s again";
                }
                if (input % 64 == 0 || problem is not null)
                {
                    tidy?.Invoke();
                    peak = Math.Max(peak, Environment.WorkingSet);
                    if (problem is null && GC.GetTotalMemory(false) > MostMemory)
                        problem = $"the game held {GC.GetTotalMemory(true) >> 20} MB after it";
                }
                if (problem is not null)
                    return new(target.Name, seeds.Count, input - firstInput + 1, clock.Elapsed, peak, problem, input);
            }
        }
        finally
        {
            Logger.Written -= Listen;
        }
        return new(
            target.Name,
            seeds.Count,
            input - firstInput,
            clock.Elapsed,
            Math.Max(peak, Environment.WorkingSet),
            null,
            null
        );
    }

    private static (string? Problem, TimeSpan Took) Timed(
        FuzzTarget target,
        byte[] bytes,
        List<LogEntry> logged,
        Stopwatch clock
    )
    {
        var started = clock.Elapsed;
        var problem = Problem(target, bytes, logged);
        return (problem, clock.Elapsed - started);
    }

    private static string? Problem(FuzzTarget target, byte[] bytes, List<LogEntry> logged)
    {
        logged.Clear();
        try
        {
            target.Read(bytes);
        }
        catch (Exception refusal) when (target.Refusals.Any(refusal.GetType().IsAssignableTo)) { }
        catch (Exception escaped)
        {
            return escaped.ToString();
        }
        return logged.Count > 0 ? logged[0].Exception!.ToString() : null;
    }
}
