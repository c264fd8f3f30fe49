namespace Quillora.App.Ui;

// The switches of the pointer, and the back key, which they do not affect.
public sealed partial class UIManager
{
    private bool hasDisabledInput;

    public void SetEventSystem(bool isOn)
    {
        UiEvents.Active = isOn;
        UiEvents.Enabled |= isOn;
    }

    /// <summary>Does nothing while input is off already.</summary>
    public void DisableEventSystem() => hasDisabledInput |= SuspendInput();

    /// <summary>Does nothing unless <see cref="DisableEventSystem"/> has had an effect before.</summary>
    public void EnableEventSystem() => UiEvents.Enabled |= hasDisabledInput;

    protected override void OnUpdate()
    {
        if (Inputs.WentUp(Key.Escape) && !IsModalLoading && IsAndroid)
            GoBack();
    }

    private static bool IsAndroid => PlatformServices.Current.Device.Platform == DevicePlatform.Android;

    /// <returns>Whether it was this call that switched it off.</returns>
    private static bool SuspendInput()
    {
        if (!UiEvents.IsOn)
            return false;
        UiEvents.Enabled = false;
        return true;
    }

    private static void GoBack()
    {
        if (PopupManager.Instance.CurrentPopup is { } popup)
        {
            if (!popup.DisableBackKey)
                popup.OnEventClose();
            return;
        }

        var scenes = SceneControlManager.Instance;
        if (scenes.IsLoadingScene)
            return;
        if (scenes.CurrentSceneType == SceneType.Lobby)
            PopupManager.Instance.Open(PopupType.PopupAppQuitCrossPromotion);
        else if (scenes.CurrentSceneType == SceneType.Game && GameMain.main is { isBonusTime: false, outOfGame: false })
            GameMain.main.OnPressButtonExit();
    }
}
