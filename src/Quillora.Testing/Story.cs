namespace Quillora.Testing;

/// <summary>
/// A test with a fresh game of its own. An error that is logged and not expected fails it. A test assembly calls
/// <see cref="GameStatics.Reset"/> from a module initializer of its own, so that a plain test that happens to run first
/// leaves no traces in what every story starts from.
/// </summary>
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
}
