/*
 * Checks how the revision and build number are read from stamp texts, which each test supplies by
 * replacing BuildNumber.ReadStamp.
 */
namespace Quillora.Tests.Data;

public sealed class BuildNumberTests : Story
{
    /// <summary>
    /// Either kind of line ending is left off, and a text without the label gives an empty
    /// revision.
    /// </summary>
    [Theory]
    [InlineData("Path: .\nLast Changed Rev: 4711\nLast Changed Date: 2026-05-01 10:00:00 +0200 (Fri)\n", "4711")]
    [InlineData("Last Changed Date: 2026-05-01\r\nLast Changed Rev: 4711\r\n", "4711")]
    [InlineData("Last Changed Rev: 4711", "4711")]
    [InlineData("Revision: 4711\n", "")]
    [InlineData("", "")]
    public void TheRevisionIsTheRestOfItsOwnLine(string stamp, string revision)
    {
        BuildNumber.ReadStamp = name => name == "revision" ? stamp : "";
        Assert.Equal(revision, BuildNumber.GetSVNRevision());
    }

    /// <summary>
    /// Text that is not a number becomes 0, but an empty stamp stays empty.
    /// </summary>
    [Theory]
    [InlineData("105\n", "105")]
    [InlineData("10x5", "0")]
    [InlineData("", "")]
    public void TheBuildNumberIsADecimalOrZero(string stamp, string number)
    {
        BuildNumber.ReadStamp = name => name == "buildversion" ? stamp : "";
        Assert.Equal(number, BuildNumber.GetJenkinsBuildVersion());
    }
}
