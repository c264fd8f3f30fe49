namespace Quillora.App.Ui;

/// <summary>The button of the lobby and the level screen that opens the settings.</summary>
public sealed class UIOptionButton(UIOptionButton.OptionMenuType optionMenuType) : Component
{
    public enum OptionMenuType
    {
        Lobby,
        Game,
    }

    /// <summary>A round button named "Settings": a gear in the lobby, a pause sign in a level.</summary>
    public static Node Build(OptionMenuType where, float size = 104)
    {
        var button = new UIOptionButton(where);
        var icon = where == OptionMenuType.Game ? "pause" : "gear";
        return Kit.IconButton(icon, button.OnPressMainButton, size: size).Named("Settings").With(button);
    }

    public void OnPressMainButton()
    {
        if (GameMain.main?.CanIWait() == true)
            UIManager.Instance.CancelBooster();
        var type = PlayerDataManager.Instance.GetNewLobbyPlayer()
            ? PopupType.PopupSetting
            : PopupType.PopupSettingLobby;
        (PopupManager.Instance.Open(type) as PopupSetting)?.SetPopup(optionMenuType);
    }
}
