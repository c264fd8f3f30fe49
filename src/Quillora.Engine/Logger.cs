using System.Globalization;

namespace Quillora.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The three-level log. It keeps nothing itself: hosts, tests and the crash reporter listen.</summary>
public static class Logger
{
    [ThreadStatic]
    private static bool isWriting;

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>
    /// Outside text as one short line for the log: a server's reply may be megabytes of anything, line breaks and
    /// control characters included, which would fill the log or forge lines in it.
    /// </summary>
    public static string Excerpt(string text, int most = 300)
    {
        var line = new System.Text.StringBuilder(Math.Min(text.Length, most) + 16);
        foreach (char letter in text.AsSpan(0, Math.Min(text.Length, most)))
            line.Append(char.IsControl(letter) ? '\uFFFD' : letter);
        return text.Length > most
            ? line.Append(CultureInfo.InvariantCulture, $"… ({text.Length} characters)").ToString()
            : line.ToString();
    }

    /// <summary>Runs a callback so that its failure is logged and ends nothing else.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Reset() => Written = null;

    private static void Write(LogEntry entry)
    {
        // A listener that logs would otherwise hear itself for ever.
        if (isWriting)
            return;
        isWriting = true;
        try
        {
            Written?.Invoke(entry);
        }
        finally
        {
            isWriting = false;
        }
    }
}
