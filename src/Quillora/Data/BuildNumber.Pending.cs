/*
 * Answers both questions about build stamps with an empty text, reading nothing.
 */
namespace Quillora.Data;

// TODO(#6)
public static partial class BuildNumber
{
    public static string GetJenkinsBuildVersion() => "";

    public static string GetGitLashHash() => "";
}
