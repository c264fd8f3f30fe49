namespace Quillora.StandIns.Servers;

/// <summary>
/// The network as the game sees it. Requests are answered by small servers inside the process, on the main thread and
/// without a port; only an address that the player has named as a real server leaves the machine.
/// </summary>
public sealed class ServerRouter : HttpMessageHandler
{
    /// <summary>The settings file that holds <see cref="GameServerKey"/> and <c>realServers</c>.</summary>
    public const string SettingsFile = "network";

    public const string GameServerKey = "gameServer";

    private readonly List<Route> routes = [];
    private readonly List<Uri> realServers = [];
    private HttpMessageInvoker? network;
    private ServerProbe? gameServerProbe;
    private Node? timer;

    /// <summary>No request is answered, in the process or outside it.</summary>
    public bool IsOffline { get; set; }

    /// <summary>False when offline, or when the game server is a real one that takes no connection.</summary>
    public bool IsReachable => !IsOffline && (gameServerProbe?.IsReachable ?? true);

    /// <summary>Unscaled seconds added to every in-process answer. With none it arrives in the next frame.</summary>
    public float Latency { get; set; }

    /// <summary>Every request that stays in the process, answered or not.</summary>
    public event Action<ServerRequest>? Requested;

    /// <summary>Makes the router of this run and sends the game's requests to it.</summary>
    public static ServerRouter Install(bool offline = false, Uri? gameServer = null)
    {
        var router = new ServerRouter { IsOffline = offline };
        if (gameServer is not null)
            Settings.Override(SettingsFile, GameServerKey, gameServer.GetLeftPart(UriPartial.Path).TrimEnd('/') + '/');
        if (RealAddress(Settings.Text(SettingsFile, GameServerKey)) is { } real)
        {
            router.realServers.Add(real);
            router.gameServerProbe = new ServerProbe(real);
        }
        router.realServers.AddRange(
            Settings.Get<string[]>(SettingsFile, "realServers", []).Select(RealAddress).OfType<Uri>()
        );
        Http.Use(router);
        return router;
    }

    /// <summary>
    /// Answers a host ("events.quillora.invalid"), a path on any host ("/game_data") or everything below an address.
    /// The latest match wins, so a test can put a server of its own in front of the usual one.
    /// </summary>
    public Route Serve(string pattern, Func<ServerRequest, ServerReply> server, bool mayAnswerAside = false)
    {
        routes.Add(new Route(pattern, server) { MayAnswerAside = mayAnswerAside });
        return routes[^1];
    }

    /// <summary>
    /// Lets the routes that may answer on another thread do so. The window turns it on, so that drawing an answer
    /// costs no frame; the tests leave it off, so that the same input brings each answer in the same frame.
    /// </summary>
    public bool AnswersAside { get; set; }

    /// <summary>The route that would answer this address.</summary>
    public Route? RouteOf(string url) => routes.FindLast(route => route.Matches(new Uri(url)));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellation)
    {
        var url = message.RequestUri!;
        if (!IsOffline && realServers.Exists(server => Covers(server, url)))
        {
            // A redirect could lead to a server that nobody named.
            network ??= new(
                new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = TimeSpan.FromSeconds(30) }
            );
            return network.SendAsync(message, cancellation);
        }

        var request = ServerRequest.From(message);
        Requested?.Invoke(request);
        if (IsOffline || RouteOf(url.AbsoluteUri) is not { IsDown: false } route)
            return Task.FromException<HttpResponseMessage>(new HttpRequestException($"Cannot reach {url.Host}."));

        if (AnswersAside && route.MayAnswerAside && Latency + route.Latency <= 0)
            // A failure there comes back as a failed request, which is logged on the main thread.
            return Task.Run(() => route.Server(request).ToMessage(), CancellationToken.None);
        var reply = Answer(route, request).ToMessage();
        if (Latency + route.Latency <= 0)
            return Task.FromResult(reply);
        var later = new TaskCompletionSource<HttpResponseMessage>();
        if (!timer.Exists())
            timer = Stage.Add(new Node("Network").With(new Timer()));
        timer.Get<Timer>().StartRoutine(Deliver(later, reply, Latency + route.Latency));
        return later.Task;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            network?.Dispose();
        base.Dispose(disposing);
    }

    // The shipped addresses end in ".invalid", which by standard no real server can.
    private static Uri? RealAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var url)
        && url.Scheme is "http" or "https"
        && !url.Host.EndsWith(".invalid", StringComparison.Ordinal)
            ? url
            : null;

    private static bool Covers(Uri server, Uri url) =>
        (server.Scheme, server.Authority) == (url.Scheme, url.Authority)
        && Route.IsWithin(url.AbsolutePath, server.AbsolutePath);

    private static ServerReply Answer(Route route, ServerRequest request)
    {
        try
        {
            return route.Server(request);
        }
        catch (Exception exception)
        {
            Logger.Exception(exception);
            return ServerReply.Text("Internal server error", 500);
        }
    }

    private static Routine Deliver(
        TaskCompletionSource<HttpResponseMessage> later,
        HttpResponseMessage reply,
        float seconds
    )
    {
        yield return Wait.RealSeconds(seconds);
        later.SetResult(reply);
    }

    /// <summary>Owns the waits, which must outlast the game stopping all of its own routines.</summary>
    private sealed class Timer : Component;
}
