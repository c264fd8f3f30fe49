using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Ads.CrossPromotion;

/// <summary>A place that shows one of the older client's pictures once they are ready.</summary>
public sealed class ZDCrossPromotionImage : Component, IZDCrossPromotionObserver
{
    public ZDXPMSource Source;

    /// <summary>Shown together with the picture, and hidden while the client promotes nothing.</summary>
    public Node? ActiveOrDeactiveGameObject;

    public Image TargetImage = null!;

    /// <summary>The banner among the lobby's episode rows: a tap on it opens the promotion's popup.</summary>
    public static Node BannerRow(Node row)
    {
        var slot = new ZDCrossPromotionImage { Source = ZDXPMSource.Banner, ActiveOrDeactiveGameObject = row };
        row.AddChild(
            Tappable(
                    slot.OnClickIcon,
                    new Node("Picture").With(slot.TargetImage = new Image { Fit = ImageFit.KeepAspect })
                )
                .Named("CrossPromotionBanner")
                .Filling(6)
        );
        return row.With(slot);
    }

    public void SetImage()
    {
        ActiveOrDeactiveGameObject?.Active = true;
        TargetImage.Sprite = ZDCrossPromotion.Instance.GetTexture(Source);
        if (Source == ZDXPMSource.Banner && SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby)
            Stage.Find<LevelMap>()?.CompletedZDCrossProtmotion();
    }

    public void OnClickIcon()
    {
        if (PopupManager.Instance.Open(PopupType.PopupAppQuitCrossPromotion) is PopupAppQuitCrossPromotion popup)
            popup._isDontQuit = true;
    }

    public void OnPressDownloadButton() => ZDCrossPromotion.Instance.OnPressBanner(Source);

    protected override void OnStart()
    {
        var client = ZDCrossPromotion.Instance;
        ActiveOrDeactiveGameObject?.Active = client.IsEnable;
        client.AddObserver(this);
    }
}

/// <summary>Starts the older client's request on its own, for a scene that shows it off.</summary>
public sealed class ZDCrossPromotionDemo : Component
{
    protected override void OnStart() => ZDCrossPromotion.Instance.LoadData();
}
