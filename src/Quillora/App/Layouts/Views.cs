namespace Quillora.App.Layouts;

/// <summary>The depth of every camera, from back to front. A higher one draws later and is hit first.</summary>
public static class ViewDepth
{
    public const int Backdrop = -2;
    public const int World = -1;

    /// <summary>The lobby, the level's panels, the editor.</summary>
    public const int SceneUi = 0;

    /// <summary>The board, for the moments when something flies out of a panel onto it.</summary>
    public const int WorldOverUi = 1;
    public const int CoinBar = 1;
    public const int Effects = 2;
    public const int Popups = 10;
    public const int CoinBarOverPopups = 13;

    /// <summary>Fireworks and notice banners.</summary>
    public const int Overlay = 20;
    public const int AdBanner = 25;

    /// <summary>The scene fade, the splash and the loading cover.</summary>
    public const int Cover = 30;

    /// <summary>Questions that come before the game: age and tracking.</summary>
    public const int Consent = 35;

    /// <summary>What the system would draw over the app: store and login sheets, full-screen ads.</summary>
    public const int PlatformSheets = 40;
    public const int Toast = 50;
}

/// <summary>Builds the game's cameras and canvases.</summary>
public static class Views
{
    /// <summary>The sorting layer of the board, and the one for effects above it.</summary>
    public const string DefaultLayer = "Default";
    public const string GameEffectLayer = "GameEffect";

    /// <summary>
    /// A node that fills the window in canvas units and has a camera of its own (<c>node.Camera</c>), at one of the
    /// depths of <see cref="ViewDepth"/>.
    /// </summary>
    public static Node Canvas(string name, int depth, params ReadOnlySpan<Node?> children)
    {
        var node = new Node(name, children);
        node.Camera = node.Add(new Camera { Depth = depth });
        return node.With(new Canvas()).With(new DynamicCanvasScaler());
    }

    /// <summary>The main camera, which shows whatever hangs under no canvas.</summary>
    public static Node WorldCamera() =>
        new Node("Main Camera").With(new Camera { IsMain = true, Depth = ViewDepth.World });

    [OnGameStart]
    internal static void DefineSortingLayers() => SortingLayers.Define(DefaultLayer, GameEffectLayer);
}
