using System.Runtime.CompilerServices;

namespace Quillora.Tests;

/// <summary>A test with a fresh game of its own. An error that is logged and not expected fails it.</summary>
public abstract class Story : HeadlessHost
{
    /// <summary>A story speaks to the mediation stand-in for its ads, unless it turns the house ads back on.</summary>
    protected Story(int seed = 1)
        : base(seed) => ServesHouseAds = false;

    public override void Dispose()
    {
        base.Dispose();
        ThrowIfErrors();
    }

    // A plain test that happens to run first must not leave its traces in what every story starts from.
    [ModuleInitializer]
    internal static void RememberThePristineGame() => GameStatics.Reset();
}
