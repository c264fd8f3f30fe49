namespace Quillora.Data;

/// <summary>The stamps that a release build writes into the content folder. One that is missing is an empty text.</summary>
public static class BuildNumber
{
    private static string svnVersion = "";
    private static string svnBuildDate = "";
    private static string jenkinsBuildVersion = "";
    private static string gitLastHash = "";

    /// <summary>Gives a stamp's text by its name.</summary>
    public static Func<string, string> ReadStamp { get; set; } = Utils.GetResourcesStringFile;

    public static string GetSVNRevision()
    {
        if (svnVersion == "")
            svnVersion = RevisionLine("Last Changed Rev: ") ?? "";
        return svnVersion;
    }

    public static string GetSVNRevisionDate()
    {
        if (svnBuildDate == "" && RevisionLine("Last Changed Date: ") is { } line)
            svnBuildDate = StoredTime.Write(StoredTime.Parse(line.Split(" +")[0]) ?? Clock.Now);
        return svnBuildDate;
    }

    public static string GetJenkinsBuildVersion()
    {
        if (ReadStamp("buildversion") is { Length: > 0 } stamp)
        {
            string text = stamp.ReplaceLineEndings("");
            Logger.Info("jenkinsBuildVersion" + text);
            jenkinsBuildVersion = (int.TryParse(text, out int number) ? number : 0).ToString(
                CultureInfo.InvariantCulture
            );
        }
        return jenkinsBuildVersion;
    }

    public static string GetGitLashHash()
    {
        if (gitLastHash == "" && ReadStamp("gitlasthash") is { Length: > 0 } stamp)
            Logger.Info(gitLastHash = stamp.ReplaceLineEndings(""));
        return gitLastHash;
    }

    /// <summary>What follows the marker, up to the end of its own line.</summary>
    private static string? RevisionLine(string marker) =>
        ReadStamp("revision").Split(marker, 2) is [_, var rest] ? rest.Split('\r', '\n')[0] : null;
}
