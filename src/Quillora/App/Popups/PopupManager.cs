namespace Quillora.App.Popups;

/// <summary>
/// The stack of popups on screen, of which only the top one takes presses, and the queue of those that wait for an
/// empty screen. What the player asks for is opened; what the game brings up by itself is added.
/// </summary>
public sealed partial class PopupManager : MonoSingleton<PopupManager>
{
    private readonly List<Popup> listOpenedPopupObject = [];
    private readonly Queue<WaitingPopupItem> waitingPopups = [];

    /// <summary>Raised for a popup with <see cref="Popup.IsCloseEvent"/>, while it still counts as stacked.</summary>
    public event Action<PopupType>? eventPoupClose;

    public PopupList m_PopupList { get; } = new();
    public Popup? CurrentPopup { get; private set; }
    public PopupType CurrentPopupType => CurrentPopup?.m_PopupType ?? PopupType.PopupNone;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<Popup> OpenedPopups => listOpenedPopupObject;

    public bool IsOpenPopupNow() => listOpenedPopupObject.Count > 0;

    /// <summary>Closes the top popup. A popup closes itself with <see cref="Popup.CloseSelf"/> instead.</summary>
    public void Close()
    {
        if (CurrentPopup is { } top)
            Close(top);
        else
            Settle();
    }

    /// <summary>Does nothing for a popup that is not, or no longer, in the stack.</summary>
    public void Close(Popup popup)
    {
        if (popup.IsClosed || !listOpenedPopupObject.Contains(popup))
            return;
        try
        {
            Dismiss(popup);
            if (popup.IsCloseEvent)
                eventPoupClose?.Invoke(popup.m_PopupType);
        }
        finally
        {
            listOpenedPopupObject.Remove(popup);
            Settle();
        }
    }

    /// <summary>Leaves an empty screen and an empty queue, whatever the popups do on their way out.</summary>
    public void CloseAllPopup(bool UseCloseEvent = false)
    {
        waitingPopups.Clear();
        foreach (var popup in Enumerable.Reverse(listOpenedPopupObject).ToList())
        {
            if (popup.IsClosed)
                continue;
            Logger.Guard(() => Close(popup));
            if (UseCloseEvent)
                Logger.Guard(popup.eventClose);
        }

        waitingPopups.Clear();
        foreach (var latecomer in listOpenedPopupObject.FindAll(popup => !popup.IsClosed))
            Dismiss(latecomer);
        listOpenedPopupObject.Clear();
        Settle();

        // A coin shop's close callback, which would have done this, has just been skipped.
        UIManager.Existing?.OffPopupShopCoin();
    }

    public void NextOpen()
    {
        if (waitingPopups.TryDequeue(out var request))
            Show(request);
    }

    private static void Dismiss(Popup popup)
    {
        popup.IsClosed = true;
        Logger.Guard(popup.SoundPlayHide);
        if (popup.DontDestroy)
            popup.Node.Active = false;
        else
            popup.Node.DestroyNow();
    }

    private void Settle()
    {
        listOpenedPopupObject.RemoveAll(static popup => !popup.Exists());
        RefreshTop();
        if (CurrentPopup is { IsClosed: false })
            CurrentPopup.Node.Active = true;
        if (CurrentPopup is not null)
            return;
        OnOffBackBlocker(false);
        NextOpen();
    }

    private void RefreshTop()
    {
        CurrentPopup = listOpenedPopupObject.LastOrDefault();
        foreach (var popup in listOpenedPopupObject)
            popup.Node.Get<UiGroup>().Interactable = popup == CurrentPopup;
        ArrangeBlocker();
    }
}
