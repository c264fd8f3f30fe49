namespace Quillora.Engine.Tests;

public class NativeHeapTests
{
    // A wrong name or signature would leave the heap as it comes without a word.
    [Fact]
    public void TheGnuCLibraryTakesTheSettings()
    {
        if (!OperatingSystem.IsLinux() || System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            return;
        Assert.True(NativeHeap.Settle());
        _ = NativeHeap.GiveBack();
    }
}
