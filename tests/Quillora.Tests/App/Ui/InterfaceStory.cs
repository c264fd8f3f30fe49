namespace Quillora.Tests.App.Ui;

/// <summary>A story about the interface services, with plain stand-ins for other areas' popups.</summary>
public abstract class InterfaceStory : Story
{
    protected static UIManager Ui => UIManager.Instance;
    protected static PopupManager Popups => PopupManager.Instance;
    protected static PlayerDataManager Player => PlayerDataManager.Instance;

    protected static void UseBlank(params PopupType[] types)
    {
        foreach (var type in types)
            Popups.m_PopupList.Register(type, () => new BlankPopup());
    }

    protected static List<string> TextsIn(Node node) => node.FindAllBelow<Label>().ConvertAll(label => label.Text);

    /// <summary>Opens a popup and lets it spring in.</summary>
    protected T Open<T>(PopupType type, Action<T>? fill = null)
        where T : Popup
    {
        var popup = Assert.IsAssignableFrom<T>(Popups.Open(type));
        fill?.Invoke(popup);
        StepSeconds(1);
        return popup;
    }

    private sealed class BlankPopup : Popup
    {
        protected override Node Layout() => new("Blank");
    }
}
