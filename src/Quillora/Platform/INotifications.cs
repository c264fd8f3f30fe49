namespace Quillora.Platform;

/// <summary>A notification to be shown after a delay; a tap on it opens <paramref name="Activity"/>.</summary>
public sealed record LocalNotification(
    string Activity,
    int Id,
    string Ticker,
    string Title,
    string Body,
    long DelayMilliseconds
);

/// <summary>The system's notifications, local and pushed.</summary>
public interface INotifications
{
    void Schedule(LocalNotification notification);
    void Cancel(int id);
    void ClearShown();

    /// <summary>Lets the system side note whether a local notification brought the app to the front.</summary>
    void CheckOpenedByLocal();

    /// <summary>The same for a push from the social network.</summary>
    void CheckOpenedByPush();
    void SendPushToken(string token);
}
