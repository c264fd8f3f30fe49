using System.Collections.Concurrent;

namespace Quillora.Tools.Fuzz;

/// <summary>
/// The good files that the mutations start from, taken from a headless game that opens its lobby twice: every reply
/// its servers gave, by path, and every file it left in its data folder.
/// </summary>
internal sealed class SeedGame
{
    private static readonly Lazy<SeedGame> played = new(Play);

    private SeedGame(Dictionary<string, List<byte[]>> replies, Dictionary<string, byte[]> files) =>
        (Replies, Files) = (replies, files);

    public static SeedGame Played => played.Value;

    /// <summary>The bodies of the replies, by the path that was asked for.</summary>
    public Dictionary<string, List<byte[]>> Replies { get; }

    public Dictionary<string, byte[]> Files { get; }

    public IReadOnlyList<byte[]> RepliesTo(params string[] paths) =>
        [.. Replies.Where(reply => paths.Any(reply.Key.Contains)).SelectMany(reply => reply.Value).Take(40)];

    public IReadOnlyList<byte[]> FilesNamed(Func<string, bool> wanted) =>
        [.. Files.Where(file => wanted(file.Key) && file.Value.Length > 0).Select(file => file.Value)];

    private static SeedGame Play()
    {
        var replies = new ConcurrentDictionary<string, ConcurrentBag<byte[]>>();
        var folder = new NamingStore();
        using (var host = new HeadlessHost(seed: 1) { Files = folder, ServesHouseAds = true })
        {
            Profile.MidGame.Store();
            host.StartGame();
            Http.Use(new Capture(host.Network, replies));
            host.StepSeconds(30);
            host.Restart();
            Http.Use(new Capture(host.Network, replies));
            host.StepSeconds(20);
            Runtime.Shutdown();
            Prefs.Commit();
        }
        var files = folder.Names.Where(folder.Exists).ToDictionary(name => name, name => folder.Read(name)!);
        return new(replies.ToDictionary(reply => reply.Key, reply => reply.Value.ToList()), files);
    }

    /// <summary>A folder in memory that can tell every name it was given.</summary>
    private sealed class NamingStore : IFileStore
    {
        private readonly MemoryStore inner = new();

        public HashSet<string> Names { get; } = [];

        public bool Exists(string name) => inner.Exists(name);

        public byte[]? Read(string name) => inner.Read(name);

        public void Write(string name, byte[] bytes)
        {
            Names.Add(name);
            inner.Write(name, bytes);
        }

        public long Append(string name, byte[] bytes)
        {
            Names.Add(name);
            return inner.Append(name, bytes);
        }

        public void Move(string from, string to)
        {
            Names.Add(to);
            inner.Move(from, to);
        }

        public void Delete(string name) => inner.Delete(name);

        public IEnumerable<string> List(string folder) => inner.List(folder);

        public void Flush() { }

        public void Dispose() => inner.Dispose();
    }

    private sealed class Capture(HttpMessageHandler router, ConcurrentDictionary<string, ConcurrentBag<byte[]>> replies)
        : DelegatingHandler(router)
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            var reply = await base.SendAsync(request, cancellation).ConfigureAwait(false);
            var body = await reply.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            replies.GetOrAdd(request.RequestUri!.AbsolutePath, _ => []).Add(body);
            return reply;
        }

        // The router belongs to the game's run, which disposes of it.
        protected override void Dispose(bool disposing) { }
    }
}
