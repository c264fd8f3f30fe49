using System.Runtime.CompilerServices;

namespace Quillora.Tests;

/// <summary>A test with a fresh game of its own. An error that is logged and not expected fails it.</summary>
public abstract class Story(int seed = 1) : HeadlessHost(seed)
{
    public override void Dispose()
    {
        base.Dispose();
        ThrowIfErrors();
    }

    // A plain test that happens to run first must not leave its traces in what every story starts from.
    [ModuleInitializer]
    internal static void RememberThePristineGame() => GameStatics.Reset();
}
