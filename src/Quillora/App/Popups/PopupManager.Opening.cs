namespace Quillora.App.Popups;

public sealed partial class PopupManager
{
    /// <summary>Shows a popup at once, on top. The type that is on top already is returned as it is.</summary>
    /// <param name="enableBackCloseButton">A press on the blocker closes it.</param>
    /// <param name="holdEventOK">Its OK path calls back and leaves it open.</param>
    /// <param name="isReserve">Has no effect.</param>
    /// <param name="enableOverlapPopup">The blocker covers the popups beneath it.</param>
    /// <param name="enableBlocking">The blocker is shown.</param>
    /// <returns>Null for a type without a template.</returns>
    public Popup? Open(
        PopupType type,
        bool enableBackCloseButton = true,
        Action? actionCloseEvent = null,
        Action? actionEvent = null,
        Action? actionNegativeEvent = null,
        bool holdEventOK = false,
        bool holdEventNegative = false,
        bool isReserve = false,
        bool enableOverlapPopup = false,
        bool disableBackKey = false,
        bool enableBlocking = true,
        IPopupData? data = null
    ) =>
        Show(
            new(
                type,
                data,
                enableBackCloseButton,
                actionCloseEvent,
                actionEvent,
                actionNegativeEvent,
                holdEventOK,
                holdEventNegative,
                enableOverlapPopup,
                disableBackKey,
                enableBlocking
            )
        );

    /// <summary>Shows a popup when the screen is free, which may be now. A type waits at most once.</summary>
    /// <returns>True only when it was queued.</returns>
    public bool Add(
        PopupType type,
        IPopupData? popupdata = null,
        bool enableBackCloseButton = true,
        Action? actionCloseEvent = null,
        Action? actionEvent = null,
        Action? actionNegativeEvent = null,
        bool holdEventOK = false,
        bool holdEventNegative = false,
        bool isReserve = false,
        bool enableOverlapPopup = false,
        bool disableBackKey = false,
        bool enableBlocking = true
    ) =>
        ShowOrQueue(
            new(
                type,
                popupdata,
                enableBackCloseButton,
                actionCloseEvent,
                actionEvent,
                actionNegativeEvent,
                holdEventOK,
                holdEventNegative,
                enableOverlapPopup,
                disableBackKey,
                enableBlocking
            )
        );

    private bool ShowOrQueue(WaitingPopupItem request)
    {
        if (IsOnTop(request.Type) || TemplateOf(request.Type) is null)
            return false;
        if (!IsOpenPopupNow())
        {
            Show(request);
            return false;
        }
        if (waitingPopups.Any(waiting => waiting.Type == request.Type))
            return false;
        waitingPopups.Enqueue(request);
        return true;
    }

    private Popup? Show(WaitingPopupItem request)
    {
        if (IsOnTop(request.Type))
            return CurrentPopup;
        if (TemplateOf(request.Type) is not { } template)
            return null;

        var popup = template.Instantiate(ParentPopupGroup).Get<Popup>();
        popup.popupData = request.PopupData;
        popup.EnableOverlapPopup = request.EnableOverlapPopup;
        popup.DisableBackKey = request.DisableBackKey;
        popup.enableBackBlockingClose = request.EnableBackCloseButton;
        popup.Open(
            request.Type,
            request.ActionEvent,
            request.ActionNegativeEvent,
            request.ActionCloseEvent,
            request.HoldEventOK,
            request.HoldEventNegative
        );

        listOpenedPopupObject.Add(popup);
        popup.Node.BringToFront();
        RefreshTop();
        popup.SoundPlayShow();
        if (request.EnableBlocking)
            OnOffBackBlocker(true);
        popup.Node.Find<UITweenList>()?.PlayTweenListOpen();
        return popup;
    }

    private bool IsOnTop(PopupType type) => CurrentPopupType == type && CurrentPopup.Exists() && !CurrentPopup.IsClosed;

    private Template? TemplateOf(PopupType type)
    {
        var template = m_PopupList.GetPopup(type);
        if (template is null)
            Logger.Error("Popup prefab is null : " + type);
        return template;
    }

    /// <summary>A request to show a popup, now or from the queue.</summary>
    private sealed record WaitingPopupItem(
        PopupType Type,
        IPopupData? PopupData,
        bool EnableBackCloseButton,
        Action? ActionCloseEvent,
        Action? ActionEvent,
        Action? ActionNegativeEvent,
        bool HoldEventOK,
        bool HoldEventNegative,
        bool EnableOverlapPopup,
        bool DisableBackKey,
        bool EnableBlocking
    );
}
