using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quillora.Engine.Net;

/// <summary>Carries the answers of services to the main thread, always into a later frame than the question.</summary>
public static class Replies
{
    private static readonly ConcurrentQueue<Action> waiting = new();

    /// <summary>May be called from any thread.</summary>
    public static void Post(Action reply) => waiting.Enqueue(reply);

    /// <summary>
    /// How long a frame that is shown may take replies in before it leaves the rest to the frames after it. The
    /// start-up's answers come in together, each running code for the first time, and the routines that waited for
    /// them go on in the same frame. Zero, as in a host that shows no frames, takes in every reply that is due, so that
    /// a reply lands on the same frame in every run.
    /// </summary>
    public static TimeSpan FrameShare { get; set; }

    internal static void Deliver()
    {
        var started = Stopwatch.GetTimestamp();
        for (var due = waiting.Count; due > 0 && waiting.TryDequeue(out var reply); due--)
        {
            Logger.Guard(reply);
            if (FrameShare > TimeSpan.Zero && Stopwatch.GetElapsedTime(started) >= FrameShare)
                break;
        }
    }

    internal static void Reset() => waiting.Clear();

    /// <summary>
    /// Whether services read their large answers on other threads: so in a host that shows frames (one that gives
    /// <see cref="FrameShare"/>), where an answer of megabytes, such as an ad's clip, would cost a frame. A host that
    /// shows none reads them in the frame that finds them arrived, so that each reply lands on the same frame in every
    /// run.
    /// </summary>
    public static bool ReadAside => FrameShare > TimeSpan.Zero;
}
