namespace Orvane.CrossPromotion.Utils;

/// <summary>The crash reporter's two calls. Either may throw while the reporter is not ready.</summary>
public interface ICrashReportingSdk
{
    void Log(string line);
    void LogException(Exception exception);
}

/// <summary>
/// Writes to the engine log, and hands errors to the crash reporter too. What the reporter refuses waits, in order,
/// and goes out ahead of the next error it takes.
/// </summary>
public sealed class CrossPromotionCrashlyticsLogger : ICrossPromotionLogger
{
    private readonly Queue<string> _crashlyticsLogQueue = new();
    private readonly Queue<Exception> _crashlyticsExceptionLogQueue = new();

    /// <summary>The crash reporter of this run; the breadcrumbs that go with a crash report unless a host sets another.</summary>
    public static ICrashReportingSdk Sdk { get; set; } = new CrashBreadcrumbs();

    public int WaitingLines => _crashlyticsLogQueue.Count;

    public void Info(string message) => Logger.Info(message);

    public void Info(string message, params object?[] args) => Logger.Info(Format(message, args));

    public void Warning(string message) => Logger.Warning(message);

    public void Error(string message)
    {
        Logger.Error(message);
        SendToCrashlytics(message);
    }

    public void Error(string message, params object?[] args) => Error(Format(message, args));

    public void Error(Exception exception)
    {
        Logger.Error(exception.Message);
        SendToCrashlytics(exception);
    }

    private void SendToCrashlytics(string message) => Send(_crashlyticsLogQueue, message, Sdk.Log);

    private void SendToCrashlytics(Exception exception) =>
        Send(_crashlyticsExceptionLogQueue, exception, Sdk.LogException);

    // A line whose own hand-off fails while the queue drains goes back to the front, so nothing is lost or reordered.
    private static void Send<T>(Queue<T> queue, T item, Action<T> handOff)
    {
        try
        {
            while (queue.TryPeek(out var waiting))
            {
                handOff(waiting);
                queue.Dequeue();
            }
            handOff(item);
        }
        catch (Exception)
        {
            queue.Enqueue(item);
        }
    }

    private static string Format(string message, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, message, args);
}

/// <summary>The latest lines and exceptions, kept for the next crash report.</summary>
public sealed class CrashBreadcrumbs : ICrashReportingSdk
{
    public const int Capacity = 64;

    private readonly Queue<string> lines = new();

    public IReadOnlyCollection<string> Lines => lines;

    public void Log(string line) => Keep(line);

    public void LogException(Exception exception) => Keep($"{exception.GetType().Name}: {exception.Message}");

    private void Keep(string line)
    {
        if (lines.Count == Capacity)
            lines.Dequeue();
        lines.Enqueue(line);
    }
}
