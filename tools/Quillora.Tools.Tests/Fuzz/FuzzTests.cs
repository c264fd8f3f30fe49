using Quillora.Tools.Fuzz;

namespace Quillora.Tools.Tests.Fuzz;

/// <summary>
/// A few hundred seeded mutations of good files for every reader of outside bytes: no exception escapes, none is
/// logged, no input hangs and memory stays bounded. The tools' <c>fuzz</c> command runs the same targets for longer.
/// </summary>
public sealed class FuzzTests
{
    public static TheoryData<string> Targets() => [.. FuzzTargets.All.Select(target => target.Name)];

    [Theory]
    [MemberData(nameof(Targets))]
    public void NoMutationOfAGoodFileBreaksItsReader(string name)
    {
        var outcome = FuzzTool.Feed(FuzzTargets.Named(name)!, seed: 1, inputs: 300);

        Assert.True(outcome.Problem is null, $"Input {outcome.FailedInput}: {outcome.Problem}");
        Assert.Equal(300, outcome.Inputs);
        Assert.True(outcome.Seeds > 0);
    }
}
