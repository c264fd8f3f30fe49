using System.Text.Json;

namespace Quillora.StandIns.Servers.CrossPromotion;

/// <summary>
/// The house-ad kit's server and its test instance: the session, one ad per request in turn from our invented
/// games, the event and impression postbacks, and the creative files. Its numbers are in
/// <c>content/settings/house-ads-stand-in.json</c>.
/// </summary>
public static class HouseAdServer
{
    public const string LiveHost = "house-ads.quillora.invalid";
    public const string DevHost = "house-ads-dev.quillora.invalid";
    public const string CreativeHost = "house-ad-creatives.quillora.invalid";
    public const string SettingsFile = "house-ads-stand-in";

    private static readonly string[] postbacks = ["loaded", "impression", "skip", "finish", "click"];
    private static int served;

    public static void AddTo(ServerRouter router)
    {
        router.Serve(LiveHost, Answer);
        router.Serve(DevHost, Answer);
        router.Serve(CreativeHost, Creative, mayAnswerAside: true);
    }

    /// <summary>The reply to a request for one kind, as the real server words it; the same for the loopback server of the tests.</summary>
    public static string AdReply(string kind, int screenWidth, int screenHeight, string creativeBase)
    {
        var game = PromotedGame.All[served++ % PromotedGame.All.Length];
        var isClip = kind == "reward";
        var picture =
            kind == "banner" ? "banner"
            : screenWidth > screenHeight ? "wide"
            : "full";
        var ad = new Dictionary<string, object>
        {
            ["ad_id"] = AdId(kind, game),
            ["destination_app_name"] = game.Name,
            ["landing_type"] = "store",
            ["landing_destination"] = game.StorePage,
            ["impression_postback"] = $"https://{LiveHost}/v1/impressions/{AdId(kind, game)}",
            ["placement_type"] = kind,
            ["skippable_after"] = Settings.Get(SettingsFile, kind + "SkippableAfter", 5),
            ["start_as_muted"] = 1,
            ["resource_type"] = isClip ? "video" : "image",
            ["resource_url"] = $"{creativeBase}/{game.Code}-{(isClip ? "clip.qclip" : picture + ".png")}",
        };
        return Reply(kind, ad);
    }

    public static string SessionReply() =>
        SessionReply(
            Settings.Get(SettingsFile, "bannerRatio", 100),
            Settings.Get(SettingsFile, "interstitialRatio", 100),
            Settings.Get(SettingsFile, "rewardRatio", 100)
        );

    /// <summary>
    /// Writes a reply of each form once, on another thread: the first reply of a form is slow to write, and the
    /// first ones are asked for in the frames in which the lobby opens. Returns at once.
    /// </summary>
    public static Task WriteAhead() =>
        Task.Run(() =>
        {
            SessionReply(0, 0, 0);
            Reply("banner", new() { ["ad_id"] = 0, ["resource_url"] = "" });
        });

    private static string Reply(string kind, Dictionary<string, object> ad) =>
        JsonSerializer.Serialize(new { data = new Dictionary<string, object> { [kind] = ad } });

    private static string SessionReply(int banner, int interstitial, int reward) =>
        JsonSerializer.Serialize(
            new
            {
                data = new
                {
                    banner_placement_ratio = banner,
                    interstitial_placement_ratio = interstitial,
                    reward_placement_ratio = reward,
                },
            }
        );

    /// <summary>A creative's file by its name, "bubble-reef-full.png" or "bunny-kart-clip.qclip"; null for none.</summary>
    public static byte[]? CreativeFile(string name) => Find(name)?.File.ReadAll();

    /// <summary>A creative's file as the server keeps it, drawn if it was not yet, and whether it is a clip; null for none.</summary>
    private static (ServedFile File, bool IsClip)? Find(string name)
    {
        var dash = name.LastIndexOf('-');
        var dot = name.LastIndexOf('.');
        if (dash <= 0 || dot < dash || PromotedGame.Find(name[..dash]) is not { } game)
            return null;
        var kind = name[(dash + 1)..dot];
        return HouseAdCreatives.FileOf(game, kind) is { } file ? (file, kind == "clip") : null;
    }

    private static int AdId(string kind, PromotedGame game) =>
        (Array.IndexOf(["banner", "interstitial", "reward"], kind) + 1) * 100
        + Array.IndexOf(PromotedGame.All, game)
        + 1;

    private static ServerReply Answer(ServerRequest request)
    {
        var path = request.Path;
        if (request.Method == "GET" && path.EndsWith("/session", StringComparison.Ordinal))
            return HasKey(request) ? ServerReply.Json(SessionReply()) : ServerReply.Text("Unknown key", 403);
        if (request.Method == "GET" && path.EndsWith("/request", StringComparison.Ordinal))
        {
            var query = request.Query;
            if (!HasKey(request))
                return ServerReply.Text("Unknown key", 403);
            return ServerReply.Json(
                AdReply(
                    query.GetValueOrDefault("ad_type", ""),
                    Number(query, "screen_width"),
                    Number(query, "screen_height"),
                    $"https://{CreativeHost}/creatives"
                )
            );
        }
        if (
            request.Method == "PUT"
            && (postbacks.Contains(path.Split('/')[^1]) || path.Contains("/impressions/", StringComparison.Ordinal))
        )
            return ServerReply.Json("""{"result":"ok"}""");
        return ServerReply.NotFound;
    }

    private static ServerReply Creative(ServerRequest request) =>
        Find(request.Path.Split('/')[^1]) is { } found
            ? ServerReply.FromFile(found.File, found.IsClip ? "application/octet-stream" : "image/png")
            : ServerReply.NotFound;

    private static bool HasKey(ServerRequest request) => request.Query.GetValueOrDefault("key", "").Length == 16;

    private static int Number(IReadOnlyDictionary<string, string> query, string key) =>
        int.TryParse(query.GetValueOrDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
}
