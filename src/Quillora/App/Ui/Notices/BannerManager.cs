namespace Quillora.App.Ui.Notices;

public enum BannerType
{
    BannerNone = -1,
    BannerUpdate = 0,
    GettingToken = 1,
    CompleteQuest = 2,
    Max = 3,
}

/// <summary>The banner templates by type.</summary>
public sealed class BannerList
{
    private readonly Dictionary<BannerType, Template> dicBannerList = new()
    {
        [BannerType.BannerUpdate] = new(nameof(BannerType.BannerUpdate), BannerUpdateNotification.Build),
    };

    public Template? GetBanner(BannerType type) => dicBannerList.GetValueOrDefault(type);
}

/// <summary>Opens the notices that slide in at the top of the screen and leave by themselves.</summary>
public sealed class BannerManager : MonoSingleton<BannerManager>
{
    private readonly BannerList m_BannerList = new();
    private Node ParentPopupGroup = null!;

    public int OpenedBannerCount { get; private set; }

    /// <summary>Null for a type without a template.</summary>
    public Banner? Open(BannerType type)
    {
        if (m_BannerList.GetBanner(type) is not { } template)
            return null;
        OpenedBannerCount++;
        return template.Instantiate(ParentPopupGroup).Get<Banner>();
    }

    public void Close() => OpenedBannerCount--;

    protected override void OnCreate()
    {
        base.OnCreate();
        ParentPopupGroup = Kit.Layer("Safe area").With(new SafeArea());
        Node.AddChild(Views.Canvas("Banners", ViewDepth.Overlay, ParentPopupGroup));
    }
}
