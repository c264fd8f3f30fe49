using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Core;

/// <summary>
/// The kit's settings asset, <c>content/settings/OrvaneCrossPromotionConfig.json</c>. Its values are deployment data;
/// the two templates are names of view trees that the kit registers.
/// </summary>
public sealed class CrossPromotionConfig
{
    public const string ResourceName = "OrvaneCrossPromotionConfig";
    public const string SdkVersion = Network.Protocols.BaseRequestData.SdkVersionText;

    [ReadOnly]
    public int _networkTimeOut { get; set; } = 10;

    [ReadOnly]
    public int _videoLoadingTimeOut { get; set; } = 5;

    [ReadOnly]
    public string _uiPrefab { get; set; } = "";

    [ReadOnly]
    public string _debuggerUIPrefab { get; set; } = "";

    /// <summary>The live server's base, ending in "/v1".</summary>
    [ReadOnly]
    public string _liveUrl { get; set; } = "";

    /// <summary>The test server's base, ending in "/v1".</summary>
    [ReadOnly]
    public string _devUrl { get; set; } = "";

    public string LiveUrl => _liveUrl;
    public string DevUrl => _devUrl;
    public int NetworkTimeOut => _networkTimeOut;
    public int VideoLoadingTimeOut => _videoLoadingTimeOut;
    public string UIPrefab => _uiPrefab;
    public string DebuggerUIPrefab => _debuggerUIPrefab;

    /// <summary>Null when the app ships no such asset.</summary>
    public static CrossPromotionConfig? Load() => Settings.Load<CrossPromotionConfig>(ResourceName);

    /// <summary>A live copy of a template; null when no template has that name.</summary>
    public Node? InstantiatePrefab(string template) => Templates.Find(template)?.Instantiate();

    public void DontDestroyOnLoadObject(Node node) => DontDestroy.Keep(node);
}
