using System.Globalization;

namespace Quillora.Engine.Storage;

/// <summary>Copies the log into a size-capped file in the data folder.</summary>
public static class LogFile
{
    public const string Name = "log.txt";

    public static void Attach() => Logger.Written += Write;

    private static void Write(LogEntry entry) =>
        DataFolder.AppendLine(
            Name,
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Clock.UtcNow:yyyy-MM-dd HH:mm:ss.fff}Z {entry.Level, -7} {entry.Exception?.ToString() ?? entry.Message}"
            )
        );
}
