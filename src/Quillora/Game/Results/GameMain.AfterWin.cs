/*
 * Chooses what follows a cleared level and remembers in the preferences what the player has been
 * asked. OnEventWinPopupNext picks one branch, and the rating and review popups lead on to
 * OpenPopupGameResult. That method points MapData.main at the player's current level before it
 * queues the start popup, so code that needs the cleared level's gid must read it earlier.
 */
namespace Quillora.Game;

// From the clear popup on: to the next level, perhaps by way of a request for a rating, or back to the lobby.
public partial class GameMain
{
    private const int RatingAfterLevel = 30;
    private const int ReviewAfterLevel = 100;
    private const string KeyAskedForRating = "Rating";
    private const string KeyAskedForReview = "Rating100";

    private ControllerFirstLobby? controllerFirstLobby;
    private ControllerLobbyAlertPoup? controllerAlertPopup;

    public void OnEventWinPopupNext()
    {
        if (LeaveIfTestPlay())
            return;

        var level = MapData.main.gid;
        // The order of the tests matters. The limits are exclusive, so level 31 is the first that
        // can ask for a rating. At level 101 with no rating asked yet, the rating still comes
        // first, and the review waits for a later win.
        if (level == ServerDataTable.MAX_LEVEL)
            SceneControlManager.Instance.LoadScene(SceneType.Lobby);
        else if (level > RatingAfterLevel && Prefs.GetInt(KeyAskedForRating) == 0)
            AskForRating();
        else if (level > ReviewAfterLevel && !Prefs.Has(KeyAskedForReview) && !Prefs.Has(PopupReview.GoStoreKey))
            AskForReview();
        else
            OpenPopupGameResult();
    }

    /// <summary>Queues the next level's start popup, behind any that the events have to show.</summary>
    public void OpenPopupGameResult()
    {
        // Refresh comes before the creation, so a controller made here for the first time is not
        // refreshed as well.
        controllerFirstLobby?.Refresh();
        controllerFirstLobby ??= new();
        controllerAlertPopup?.Refresh();
        controllerAlertPopup ??= new();

        var level = PlayerDataManager.Instance.CurrentLevelNo;
        MapData.main = new MapData(level);
        PopupManager.Instance.Add(
            PopupType.PopupGameStart,
            new PopupDataGameStart { level = level },
            actionCloseEvent: OnEventWinPopupClose
        );
    }

    public void OnEventWinPopupClose() => LeaveBoard(isWin: true);

    public void OnEventBonusLevelClearPopupOK() => GotoGameToLobby(true);

    public void EndLoadScene()
    {
        var player = PlayerDataManager.Instance;
        if (player.isBonusLevelClear)
        {
            // Cleared before the popup opens, because closing it calls this method again: the
            // second call finds the flag false and goes on to the lobby.
            player.isBonusLevelClear = false;
            PopupManager.Instance.Open(PopupType.PopupBonusLevelClearReward, actionCloseEvent: EndLoadScene);
            return;
        }

        CurrentLevelCache.LogAppEvent(true);
        SceneControlManager.Instance.LoadScene(SceneType.Lobby);
    }

    private void AskForRating()
    {
        // Stored before the popup opens, so the request counts as made whatever the answer.
        Prefs.SetInt(KeyAskedForRating, 1);
        PopupManager.Instance.OpenCommonPopup(
            PopupType.PopupCommonYesNo,
            Lang.Get("POPUP_RATING_TITLE"),
            Lang.Get("POPUP_RATING_DESC"),
            actionCloseEvent: OpenPopupGameResult,
            actionEvent: GoToStore,
            actionNegativeEvent: OpenPopupGameResult
        );
    }

    private void GoToStore()
    {
        // OnEventWinPopupNext tests this key too, so a player sent to the store from here is not
        // asked for a review later.
        Prefs.SetBool(PopupReview.GoStoreKey, true);
        OpenPopupGameResult();
        PlatformServices.Current.Device.OpenUrl(UIManager.StoreURL);
    }

    private void AskForReview()
    {
        Prefs.SetInt(KeyAskedForReview, 1);
        PopupManager.Instance.Open(
            PopupType.PopupReview,
            actionCloseEvent: OpenPopupGameResult,
            actionNegativeEvent: OpenPopupGameResult
        );
    }
}
