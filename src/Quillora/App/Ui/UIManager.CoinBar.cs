using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.Ui;

// The balance in the top left corner. It has a camera of its own, so that it can go above or below the popups.
public sealed partial class UIManager
{
    /// <summary>While set, coin counters keep the old balance. The first icon of a flight to arrive clears it.</summary>
    public static bool holdOnUpdateCoin;

    public Node ObjFreeShopCoinAlarm = null!;
    public Node ObjDoubleShopCoinAlarm = null!;

    // The bar's right edge, 278 from the left, and its lower edge, 102 below the top, with a little air below.
    private static readonly Vector2 coinBarCorner = new(278, 114);

    // A "x2" or "Free" alarm hangs below the bar, down to about 146 once tilted and at the top of its pulse.
    private static readonly Vector2 coinBarCornerWithAlarm = new(278, 156);

    // Where the coin sits on the bar, from its middle.
    private static readonly Vector2 coinSpot = new(-90, 4);

    private Node coinBar = null!;
    private Button coinButton = null!;

    public Camera CoinCurrencyCamera => coinBar.ShownBy;

    private static bool IsEditorTestPlay => SceneControlManager.Instance.OldSceneType == SceneType.MapTool;

    /// <summary>Shows the bar above or below the popups, except in a level that the editor has started.</summary>
    public void SetCoinCurrencyMenuLayer(bool isPopupOverLayer)
    {
        if (IsEditorTestPlay)
            return;
        ShowCoinCurrentMenuLayer();
        CoinCurrencyCamera.Depth = isPopupOverLayer ? ViewDepth.CoinBarOverPopups : ViewDepth.CoinBar;
    }

    public void ShowCoinCurrentMenuLayer() => SetCoinBarShown(true);

    public void HideCoinCurrentMenuLayer() => SetCoinBarShown(false);

    public void ShowDoubleShopCoinAlarm(bool show)
    {
        ObjDoubleShopCoinAlarm.Active = show;
        HideDailyFreeCoinTag();
    }

    public void HideDailyFreeCoinTag()
    {
        ObjFreeShopCoinAlarm.Active = false;
        SetCoinBarShown(coinBar.Active);
    }

    // Dialogs keep clear of the bar and of its alarm while they show, so that neither ever covers a title.
    private void SetCoinBarShown(bool isShown)
    {
        coinBar.Active = isShown;
        var alarmed = ObjDoubleShopCoinAlarm.Active || ObjFreeShopCoinAlarm.Active;
        WindowFit.TopBarCorner = isShown ? (alarmed ? coinBarCornerWithAlarm : coinBarCorner) : default;
    }

    private Node BuildCoinBar()
    {
        coinButton = new Button { Clicked = () => OnPopupShopCoin(coinButton) };
        var button = new Node(
            "AddCoin",
            Surface("ui/pill").Filling(new Insets(34, 6, 14, 6)),
            Number().Named("Balance").Sized(122, 50).Pinned(Pin.Center, 14, 3).With(new UpdateCoin()),
            Picture("items/coin", 82).Pinned(Pin.Center, coinSpot.X, coinSpot.Y),
            Badge(Mark.Plus).Sized(64).Pinned(Pin.Right, -22, 1).Into(out Node plus),
            Alarm("UI_COINS_FREE").Into(out ObjFreeShopCoinAlarm),
            Alarm("UI_COINS_DOUBLE").Into(out ObjDoubleShopCoinAlarm)
        );
        button.Sized(260, 80).Pinned(Pin.TopLeft, 148, -62).Blocking().With(coinButton).With(new ButtonLook(plus));
        var safeArea = Layer("Safe area", button).With(new SafeArea());
        return coinBar = Views.Canvas("Coin bar", ViewDepth.CoinBar, safeArea).Hidden();

        static Node Alarm(string key) =>
            Badge(Text(key))
                .Pinned(Pin.BottomRight, -22, -8)
                .Tilted(8)
                .With(new UITweenScale { loop = true, delay = 3 })
                .Hidden();
    }
}
