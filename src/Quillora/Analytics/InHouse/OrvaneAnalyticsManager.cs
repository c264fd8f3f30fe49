namespace Orvane.Analytics;

/// <summary>The client of the in-house event endpoint.</summary>
public interface IOrvaneAnalyticsManager
{
    /// <summary>Reports the start of the session.</summary>
    void Initialize();

    /// <summary>Events that come before the settings have arrived are lost.</summary>
    void LoadConfig(string configFileName, Action? loadedCallback);
    void LogEvent(string eventName, params EventParam[]? eventParams);
}

/// <summary>Queues events, mirrors the queue to a backup and sends it oldest first, one request at a time.</summary>
public sealed class OrvaneAnalyticsManager(
    IAssetManager assetManager,
    IOrvaneAnalyticsLocalBackUp analyticsLocalBackUp,
    ICoroutineManager coroutineManager,
    IUserInformation userInformation
) : IOrvaneAnalyticsManager
{
    public const string RegisteredEventRecordDataKey = "orvane_app_event_registered_event";

    private OrvaneAnalyticsConfig? _config;
    private List<AppEventSend?> _sendDataList = [];

    /// <summary>A request, or the wait before its next try, is under way.</summary>
    private bool _isSending;
    private int _retryCount;
    private int _eventIndex;

    public void LoadConfig(string configFileName, Action? loadedCallback) =>
        assetManager.LoadAsset<OrvaneAnalyticsConfig>(
            configFileName,
            null,
            config =>
            {
                _config = config;
                _isSending = false;
                Restore();
                LogRegisteredEvent();
                loadedCallback?.Invoke();
            }
        );

    public void Initialize()
    {
        if (UsableConfig(nameof(Initialize)) is not { SendSessionStartEvent: true } config)
            return;
        if (config.IgnoreUserIdForSessionStartEvent || userInformation.IsUserIdValid())
            LogEvent(AppEventConst.SessionStart, null);
    }

    public void LogEvent(string eventName, params EventParam[]? eventParams)
    {
        if (UsableConfig(nameof(LogEvent)) is not null)
            SendEvent(eventName, userInformation.UserId, userInformation.PUserId, eventParams);
    }

    private OrvaneAnalyticsConfig? UsableConfig(string step)
    {
        if (_config is { IsUsable: true })
            return _config;
        Log.Error($"[OrvaneAnalyticsManager.{step}] Config file is not loaded properly.");
        return null;
    }

    private void Restore()
    {
        if (analyticsLocalBackUp.LoadRestoreData<List<AppEventSend?>>() is not { Count: > 0 } restored)
            return;
        // An entry that is empty, or lost its event or its name, can never be delivered and would hold up the rest for
        // good: it is dropped.
        _sendDataList = [.. restored.Where(queued => queued is { EventData.EventName.Length: > 0 })];
        if (_sendDataList.Count < restored.Count)
            Log.Warning($"{restored.Count - _sendDataList.Count} damaged events of the backup are dropped.");
        _eventIndex = GetHighestEventIndexFromSendDataList();
        SendEventData();
    }

    private int GetHighestEventIndexFromSendDataList() =>
        Math.Max(1, _sendDataList.Select(queued => queued?.Index ?? 0).DefaultIfEmpty().Max());

    // Marked as soon as it is queued: from there the backup sees to its delivery.
    private void LogRegisteredEvent()
    {
        if (
            UsableConfig(nameof(Initialize)) is not { SendRegisteredEvent: true }
            || Prefs.GetInt(RegisteredEventRecordDataKey) == 1
        )
            return;
        SendEvent(AppEventConst.Register, null, PlatformServices.Current.Device.UniqueIdentifier, []);
        Prefs.SetInt(RegisteredEventRecordDataKey, 1);
    }

    private void SendEvent(string eventName, string? userId, string? pUserId, EventParam[]? eventParams)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Log.Error("[OrvaneAnalyticsManager.SendEvent] EventName is Empty!");
            return;
        }
        _eventIndex = _eventIndex == int.MaxValue ? 1 : _eventIndex + 1;
        _sendDataList.Add(new AppEventSend(_eventIndex, userId, pUserId, eventName, eventParams));
        analyticsLocalBackUp.SaveRestoreFile(_sendDataList);
        SendEventData();
    }

    private void SendEventData()
    {
        if (_isSending || _sendDataList.Count == 0 || _config is not { IsUsable: true })
            return;
        if (_sendDataList[0] is { } head)
        {
            coroutineManager.Coroutine(SendEventCoroutine(head, _config));
            return;
        }
        Log.Warning("Remove Null Data");
        _sendDataList.RemoveAt(0);
    }

    private Routine SendEventCoroutine(AppEventSend head, OrvaneAnalyticsConfig config)
    {
        _isSending = true;
        var request = Http.Put(config.URL, head.ToByteEventParams(), "application/json")
            .Header("x-api-key", config.APIKey);
        yield return Wait.For(request.Send());

        if (request.IsSuccess)
        {
            _retryCount = 0;
            _sendDataList.Remove(head);
        }
        else
            yield return Wait.RealSeconds(config.RetryDuration * ++_retryCount);

        _isSending = false;
        analyticsLocalBackUp.SaveRestoreFile(_sendDataList);
        SendEventData();
    }
}
