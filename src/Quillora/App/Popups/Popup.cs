namespace Quillora.App.Popups;

/// <summary>Whatever an opener hands to its popup.</summary>
public interface IPopupData;

/// <summary>
/// The base of every popup: three ways out, each of which closes this popup first and calls the opener back afterwards.
/// Once it is closed they do nothing, so a late timer or a second press cannot close another popup or call back twice.
/// </summary>
public abstract partial class Popup : Component
{
    public PopupType m_PopupType = PopupType.PopupNone;
    public IPopupData? popupData;
    public Action? eventOK;
    public Action? eventNegative;
    public Action? eventClose;
    public bool holdEventOK;
    public bool holdEventNegative;
    public bool enableBackBlockingClose;
    public bool EnableOverlapPopup;
    public bool DisableBackKey;
    public bool UseClosingByBlocker = true;

    /// <summary>Closing only deactivates it, and it springs in again whenever it is activated.</summary>
    public bool DontDestroy;

    /// <summary>Closing it is announced through <see cref="PopupManager.eventPoupClose"/>.</summary>
    public bool IsCloseEvent;

    /// <summary>An exit that does more than its base asks this first. Never set on a popup that is not stacked.</summary>
    public bool IsClosed { get; internal set; }

    public virtual void Open(
        PopupType popupType,
        Action? actionEvent,
        Action? actionNegativeEvent,
        Action? actionCloseEvent,
        bool holdEventOK,
        bool holdEventNegative
    )
    {
        m_PopupType = popupType;
        (eventOK, eventNegative, eventClose) = (actionEvent, actionNegativeEvent, actionCloseEvent);
        (this.holdEventOK, this.holdEventNegative) = (holdEventOK, holdEventNegative);
    }

    public virtual void SoundPlayShow()
    {
        if (m_PopupType != PopupType.PopupRewardItems)
            SoundSFX.Play(SFXIndex.ZoomPopupShow);
    }

    public virtual void SoundPlayHide() { }

    public virtual void OnEventOK()
    {
        if (IsClosed)
            return;
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (!holdEventOK)
            CloseSelf();
        eventOK?.Invoke();
    }

    public virtual void OnEventNegative()
    {
        if (IsClosed)
            return;
        if (!holdEventNegative)
            CloseSelf();
        eventNegative?.Invoke();
    }

    /// <summary>The close button, the back key and a press on the blocker.</summary>
    public virtual void OnEventClose()
    {
        if (IsClosed)
            return;
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Game)
            UIManager.Instance.HideCoinCurrentMenuLayer();
        SoundSFX.Play(SFXIndex.PopupHideAfterClick);
        CloseSelf();
        eventClose?.Invoke();
    }

    /// <summary>Closes this popup, wherever it lies in the stack, without a sound or a callback.</summary>
    public void CloseSelf() => PopupManager.Instance.Close(this);

    /// <summary>A dormant node that fills its parent and carries this popup and its layout.</summary>
    internal Node Build(PopupType type)
    {
        m_PopupType = type;
        var root = new Node(type.ToString()) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        root.With(this).With(new UiGroup()).AddChild(Layout());
        return root;
    }

    /// <summary>
    /// The template: builds the tree and sets the fields that point into it. It runs before the create hook, with
    /// <see cref="Component.Node"/> and <see cref="m_PopupType"/> set and nothing else of the opener's.
    /// </summary>
    protected abstract Node Layout();
}
