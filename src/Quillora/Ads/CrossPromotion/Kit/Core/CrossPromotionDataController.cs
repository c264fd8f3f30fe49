/*
 * Holds what the rest of the kit shares: the settings, the chosen server address, the ad key, the
 * banner colour and the view trees copied from templates. The settings are loaded once, in the
 * constructor; when they are null the address is empty, and CreateUI and OpenDebugger return
 * without building anything. CreateUI replaces the tree it made before, while OpenDebugger shows
 * its existing tool again.
 */
using Orvane.CrossPromotion.Analytics;
using Orvane.CrossPromotion.Debug;
using Orvane.CrossPromotion.Views;

namespace Orvane.CrossPromotion.Core;

/// <summary>The kit's settings, server, key, views and banner colour.</summary>
public interface ICrossPromotionDataController
{
    string GetUrl();
    CrossPromotionConfig? GetConfig();
    void CreateUI(ICrossPromotionController crossPromotionController, ICrossPromotionAnalytics crossPromotionAnalytics);
    CrossPromotionUI? GetUI();
    string GetAdKey();
    void OpenDebugger(string devKey, string liveKey);
    Color GetBannerBackgroundColor();
    void SetBannerBackgroundColor(Color color);
}

public sealed class CrossPromotionDataController : ICrossPromotionDataController, IDisposable
{
    private readonly string _url;
    private readonly string _adKey;
    private CrossPromotionConfig? _config;
    private CrossPromotionUI? _crossPromotionUI;
    private DebugToolView? _debuggerUI;
    private Color _bannerBackgroundColor;

    public CrossPromotionDataController(string adKey, bool debugMode)
    {
        // Must run before the address is chosen below, which reads _config.
        LoadConfig();
        _bannerBackgroundColor = Color.White;
        _adKey = adKey;
        _url = (debugMode ? _config?.DevUrl : _config?.LiveUrl) ?? "";
    }

    public string GetUrl() => _url;

    public CrossPromotionConfig? GetConfig() => _config;

    public CrossPromotionUI? GetUI() => _crossPromotionUI;

    public string GetAdKey() => _adKey;

    public Color GetBannerBackgroundColor() => _bannerBackgroundColor;

    public void SetBannerBackgroundColor(Color color) => _bannerBackgroundColor = color;

    public void CreateUI(
        ICrossPromotionController crossPromotionController,
        ICrossPromotionAnalytics crossPromotionAnalytics
    )
    {
        if (_config is null)
            return;
        // The old tree goes first, so if the template or its component is missing, GetUI returns
        // null and not the earlier view.
        DestroyUI();
        if (_config.InstantiatePrefab(_config.UIPrefab) is not { } copy || copy.Find<CrossPromotionUI>() is not { } ui)
            return;
        ui.Initialize(crossPromotionController, crossPromotionAnalytics, _config);
        _crossPromotionUI = ui;
        _config.DontDestroyOnLoadObject(copy);
    }

    public void OpenDebugger(string devKey, string liveKey)
    {
        if (_config is null)
            return;
        // A tool that still exists is only reactivated, so it keeps the keys it was first opened
        // with and the ones passed now are not used.
        if (_debuggerUI.Exists())
        {
            _debuggerUI.Node.Active = true;
            _debuggerUI.Show();
            return;
        }
        if (
            _config.InstantiatePrefab(_config.DebuggerUIPrefab) is not { } copy
            || copy.Find<DebugToolView>() is not { } tool
        )
            return;
        tool.Initialize(devKey, liveKey, true);
        _debuggerUI = tool;
        _config.DontDestroyOnLoadObject(copy);
    }

    /// <summary>Takes the views down; the debug tool does this when it builds its kit anew.</summary>
    public void Dispose() => DestroyUI();

    private void LoadConfig() => _config = CrossPromotionConfig.Load();

    private void DestroyUI()
    {
        if (_crossPromotionUI.Exists())
            _crossPromotionUI.Root.DestroyNow();
        // Dropped even when the tree is already gone, so that GetUI cannot hand out a destroyed
        // view.
        _crossPromotionUI = null;
    }
}
