namespace Orvane.CrossPromotion.Utils;

/// <summary>Whether the kit writes its informational lines. Warnings and errors are always written.</summary>
public static class CrossPromotionLogHandler
{
    public static bool DebugLog { get; set; } = true;
}

/// <summary>Where the kit's lines go.</summary>
public interface ICrossPromotionLogger
{
    void Info(string message);
    void Info(string message, params object?[] args);
    void Warning(string message);
    void Error(string message);
    void Error(string message, params object?[] args);
    void Error(Exception exception);
}

/// <summary>The kit's one way to the log. Callers test <see cref="CrossPromotionLogHandler.DebugLog"/> before an info line.</summary>
public static class CrossPromotionLog
{
    private static readonly ICrossPromotionLogger? _logger = new CrossPromotionCrashlyticsLogger();

    public static void Info(string message) => _logger?.Info(message);

    public static void Info(string message, params object?[] args) => _logger?.Info(message, args);

    public static void Warning(string message) => _logger?.Warning(message);

    public static void Error(string message) => _logger?.Error(message);

    public static void Error(string message, params object?[] args) => _logger?.Error(message, args);

    /// <summary>Only the message travels on, as a line.</summary>
    public static void Error(Exception exception) => _logger?.Error(exception.Message);
}
