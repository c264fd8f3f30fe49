namespace Quillora.StandIns.Servers;

/// <summary>An in-process server, the addresses it answers, and the bad days a test can give it.</summary>
public sealed class Route(string pattern, Func<ServerRequest, ServerReply> server)
{
    /// <summary>Requests fail as if the server could not be reached.</summary>
    public bool IsDown { get; set; }

    /// <summary>Unscaled seconds until it answers; infinity for never.</summary>
    public float Latency { get; set; }

    /// <summary>
    /// Its answers are drawn rather than looked up and touch nothing else, so a router that allows it may make them on
    /// another thread, as a real server does while the game goes on.
    /// </summary>
    public bool MayAnswerAside { get; init; }

    internal Func<ServerRequest, ServerReply> Server => server;

    internal bool Matches(Uri url)
    {
        if (pattern.StartsWith('/'))
            return IsWithin(url.AbsolutePath, pattern);
        var start = new Uri(pattern.Contains("://", StringComparison.Ordinal) ? pattern : $"http://{pattern}");
        return url.Host == start.Host && IsWithin(url.AbsolutePath, start.AbsolutePath);
    }

    internal static bool IsWithin(string path, string start) =>
        (path + '/').StartsWith(start.TrimEnd('/') + '/', StringComparison.Ordinal);
}
