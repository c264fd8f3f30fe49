using Quillora.StandIns.Servers.Game;

namespace Quillora.Tools.Gallery.Pages;

/// <summary>The test account's login sheet, a login that fails, and the news that new levels have arrived.</summary>
internal sealed class PlayerDataPages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        [
            new("social-login-sheet", OpenLoginSheet),
            new("social-login-failed", FailToLogIn),
            new("levels-updated", ArriveWithNewLevels),
        ];

    private static void OpenLoginSheet(HeadlessHost host)
    {
        host.StartGame();
        host.ClickWhenReady("Settings");
        host.ClickWhenReady("OnPressButtonFacebook");
        host.StepUntil(() => host.TryFind("TestAccountSheet") is not null);
        host.StepSeconds(1);
    }

    private static void FailToLogIn(HeadlessHost host)
    {
        host.StartGame();
        host.ClickWhenReady("Settings");
        LogInOffline(host);
        host.StepSeconds(1);
    }

    /// <summary>
    /// What the settings' login button does in a game that is online, with the login's server gone as it is pressed:
    /// the alert says so. Steps until it opens.
    /// </summary>
    internal static void LogInOffline(HeadlessHost host)
    {
        host.Network.IsOffline = true;
        UIManager.Instance.ShowLoading();
        FacebookManager.Instance.CallFBLogin(AppEventManager.FacebookLoginFromWhere.Option_Popup);
        host.StepUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupCommonAlarm);
    }

    // A player who had cleared every level comes back a day later, and the server has twenty more.
    private static void ArriveWithNewLevels(HeadlessHost host)
    {
        Prefs.SetInt(PlayerDataManager.KEY_LEVEL, 180);
        Prefs.SetBool(PlayerDataManager.KEY_HEADER_ALL_CLEAR_LEVEL_TAG, true);
        host.StartGame();
        host.StepUntil(() =>
            SceneControlManager.Instance is { CurrentSceneType: SceneType.Lobby, IsLoadingScene: false }
        );
        PopupManager.Instance.CloseAllPopup();
        host.StepSeconds(1);
        ServedTables.SetOption("MAX_LEVEL", "200");
        host.Pause();
        host.Resume(away: TimeSpan.FromHours(25));
        host.StepUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupCommonInfo);
        host.StepSeconds(1);
    }
}
