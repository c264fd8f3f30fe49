using System.Text.Json;

namespace Orvane.Analytics;

/// <summary>Carries the unsent events from one run to the next.</summary>
public interface IOrvaneAnalyticsLocalBackUp
{
    /// <summary>Null when there is nothing to restore.</summary>
    T? LoadRestoreData<T>()
        where T : class;
    void SaveRestoreFile<T>(T? target)
        where T : class;
}

/// <summary>A JSON file in the data folder, replaced whole or not at all. One that cannot be read is set aside.</summary>
public sealed class OrvaneAnalyticsLocalBackUp : IOrvaneAnalyticsLocalBackUp
{
    public const string RestoreFile = "AppEventRestore.json";

    /// <summary>Some fifty thousand events: a file larger than that is damaged, and is set aside unread.</summary>
    public const long LargestFile = 16 << 20;

    private const char ByteOrderMark = '\uFEFF';

    public T? LoadRestoreData<T>()
        where T : class
    {
        string? json = DataFolder.ReadText(RestoreFile, LargestFile);
        try
        {
            return string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<T>(json, ReportJson.Options);
        }
        catch (JsonException)
        {
            Log.Error($"{RestoreFile} cannot be read and has been set aside.");
            DataFolder.Move(RestoreFile, RestoreFile + ".damaged");
            return null;
        }
    }

    public void SaveRestoreFile<T>(T? target)
        where T : class
    {
        if (target is not null)
            DataFolder.WriteText(RestoreFile, ByteOrderMark + ReportJson.Write(target));
    }
}
