using System.Text.Json;
using Orvane.CrossPromotion.Utils;

namespace Quillora.Ads.CrossPromotion;

/// <summary>
/// The older cross-promotion client: asks the event server once a run whether to promote, keeps the icon, banner and
/// front-popup pictures as files so that later runs need no download, and tells its image slots when all are ready.
/// </summary>
public sealed partial class ZDCrossPromotion : MonoSingleton<ZDCrossPromotion>
{
    public const string InfoPath = "/xpm/get_xpm_info";
    public const string LocalImageFilesKey = "LocalImageFiles";
    public const int KeptFilesOfAKind = 10;

    private static readonly string[] pictureExtensions = [".png", ".jpg", ".jpeg"];

    private readonly Sprite?[] textures = new Sprite?[3];
    private readonly List<IZDCrossPromotionObserver> listObserver = [];
    private readonly List<ZDXPMSource> listEnableSource = [ZDXPMSource.Icon, ZDXPMSource.Popup, ZDXPMSource.Banner];

    public string APP_KEY { get; private set; } = "";
    public bool IsEnable { get; private set; }
    public bool IsCompleted { get; private set; }
    public ZDCPData data { get; private set; } = new();

    public Sprite? textureIcon => textures[(int)ZDXPMSource.Icon];
    public Sprite? textureBanner => textures[(int)ZDXPMSource.Banner];
    public Sprite? texturePopup => textures[(int)ZDXPMSource.Popup];

    public static string GetCrossPromotionSourceToString(ZDXPMSource xpmSource) =>
        xpmSource switch
        {
            ZDXPMSource.Icon => "icon",
            ZDXPMSource.Banner => "banner",
            ZDXPMSource.Popup => "front_popup",
            _ => "",
        };

    /// <summary>
    /// A name from the server becomes a file beside the player's own, so only a plain picture name is taken: no
    /// folder, no "..", and a picture's extension.
    /// </summary>
    public static bool IsSafeFileName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.IndexOfAny(['/', '\\']) < 0
        && !name.Contains("..", StringComparison.Ordinal)
        && Array.Exists(pictureExtensions, extension => name.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
        && DataFolder.IsValidName(name);

    public void LoadData()
    {
        var server = Settings.Text("cross-promotion", "xpmServer").TrimEnd('/');
        Http.PostForm(
                server + InfoPath,
                [new("app_key", APP_KEY), new("device", "aos"), new("country_code", Prefs.GetString("CountryCode"))]
            )
            .Send(OnRequestFinishedXPMInfo);
    }

    public Sprite? GetTexture(ZDXPMSource source) => textures[(int)source];

    public string GetLinkURL() => data.xpm_url ?? "";

    public void AddObserver(IZDCrossPromotionObserver obj)
    {
        if (!listObserver.Contains(obj))
            listObserver.Add(obj);
    }

    /// <summary>Opens the promotion with the tracking this build adds, and reports the landing.</summary>
    public void OnPressBanner(ZDXPMSource xpmSource)
    {
        var link = GetLinkURL();
        if (link.Length == 0)
            return;
        var kind = GetCrossPromotionSourceToString(xpmSource);
        LandingAddress.Open(link + "&adgroup=" + APP_KEY + "&creative=" + kind);
        AppEventManager.Instance.SendAppEventCrossPromotionLanded(kind, link);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        APP_KEY = FrellGameSettings.ZDCrossPromotionAppID;
    }

    // A slot that registers later is served in the next frame.
    protected override void OnUpdate()
    {
        if (!IsEnable || !IsCompleted || listObserver.Count == 0)
            return;
        foreach (var observer in listObserver)
            observer.SetImage();
        listObserver.Clear();
    }

    private void OnRequestFinishedXPMInfo(HttpRequest request)
    {
        if (request.IsSuccess)
        {
            Logger.Info(Logger.Excerpt(request.Text));
            if (Read(request.Text) is { } reply)
            {
                data = reply;
                IsEnable = reply.show_on == 1;
                if (IsEnable)
                {
                    StartRoutine(ImageCachingOrDownload());
                    return;
                }
            }
        }
        IsCompleted = true;
    }

    /// <summary>
    /// Makes the readers of the event server's answer and of the kept files' list ahead of them; safe beside readers on
    /// other threads.
    /// </summary>
    internal static void PrepareReaders() =>
        JsonReaders.Prepare(JsonSerializerOptions.Default, [typeof(ZDCPData), typeof(LocalImageFiles)]);

    private static ZDCPData? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<ZDCPData>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
