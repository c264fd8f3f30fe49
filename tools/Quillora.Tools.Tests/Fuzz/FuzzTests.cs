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

public sealed class FuzzHarnessTests
{
    // A mutated file name that the shipped content resolves ("settings//./app.json") is not a settings file the game
    // reads; the target must pass over it instead of reporting the data folder's refusal as the reader's fault.
    [Theory]
    [InlineData("/./app\n{}")]
    [InlineData("../app\n{}")]
    [InlineData("app/\n{}")]
    public void ASettingsNameTheGameNeverReadsIsPassedOver(string input)
    {
        var target = FuzzTargets.Named("settings")!;

        var thrown = Record.Exception(() => target.Read(System.Text.Encoding.UTF8.GetBytes(input)));

        Assert.Null(thrown);
    }
}
