using System.Runtime.CompilerServices;

namespace Quillora.Tools.Tests;

internal static class PristineGame
{
    // Before any test runs, so that a plain test that happens to run first leaves no traces in what every story starts from.
    [ModuleInitializer]
    internal static void Remember() => GameStatics.Reset();
}
