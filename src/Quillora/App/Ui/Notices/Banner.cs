namespace Quillora.App.Ui.Notices;

/// <summary>A notice that slides in over the top edge, rests a moment, slides out and destroys itself.</summary>
public class Banner : Component
{
    private const float fromY = 55;
    private const float WideWindowMargin = 300;

    /// <summary>It stays after its rest, until <see cref="Hide"/> is run.</summary>
    public bool stopShowDelay;
    public float tweenValueInTime = 0.4f;
    public float tweenValueShowingTime = 2;
    public float tweenValueOutTime = 0.45f;

    private Node BGRectTransform = null!;
    private Node ObjectMainView = null!;

    /// <summary>While it rests on screen.</summary>
    public bool isShowing { get; private set; }

    public virtual void CloseBanner() => BannerManager.Instance.Close();

    /// <summary>A dormant node along its parent's top edge, with the card waiting just above it.</summary>
    protected Node Carrying(Node card)
    {
        BGRectTransform = card.Filling(new Insets(0, 6, 0, 0));
        ObjectMainView = AcrossTop(new Node("View", card)).Height(2 * fromY);
        ObjectMainView.AnchoredPosition = new Vector2(0, fromY);
        return AcrossTop(new Node(GetType().Name, ObjectMainView)).With(this);
    }

    protected override void OnStart() => StartRoutine(Show());

    protected override void OnUpdate()
    {
        var margin = Display.IsPortrait ? 0 : WideWindowMargin;
        BGRectTransform.OffsetMin = BGRectTransform.OffsetMin.WithX(margin);
        BGRectTransform.OffsetMax = BGRectTransform.OffsetMax.WithX(-margin);
    }

    protected Routine Hide()
    {
        ObjectMainView.TweenLocalY(fromY, tweenValueOutTime).Ease(Ease.InCubic);
        yield return Wait.Seconds(tweenValueOutTime * 0.25f);
        SoundSFX.Play(SFXIndex.SlidePopupHide);
        yield return Wait.Seconds(tweenValueOutTime * 0.75f);
        CloseBanner();
        Node.Destroy();
    }

    private static Node AcrossTop(Node node)
    {
        (node.AnchorMin, node.AnchorMax, node.SizeDelta) = (Pin.TopLeft, Pin.TopRight, Vector2.Zero);
        node.AnchoredPosition = Vector2.Zero;
        return node;
    }

    private Routine Show()
    {
        ObjectMainView.TweenLocalY(-fromY, tweenValueInTime).Ease(Ease.OutCubic);
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        yield return Wait.Seconds(tweenValueInTime);
        isShowing = true;
        yield return Wait.Seconds(tweenValueShowingTime);
        isShowing = false;
        if (!stopShowDelay)
            yield return Wait.For(Hide());
    }
}
