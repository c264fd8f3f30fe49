namespace Quillora.App.Ui;

/// <summary>Which way the screen is turned. The numbers are the device's own.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    Landscape = 3,
}

/// <summary>What the interface needs for the whole run: loading cover, back key, coin bar and flying rewards.</summary>
public sealed partial class UIManager : MonoSingleton<UIManager>
{
    /// <summary>Kept here for the level screen, which is rebuilt for every level.</summary>
    public bool shakeSelectedBooster;

    private UIModalLoading modalLoading = null!;

    public event Action? eventCancelBooster;

    /// <summary>Raised when the screen turns, and once at first. Nothing is watched while nobody listens.</summary>
    public event Action<ScreenOrientation>? eventOrientation;
    public event Action<Vector2>? eventChangeResolution;

    /// <summary>Empty until it arrives, which may be never.</summary>
    public static string AdvertisingID { get; private set; } = "";
    public static string StoreURL => MarketVersionChecker.AndroidUrl + FrellGameSettings.BundleName;

    public bool IsModalLoading { get; private set; }
    public Vector2 referenceResolution { get; private set; } = new(720, 1280);
    public ScreenOrientation CurrentOrientationLandscapeOrPortrait { get; private set; }

    /// <summary>Not counted: one <see cref="HideLoading"/> ends any number of these.</summary>
    public void ShowLoading()
    {
        if (IsModalLoading)
            return;
        IsModalLoading = true;
        modalLoading.FadeIn(null);
    }

    public void HideLoading()
    {
        if (!IsModalLoading)
            return;
        IsModalLoading = false;
        modalLoading.FadeOut(null);
    }

    public void CancelBooster() => eventCancelBooster?.Invoke();

    public void SetResolution(Vector2 resolution)
    {
        referenceResolution = resolution;
        eventChangeResolution?.Invoke(resolution);
    }

    /// <summary>There is one typeface for all languages, so a font is a weight of it.</summary>
    public FontWeight GetLocalizeFont() => FontWeight.ExtraBold;

    public Sprite GetLockSprite() => Sprite.Named("items/lock");

    public bool IsNotchScreen() => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        modalLoading = Node.AddChild(UIModalLoading.Build()).Get<UIModalLoading>();
        Node.AddChild(BuildCoinBar());
        AdId.GetAdId(
            static (id, isTracking) =>
            {
                Logger.Info($"advertisingId {id} {isTracking}");
                AdvertisingID = id;
            }
        );
    }

    protected override void OnFixedStep() => CheckOrientation();

    private void CheckOrientation()
    {
        var orientation = Display.IsPortrait ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;
        if (eventOrientation is null || orientation == CurrentOrientationLandscapeOrPortrait)
            return;
        CurrentOrientationLandscapeOrPortrait = orientation;
        eventOrientation(orientation);
    }
}
