namespace Quillora.Analytics;

/// <summary>The reporting components that stand in the first scene, so that they are ready for the first event.</summary>
public static class Reporters
{
    /// <summary>The addresses and keys of the progress reports, the crash reports and the team chat.</summary>
    public const string SettingsFile = "reporting";

    public static Node BuildNode() =>
        new Node("Reporters").With(new LogReporterToParse()).With(new FirebaseHandler()).With(new AppEventManager());

    internal static string Setting(string key) => Settings.Text(SettingsFile, key);
}
