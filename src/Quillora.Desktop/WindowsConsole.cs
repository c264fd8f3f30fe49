using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Quillora.Desktop;

/// <summary>
/// The Windows build opens no console of its own, so that a player sees only the game's window. Started from a
/// terminal, it writes its help and its errors to that terminal instead.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    [SupportedOSPlatform("windows")]
    public static void AttachToParent() => AttachConsole(ParentProcess);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
