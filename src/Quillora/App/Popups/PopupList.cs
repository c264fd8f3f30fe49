namespace Quillora.App.Popups;

/// <summary>The popup templates by type: every class marked with <see cref="PopupForAttribute"/>.</summary>
public sealed class PopupList
{
    private readonly Dictionary<PopupType, Template> dicPopupList = [];

    public PopupList()
    {
        foreach (var (type, popupClass) in Declarations.Popups)
            Register(type, () => (Popup)Activator.CreateInstance(popupClass)!);
    }

    public IEnumerable<PopupType> Types => dicPopupList.Keys.Order();

    /// <summary>Instantiating it directly gives a popup that is not stacked, such as a panel of the lobby.</summary>
    public Template? GetPopup(PopupType type) => dicPopupList.GetValueOrDefault(type);

    /// <summary>Adds a template or puts another in its place.</summary>
    public void Register(PopupType type, Func<Popup> create) =>
        dicPopupList[type] = new Template(type.ToString(), () => create().Build(type));
}
