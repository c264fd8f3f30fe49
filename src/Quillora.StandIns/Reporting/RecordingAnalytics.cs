/*
 * Turns what the game tells the analytics SDK into JSON lines appended to one file, in call order.
 * Settings go through one helper as a "set" object, and events carry a name and "params"; the
 * dependency check only posts an answer and writes nothing.
 */
namespace Quillora.StandIns.Reporting;

/// <summary>The analytics SDK, writing to <see cref="ReportFiles.Analytics"/>.</summary>
public sealed class RecordingAnalytics : IAnalyticsSdk
{
    /// <summary>What the dependency check will answer.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>
    /// Status is read when the posted reply runs, not when the check is asked for.
    /// </summary>
    public void CheckDependencies(Action<DependencyStatus> onChecked) => Replies.Post(() => onChecked(Status));

    public void EnableCollection() => RecordSetting("collection", "on");

    public void SetUserProperty(string name, string value) => RecordSetting(name, value);

    public void SetUserId(string id) => RecordSetting("user_id", id);

    /// <summary>
    /// The default TimeSpan format is culture-independent: 30 minutes is written as "00:30:00".
    /// </summary>
    public void SetSessionTimeout(TimeSpan timeout) => RecordSetting("session_timeout", timeout.ToString());

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        ReportFiles.Append(
            ReportFiles.Analytics,
            line =>
            {
                line.WriteString("event", name);
                line.WritePairs("params", parameters.Select(parameter => (parameter.Name, parameter.Value)));
            }
        );

    /// <summary>
    /// SetUserId("u1") ends as "set":{"user_id":"u1"}.
    /// </summary>
    private static void RecordSetting(string name, string value) =>
        ReportFiles.Append(ReportFiles.Analytics, line => line.WritePairs("set", [(name, value)]));
}
