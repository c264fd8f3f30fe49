namespace Quillora.Lobby;

/// <summary>The player's home between levels: four pages side by side, or for older profiles the level map alone.</summary>
public sealed partial class SceneLobby : SceneClass
{
    private const string InitBlockKey = "InitBlock";
    private const float IconTickTime = 0.1f;
    private const float ReadPopupArtAfter = 0.5f;

    /// <summary>Until the end of the run's first show.</summary>
    public static bool firstLobby = true;

    // The older lobby has no pages, and so none of these.
    public ScrollManager? _scrollManager;
    public PuzzlePanel? puzzle;
    public BlockCollectPanel? blockCollect;

    public List<PopupShopCoin> _shopPopupList = [];
    public PopupShopCoin? _shopPopup;
    public LevelMap levelMap = null!;

    /// <summary>The Play button, to which won items fly.</summary>
    public Node _NomalLevel = null!;

    public ControllerFirstLobby? _controllerFirstLobby;
    public ControllerLobbyIcon? _controllerLobbyIcon;
    public ControllerLobbyAlertPoup? _controllerAlertPopup;

    private Node iconTargetRect = null!;
    private Node _HardLevel = null!;
    private Node _casLobby = null!;
    private Node crossPromotionButton = null!;
    private Image ImageTobrinthCrossPromotionButtonIcon = null!;
    private UIIconStarterPack iconStartPack = null!;
    private Label _currentLevel = null!;
    private ButtonLook playLook = null!;

    /// <summary>The lobby while it is the current scene.</summary>
    public static SceneLobby? Current =>
        SceneControlManager.Instance is { CurrentSceneType: SceneType.Lobby, CurrentScene: SceneLobby lobby }
            ? lobby
            : null;

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>The Play button.</summary>
    public void GameStart()
    {
        int level = Player.CurrentLevelNo;
        SoundSFX.Play(SFXIndex.ButtonClick);
        MapData.main = new MapData(level);
        var data = new PopupDataGameStart { level = level, ready_from = "lobby_ready" };
        Popups.Open(PopupType.PopupGameStart, enableBackCloseButton: false, actionEvent: SetGameStart, data: data);
        AppEventManager.Instance.SendAppEventReady("lobby", level);
    }

    public void SetGameStart() => LobbyManager.StartLevel(Player.CurrentLevelNo);

    public void OnPressDailySpin() => Popups.Open(PopupType.PopupEventDailySpinReward);

    public void OnPressNoAds() => Popups.Open(PopupType.PopupNoAdsPack);

    public void OnPressStartPack() => Popups.Open(PopupType.PopupStarterPack);

    public void OnPressTobrinthPromotion() => Popups.Open(PopupType.PopupTobrinthCrossPromotion);

    public void OnShareWithFriends() =>
        PlatformServices.Current.Device.Share(
            Settings.Text("app", "installLink"),
            "Vessmark : Orlisk - DOWNLOAD NOW!",
            "Play with friends!"
        );

    public void SetNoAds()
    {
        AdNetworkManager.Instance.SetNoAds();
        AdNetworkManager.Instance.HideBanner();
    }

    /// <summary>The ad-free time has run out. Ads bought off for good stay off.</summary>
    public void SetNoAdsFalse()
    {
        if (!PopupNoAdsPack.IsBought)
            AdNetworkManager.Instance.SetNoAdsFalse();
    }

    public void OnPurchaseSuccessNoAds()
    {
        PopupNoAdsPack.MarkBought();
        OnPurchaseCompletedNoAds();
        SetNoAds();
    }

    public void OnPurchaseCompletedNoAds() => UIManager.Instance.HideLoading();

    /// <summary>Shows the plain shop (0) or the double-coin one (1) on the shop page.</summary>
    public void ChangeLobby(int idx)
    {
        if (_shopPopup is null || _shopPopup == _shopPopupList[idx])
            return;
        _shopPopup.Node.Active = false;
        _shopPopup = _shopPopupList[idx];
        _shopPopup.Node.Active = true;
    }

    public void RefreshCrossPromotionIcon()
    {
        var client = KQ_main.instance;
        var icon =
            ServerDataTable.Instance.EnableTobrinthCrossPromotion && client.isCrossPromotionSuceess
                ? client.KQ_SmallIcon
                : null;
        ImageTobrinthCrossPromotionButtonIcon.Sprite = icon;
        crossPromotionButton.Active = icon is not null;
    }

    public void ResetBlockCollectImage() => blockCollect?.SetCollectEvent();

    /// <summary>Queues the popups of the running events behind whatever is open.</summary>
    public void QueueEventAlerts() => _controllerAlertPopup = new ControllerLobbyAlertPoup();

    public override void OnSceneHideEnd() => UIManager.Instance.HideCoinCurrentMenuLayer();

    protected override void OnEnable() => RefreshCrossPromotionIcon();

    protected override void OnStart()
    {
        if (Prefs.GetInt(InitBlockKey) == 0)
        {
            Player.InitCollect();
            Prefs.SetInt(InitBlockKey, 1);
        }
        TXTimer.Instance.InitCheckTwobyTwo();
        TXTimer.Instance.CheckBlockCollect();
        ServerDataTable.Instance.LoadTableCollectIdx_New(Player.GetCollectOrder());
        AdNetworkManager.Instance.LoadNoAds();
        puzzle?.PuzzleInit();
        blockCollect?.SetCollectEvent();
        StartRoutine(CheckLobbyIconTime());
        _controllerFirstLobby = new ControllerFirstLobby();

        bool isHard = Player.CurrentLevelNo % 10 == 0;
        _currentLevel.Text = Lang.Get("LOBBY_PLAY_LEVEL", Player.CurrentLevelNo);
        (_HardLevel.Active, playLook.Tone) = (isHard, isHard ? Tone.Hard : Tone.Go);
        ChangeLobby(Player.EnabledDoubleShopCoin ? 1 : 0);
        _casLobby.TweenOpacity(0, 1).OnComplete(() => _casLobby.Active = false);
        StartRoutine(ReadPopupArtAhead());
    }

    /// <summary>
    /// The lobby's popups, its own chain first, come up soon. Not before its load is over and its first frames are
    /// drawn, which would otherwise wait for the reader.
    /// </summary>
    private static Routine ReadPopupArtAhead()
    {
        var scenes = SceneControlManager.Instance;
        yield return Wait.Until(() => !scenes.IsLoadingScene);
        yield return Wait.Seconds(ReadPopupArtAfter);
        Sprite.ReadAhead(Kit.LandscapeArt);
    }

    private Routine CheckLobbyIconTime()
    {
        var pack = Player.GetData<StartPackData>()!;
        while (true)
        {
            if (pack is { IsBuy: 0, OpenTime: not "" } && pack.IsOpenStartPackTime())
                iconStartPack.Active(pack.RemainTime);
            else
                iconStartPack.DeActive();
            _controllerLobbyIcon?.Tick();
            yield return Wait.Seconds(IconTickTime);
        }
    }
}
