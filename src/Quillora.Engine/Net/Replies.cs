using System.Collections.Concurrent;

namespace Quillora.Engine.Net;

/// <summary>Carries the answers of services to the main thread, always into a later frame than the question.</summary>
public static class Replies
{
    private static readonly ConcurrentQueue<Action> waiting = new();

    /// <summary>May be called from any thread.</summary>
    public static void Post(Action reply) => waiting.Enqueue(reply);

    internal static void Deliver()
    {
        for (var due = waiting.Count; due > 0 && waiting.TryDequeue(out var reply); due--)
            Logger.Guard(reply);
    }

    internal static void Reset() => waiting.Clear();
}
