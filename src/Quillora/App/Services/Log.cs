/*
 * Forwards messages to Logger, formatting them first when arguments are given.
 */
namespace Orvane.Util;

/// <summary>The in-house platform's front to the log. It adds nothing: callers write their own tags.</summary>
public static class Log
{
    public static void Info(string message) => Logger.Info(message);

    /// <summary>
    /// Invariant culture keeps the text alike on every device: "{0}" with 1.5 gives "1.5", not
    /// "1,5". With arguments, literal braces must be doubled; without them, the text goes out as it
    /// is.
    /// </summary>
    public static void Info(string message, params object?[] args) =>
        Info(string.Format(CultureInfo.InvariantCulture, message, args));

    public static void Warning(string message) => Logger.Warning(message);

    public static void Error(string message) => Logger.Error(message);

    public static void Error(string message, params object?[] args) =>
        Error(string.Format(CultureInfo.InvariantCulture, message, args));

    /// <summary>
    /// Writes the message alone, without type or stack trace.
    /// </summary>
    public static void Error(Exception exception) => Error(exception.Message);

    /// <summary>
    /// The Debug variants filter nothing; they write just what their namesakes write.
    /// </summary>
    public static void DebugInfo(string message) => Info(message);

    public static void DebugInfo(string message, params object?[] args) => Info(message, args);

    public static void DebugWarning(string message) => Warning(message);

    public static void DebugError(string message) => Error(message);

    public static void DebugError(string message, params object?[] args) => Error(message, args);

    public static void DebugError(Exception exception) => Error(exception);
}
