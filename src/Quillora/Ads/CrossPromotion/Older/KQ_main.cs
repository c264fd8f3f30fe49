/*
 * Turns one list request into two pictures. callAppInfo sends the query, OnRequestFinished passes
 * a good answer to the JSON step, and that copies the first entry's values into the Target
 * properties and starts one request per picture. The two do not wait for each other, so either
 * picture may be there without the other. A failure only clears the flag and logs: pictures and
 * Target values from an earlier answer stay.
 */
using System.Text.Json;

namespace Quillora.Ads.CrossPromotion;

/// <summary>
/// The banner-list client: asks the banner server which games to promote and fetches the first one's large banner
/// and small icon. Nothing in the game sends the request, so until something does it has no results.
/// </summary>
public sealed class KQ_main : Component
{
    public const string ObjectName = "CallBannerInofo";
    public const string ListPath = "/mobile_xpromo/list.php";

    private static KQ_main? _instance;

    /// <summary>
    /// Read from the settings once, when the component is made; the trim keeps the slash from
    /// doubling, as ListPath begins with one.
    /// </summary>
    public string BannerURL = Settings.Text("cross-promotion", "bannerListServer").TrimEnd('/') + ListPath;

    public Sprite? KQ_LageBanner { get; private set; }
    public Sprite? KQ_SmallIcon { get; private set; }

    /// <summary>Set by whichever image answer came last.</summary>
    public bool isCrossPromotionSuceess { get; private set; }

    public string TargetAppUrl { get; private set; } = "";
    public string TargetLargeBannerUrl { get; private set; } = "";
    public string TargetProjectCode { get; private set; } = "";
    public string TargetSmallIconUrl { get; private set; } = "";

    /// <summary>The first reader makes the object, which then outlasts every scene.</summary>
    public static KQ_main instance =>
        _instance.Exists()
            ? _instance
            : _instance = Stage.Find<KQ_main>() ?? Stage.Add(new Node(ObjectName)).Add(new KQ_main());

    public void callAppInfo(string? _projectNameCode, string? _displayForm, string? _platform)
    {
        var fields = new List<KeyValuePair<string, string>>();
        foreach (
            var (name, value) in (ReadOnlySpan<(string, string?)>)
                [("from", _projectNameCode), ("display", _displayForm), ("platform", _platform), ("data", "json")]
        )
        {
            // A null value is left out of the query with a warning, while an empty one is still
            // sent: with _displayForm null, only from, platform and data go out.
            if (value is null)
                Logger.Warning(name + " value is null");
            else
                fields.Add(new(name, value));
        }
        var query = fields.Count > 0 ? "?" + Http.Encode(fields) : "";
        Http.Get(BannerURL + query).Send(OnRequestFinished);
    }

    /// <summary>
    /// Makes a component that was added by other means than the instance property the shared one
    /// too.
    /// </summary>
    protected override void OnCreate() => _instance = this;

    private void OnRequestFinished(HttpRequest request)
    {
        if (!request.IsSuccess)
        {
            Fail();
            return;
        }
        jsonParsingForCrossPromotion(request.Text);
    }

    private void jsonParsingForCrossPromotion(string text)
    {
        JsonElement first;
        try
        {
            using var list = JsonDocument.Parse(text);
            // An answer that parses but holds no entry is logged as information, not as the
            // warning that Fail gives.
            if (list.RootElement.ValueKind != JsonValueKind.Array || list.RootElement.GetArrayLength() == 0)
            {
                isCrossPromotionSuceess = false;
                Logger.Info("Fail get cross promotion data. Please check your Project Code or Device Text");
                return;
            }
            // The clone outlives the document, which is disposed when the try block ends; reading
            // the bare element after that would throw.
            first = list.RootElement[0].Clone();
        }
        catch (JsonException)
        {
            Fail();
            return;
        }
        // The Target properties must be set before the two Save calls, which read their addresses
        // from them.
        TargetProjectCode = TextOf(first, "destination_app");
        TargetAppUrl = TextOf(first, "store_url");
        TargetSmallIconUrl = TextOf(first, "icon_url");
        TargetLargeBannerUrl = TextOf(first, "image_url");
        SaveLargeImagefile();
        SaveSmallImagefile();
    }

    private void SaveLargeImagefile() =>
        RequestPicture(
            TargetLargeBannerUrl,
            picture =>
            {
                KQ_LageBanner = picture;
                isCrossPromotionSuceess = true;
            }
        );

    private void SaveSmallImagefile() =>
        RequestPicture(
            TargetSmallIconUrl,
            picture =>
            {
                isCrossPromotionSuceess = true;
                KQ_SmallIcon = picture;
                // The icon is stored before the lobby is told, so a refresh that reads
                // KQ_SmallIcon gets the new one.
                if (SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby)
                    Stage.Find<SceneLobby>()?.RefreshCrossPromotionIcon();
            }
        );

    // Nothing is written to disk: the pictures live for this run only.
    private void RequestPicture(string url, Action<Sprite> received)
    {
        // An entry that lacks the key leaves an empty address here, which fails this check and so
        // ends in Fail without a request.
        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            Fail();
            return;
        }
        Http.Get(url)
            .Limit(ReplyLimits.Picture)
            .Send(request =>
            {
                // A successful answer whose bytes do not decode to a picture counts as a failure
                // too.
                if (request.IsSuccess && Sprite.FromBytes(request.Bytes, url) is { } picture)
                    received(picture);
                else
                    Fail();
            });
    }

    private void Fail()
    {
        isCrossPromotionSuceess = false;
        Logger.Warning("error");
    }

    /// <summary>
    /// A missing key, or an entry that is not an object, gives an empty text rather than an
    /// exception. A value that is not a string comes back as its JSON text, so the number 42 gives
    /// "42".
    /// </summary>
    private static string TextOf(JsonElement entry, string key) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(key, out var value)
            ? value.ValueKind == JsonValueKind.String
                ? value.GetString() ?? ""
                : value.GetRawText()
            : "";
}
