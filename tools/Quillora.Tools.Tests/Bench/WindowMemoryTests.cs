/*
 * Checks which memory readings are held to a budget.
 */
using Quillora.Tools.Bench;
using Quillora.Tools.Bench.Worst;

namespace Quillora.Tools.Tests.Bench;

public sealed class WindowMemoryTests
{
    /// <summary>
    /// The value is 300 in every row, so only the name and unit decide. The near misses share most
    /// of their wording with the two accepted names, so matching on "resident set" alone would let
    /// peaks, the first level and the growth through; the last row has an accepted name with the
    /// wrong unit.
    /// </summary>
    [Theory]
    [InlineData("memory of the idle lobby, resident set", "MB", true)]
    [InlineData("memory over a hundred levels, resident set, last", "MB", true)]
    [InlineData("memory of the idle lobby, peak resident set", "MB", false)]
    [InlineData("memory over a hundred levels, peak resident set", "MB", false)]
    [InlineData("memory over a hundred levels, resident set in the lobby before", "MB", false)]
    [InlineData("memory over a hundred levels, resident set, first", "MB", false)]
    [InlineData("memory over a hundred levels, resident set, growth a level", "MB", false)]
    [InlineData("memory of the bare loop, resident set", "MB", false)]
    [InlineData("memory of the idle lobby, resident set", "ms", false)]
    public void OnlyTheResidentSetAfterTheLobbyAndAfterTheLastLevelIsHeldAgainstTheBareLoop(
        string name,
        string unit,
        bool budgeted
    ) => Assert.Equal(budgeted, WindowMemory.IsBudgeted(new Reading(name, 300, unit)));
}
