using System.Runtime.InteropServices;

namespace Quillora.Engine.Tests.Memory;

public class NativeHeapTests
{
    private const int Megabyte = 1 << 20;

    [Fact]
    public void ALargeBlockGoesBackWhenFreedEvenAfterALargerOneWas()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(NativeHeap.MapLargeBlocksApart());
        // Left to itself, the library would from now on keep blocks of up to this size in its pools once freed.
        Marshal.FreeHGlobal(Touched(30 * Megabyte));

        var block = Touched(16 * Megabyte);
        var held = Environment.WorkingSet;
        Marshal.FreeHGlobal(block);
        Assert.InRange(held - Environment.WorkingSet, 12 * Megabyte, long.MaxValue);
    }

    // Written all through, so that every page of it is resident.
    private static IntPtr Touched(int size)
    {
        var block = Marshal.AllocHGlobal(size);
        var ones = new byte[Megabyte];
        Array.Fill(ones, (byte)1);
        for (var offset = 0; offset < size; offset += Megabyte)
            Marshal.Copy(ones, 0, block + offset, Megabyte);
        return block;
    }
}
