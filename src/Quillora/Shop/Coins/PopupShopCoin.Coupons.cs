using static Quillora.Analytics.AppEventManager;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Coins;

// The coupon that purchases fill: its gauge, its two icons, and the prices with and without it.
public sealed partial class PopupShopCoin
{
    private const float SliderSeconds = 0.1f;
    private const int FlyingCoupons = 10;

    public Gauge _sldSalePoint = null!;
    public Label _txtSalePoint = null!;

    /// <summary>[0] the 20 % coupon, [1] the 50 % one.</summary>
    public Button[] _saleCouponIcon = [];

    /// <summary>The bundles' base prices, shown beside the coupon's price while one is held.</summary>
    public readonly List<Label> _txtPackItemSaleList = [];
    public readonly List<Label> _txtItemSaleList = [];
    public Node _saleEndPos = null!;
    public Label _txtPoint = null!;
    public Tween? _slidTweener;

    private bool wasCouponUsed;

    private static int SalePoints => Player._salePoints;

    public void InitSaleSlider()
    {
        if (_sldSalePoint is null)
            return;
        SetCouponIcon();
        _sldSalePoint.Value = SalePoints / (float)Coupon.Full;
        if (SalePoints >= Coupon.Full)
        {
            Player.SaveSaleCoupon(true);
            CurrentCouponIcon.Interactable = true;
        }
        ShowPoints();
        ChangeItemPrice();
        SetSaleText();
    }

    /// <summary>Shows the icon of the coupon being collected, not yet usable, and lowers the flag.</summary>
    public void SetCouponIcon()
    {
        foreach (var icon in _saleCouponIcon)
            icon.Node.Active = false;
        CurrentCouponIcon.Node.Active = true;
        CurrentCouponIcon.Interactable = false;
        Player.SaveSaleCoupon(false);
    }

    /// <summary>While a coupon is held, each buy button's base price stands beside it.</summary>
    public void ChangeItemPrice()
    {
        var isHeld = Coupon.IsHeld;
        var store = IAPManager.Instance;
        foreach (var (i, label) in _txtPackItemSaleList.Index())
            ShowBasePrice(label, shopCoinPackageData[i].Product);
        foreach (var (k, label) in _txtItemSaleList.Index())
            ShowBasePrice(label, Product.Coin1 + k);

        void ShowBasePrice(Label label, Product product)
        {
            label.Node.Parent!.Active = isHeld;
            if (isHeld && store.IsStoreInitialized)
                label.Text = store.GetPrettyPrice(product);
        }
    }

    /// <summary>Each buy button shows the price of what it sells now.</summary>
    public void SetSaleText()
    {
        var store = IAPManager.Instance;
        if (store.IsStoreInitialized)
        {
            foreach (var (k, row) in listItem.Index())
            {
                row.Price.Text = store.GetPrettyPrice(Coupon.Current(Product.Coin1 + k));
                row.Buy.Interactable = store.AvailableToPurchaseProduct(Product.Coin1 + k);
            }
        }
        foreach (var row in shopCoinPackageBehavior)
            row.ChangePrice();
    }

    /// <summary>
    /// At the payment: the coupon held is used and the purchase's points are added. The show follows in
    /// <see cref="CallBackEffect"/>, but the points are the player's from now on.
    /// </summary>
    public void SettleCoupon(int points)
    {
        _currentPoint = points;
        var before = SalePoints;
        wasCouponUsed = Coupon.Settle(points);
        Events.SendAppEvenCouponBlock(points, Player.lastPlayedLevel, before, before + points, "1. Purchase");
        if (wasCouponUsed)
            LobbyCouponReset();
    }

    /// <summary>When a purchase's coins have landed: coupons fly to the gauge, which then fills.</summary>
    public void CallBackEffect()
    {
        if (!this.Exists() || IsClosed)
        {
            ReleaseInput();
            return;
        }
        if (wasCouponUsed)
            ResetCouponPoint();
        wasCouponUsed = false;
        UIManager.Instance.ShowGetCouponEffect(Node, Vector2.Zero, SetSaleSlider, FlyingCoupons, _saleEndPos);
        SetSaleText();
    }

    /// <summary>Shows the coupon used: the next one's icon, an empty gauge, and the plain prices.</summary>
    public void ResetCouponPoint()
    {
        var isHeld = Coupon.IsHeld;
        LobbyCouponReset();
        SetCouponIcon();
        Player.SaveSaleCoupon(isHeld);
        _sldSalePoint.Value = 0;
        ChangeItemPrice();
        ShowPoints();
    }

    public void SetSaleSlider()
    {
        if (!this.Exists())
        {
            ReleaseInput();
            return;
        }
        _slidTweener?.Kill();
        var target = SalePoints / (float)Coupon.Full;
        _slidTweener = Tweens
            .Of(Node, () => _sldSalePoint.Value, value => _sldSalePoint.Value = value, target, SliderSeconds)
            .Ease(Ease.Linear)
            .OnComplete(OnSliderFilled);
        ShowPoints();
    }

    public void SetPointText(int point)
    {
        _txtPoint.Text = $"+{point}";
        var label = _txtPoint.Node;
        label.Active = true;
        label.LocalPosition = _saleEndPos.LocalPosition;
        label.LocalScale = Vector2.Zero;
        label.KillTweens();
        label.TweenScale(1.2f, 1.2f).Ease(Ease.OutBounce).OnComplete(AfterPointText);
        label.TweenLocalY(_saleEndPos.LocalPosition.Y + 50, 0.5f).Ease(Ease.Linear);
    }

    /// <summary>The lobby's shop panel, at the end of a collect.</summary>
    public void CollectCallback()
    {
        SetSaleSlider();
        if (SalePoints >= Coupon.Full)
            Player.SaveSaleCoupon(true);
        SetSaleText();
    }

    /// <summary>A reward has brought coupon points.</summary>
    public void SetPuzzleGetPoint()
    {
        if (_sldSalePoint is null)
            return;
        _sldSalePoint.Value = SalePoints / (float)Coupon.Full;
        if (SalePoints >= Coupon.Full)
        {
            CurrentCouponIcon.Interactable = true;
            LobbyCouponFull();
            ChangeItemPrice();
        }
        ShowPoints();
    }

    public void LobbyCouponReset() => ForLobbyPanel(panel => panel.ResetCouponPoint());

    public void LobbyCouponUpdate() =>
        ForLobbyPanel(panel =>
        {
            panel._sldSalePoint.Value = SalePoints / (float)Coupon.Full;
            panel.ShowPoints();
        });

    public void LobbyCouponFull() =>
        ForLobbyPanel(panel =>
        {
            panel.CurrentCouponIcon.Interactable = true;
            panel.ChangeItemPrice();
            panel._sldSalePoint.Value = 1;
            panel.SetSaleText();
            panel.ShowPoints();
        });

    public void OnClickCouponPoint()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        PopupManager.Instance.Open(PopupType.PopupCouponPoint);
    }

    private Button CurrentCouponIcon => _saleCouponIcon[Coupon.Size == Coupon.Small ? 0 : 1];

    private void ShowPoints() => _txtSalePoint.Text = $"{SalePoints}/{Coupon.Full}";

    private void OnSliderFilled()
    {
        if (SalePoints >= Coupon.Full)
        {
            CurrentCouponIcon.Interactable = true;
            LobbyCouponFull();
            ChangeItemPrice();
            if (PopupManager.Instance.Open(PopupType.PopupCouponEffect) is PopupCouponEffect effect)
                effect.Init(Coupon.Size);
        }
        ReleaseInput();
        SetPointText(_currentPoint);
        LobbyCouponUpdate();
    }

    /// <summary>What follows a purchase's show.</summary>
    private void AfterPointText()
    {
        _txtPoint.Node.Active = false;
        if (isLobby && purchaseReachedStep != PurchaseReachedStep.Purchased)
            return;
        var popups = PopupManager.Instance;
        if (IsDoubleShop && !isLobby && !IsClosed)
            CloseShop();

        var lobby = SceneLobby.Current;
        if (lobby?._scrollManager is null)
        {
            if (!Player.EnabledDoubleShopCoin || purchaseReachedStep != PurchaseReachedStep.Purchased)
                return;
            if (!IsClosed && !isLobby)
                CloseShop();
            m_TempBox.adAccessedBy = AdAccessedBy.Coin_Store_Automatic_Popup;
            popups.Open(PopupType.PopupCoinDoubleShop);
        }
        else
        {
            lobby.ChangeLobby(Player.EnabledDoubleShopCoin ? 1 : 0);
        }
    }

    private void CloseShop() => OnEventClose();

    /// <summary>Acts on the lobby's shop panel after a change made in a shop popup over it.</summary>
    private void ForLobbyPanel(Action<PopupShopCoin> act)
    {
        if (isLobby || !PopupManager.Instance.IsOpenPopupNow())
            return;
        if (SceneLobby.Current?._shopPopup is { } panel && panel.Exists())
            act(panel);
    }
}
