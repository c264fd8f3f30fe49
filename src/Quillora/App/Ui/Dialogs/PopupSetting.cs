/*
 * Handles what the settings popup shows and what its buttons do. SetPopup fills in the device and
 * version lines and picks the buttons that suit the place it was opened from, while OnEnable sets
 * the toggles from the saved sound options. The toggles show "muted" whereas the player data
 * stores "on", so the value is inverted in both directions. Login runs elsewhere and reports
 * nothing back here; OnUpdate polls its state to keep the caption right.
 */
namespace Quillora.App.Ui.Dialogs;

/// <summary>Sound, account, help and the way out. Players from before the new lobby can also choose their lobby here.</summary>
[PopupFor(PopupType.PopupSetting, PopupType.PopupSettingLobby)]
public sealed partial class PopupSetting : Popup
{
    private const string ProductName = "Quillora";

    public enum OptionType
    {
        Basic,

        /// <summary>With the button that switches lobbies.</summary>
        New,
    }

    public UIOptionButton.OptionMenuType type { get; private set; }

    /// <summary>
    /// Derived from the popup type at each read, so one class serves both registered types without
    /// a flag to keep in step.
    /// </summary>
    private OptionType _type => m_PopupType == PopupType.PopupSettingLobby ? OptionType.New : OptionType.Basic;

    private static IDevice Device => PlatformServices.Current.Device;
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void SetPopup(UIOptionButton.OptionMenuType type)
    {
        this.type = type;
        deviceID.Text = PlayerDataManager.GetDeviceID();
        // A developer's own build has no stamps.
        var stamps = $"-{BuildNumber.GetJenkinsBuildVersion()}.{BuildNumber.GetGitLashHash()}".TrimEnd('-', '.');
        // TrimEnd has removed the separators that missing stamps leave behind: build 12 without a
        // hash gives "-12.", which is shown as "-12".
        DebugBuildVersion.Text = $"Ver : {GlobalSetting.ConfigData.AppVersion}{stamps}";
        // The type decides between leaving the app and leaving the level. For a type other than
        // Lobby or Game both buttons are off.
        buttonHome.Active = type == UIOptionButton.OptionMenuType.Lobby;
        buttonQuit.Active = type == UIOptionButton.OptionMenuType.Game;
        // Offers the lobby that the player is not in: from the classic one, entry 0 leads to the
        // paged lobby, and otherwise entry 1 leads back. This only switches a button on, relying
        // on both having been built hidden.
        if (_type == OptionType.New)
            btnNewLobb[LobbyVariant.Current == LobbyVariant.Classic ? 0 : 1].Active = true;
    }

    /// <param name="changed">Whether it is muted now.</param>
    public void OnToggleSoundBGMButton(bool changed)
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        Player.IsOnSoundBGM = !changed;
        Sounds.MusicVolume = changed ? 0 : 1;
        Player.SaveOptionSound();
    }

    /// <param name="changed">Whether they are muted now.</param>
    public void OnToggleSoundEffectButton(bool changed)
    {
        Player.IsOnSoundEffect = !changed;
        Sounds.EffectsMuted = changed;
        if (changed)
            Sounds.StopEffects();
        Player.SaveOptionSound();
        // Comes after the mute state is set, so that the click is heard when effects are switched
        // on and not when they are switched off.
        SoundSFX.Play(SFXIndex.ButtonClick);
    }

    public void OnPressButtonFacebook()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (FacebookManager.Instance.IsLogin)
        {
            FacebookManager.Instance.CallFBLogout();
            CloseSelf();
        }
        else if (IRVManager.Instance.CurrentNetStatus == NetStatus.Offline)
        {
            PopupManager.Instance.Open(PopupType.PopupConnectionLost, enableOverlapPopup: true);
        }
        else
        {
            // The popup stays open during a login, unlike after a logout, and OnUpdate changes the
            // caption once the login has succeeded.
            UIManager.Instance.ShowLoading();
            FacebookManager.Instance.CallFBLogin(AppEventManager.FacebookLoginFromWhere.Option_Popup);
        }
    }

    /// <summary>Quits the app.</summary>
    public void OnPressTitle()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        Runtime.Quit();
    }

    public void OnPressGameQuit()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        // Ignores the press, apart from its click sound, while the board is being set up for the
        // first time.
        if (GameMain.main is { isFirstBoardSetting: true })
            return;
        // Closing here does not end the method: in the game scene the exit request below still
        // follows.
        if (TXTimer.Instance.CheckBlockCollect())
            CloseSelf();
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Game)
            GameMain.main?.OnPressButtonExit();
    }

    public void OnPressCopyToClipboard()
    {
        AndroidNativeUtils.SetTextToClipboard($"DeviceID : {PlayerDataManager.GetDeviceID()}");
        AndroidNativeUtils.ShowToast(Lang.Get("UI_SETTINGS_COPIED"));
    }

    public void OnPressHelpShiftFAQ() => ButtonLinkToCSUrl.OnPressButton();

    // Not translated: support reads it.
    public void OnPressCSMail()
    {
        // Subject and body are escaped because spaces, brackets or an ampersand would otherwise
        // break the query of the mailto address.
        var subject = Uri.EscapeDataString($"[{ProductName}]");
        var body = Uri.EscapeDataString(
            $"Thank you for your honest feedback.(DeviceID:{PlayerDataManager.GetDeviceID()}, "
                + $"AppVersion:{GlobalSetting.ConfigData.AppVersion}({Device.Platform})"
        );
        var mail = FrellGameSettings.Text("supportMail");
        AddressNotOpened.OpenOrOffer($"mailto:{mail}?subject={subject}&body={body}", shown: mail);
    }

    public void OnClickChange(string lobby)
    {
        // Leaves the counts alone when the lobby would not change; they are zeroed only ahead of a
        // real switch.
        if (lobby == LobbyVariant.Current)
            return;
        (Player._getCollectCnt, Player._getStarCnt) = (0, 0);
        LobbyVariant.SwitchTo(lobby, "Option");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ToggleSoundBGMButton.SetSilently(!Player.IsOnSoundBGM);
        ToggleSoundEffectButton.SetSilently(!Player.IsOnSoundEffect);
    }

    // A login ends while the popup is open.
    protected override void OnUpdate() => loginCaption.Text = FacebookManager.Instance.IsLogin ? logOutText : logInText;
}
