using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillora.Engine.Tests.Drawing;

/// <summary>
/// A GPU to draw with, as the window draws, without a window: the system's OpenGL made current on this thread with no
/// surface of its own. Null where the system has none that works so.
/// </summary>
internal sealed partial class OffscreenGpu : IDisposable
{
    private const string Egl = "libEGL.so.1";
    private const int Surfaceless = 0x31DD;
    private const int OpenGlApi = 0x30A2;
    private const int None = 0x3038;

    private readonly IntPtr display;
    private IntPtr context;

    private OffscreenGpu(IntPtr display, IntPtr context, GRContext skia) =>
        (this.display, this.context, Skia) = (display, context, skia);

    public GRContext Skia { get; }

    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Reliability",
        "CA2000",
        Justification = "The context is handed to the instance, which disposes it."
    )]
    public static OffscreenGpu? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Egl, out var library))
            return null;
        NativeLibrary.Free(library);
        var display = GetPlatformDisplay(Surfaceless, IntPtr.Zero, IntPtr.Zero);
        if (display == IntPtr.Zero || !Initialize(display, out _, out _) || !BindApi(OpenGlApi))
            return null;
        // No configuration: without a surface there is nothing to configure.
        var context = CreateContext(display, IntPtr.Zero, IntPtr.Zero, [None]);
        if (context == IntPtr.Zero || !MakeCurrent(display, IntPtr.Zero, IntPtr.Zero, context))
            return null;
        using var functions = GRGlInterface.Create(GetProcAddress);
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            return new OffscreenGpu(display, context, skia);
        _ = MakeCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        _ = DestroyContext(display, context);
        return null;
    }

    /// <summary>A canvas on the GPU, as large as the frame of a test.</summary>
    public SKSurface Frame(int width, int height) =>
        SKSurface.Create(
            Skia,
            budgeted: true,
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );

    /// <summary>As the window's screen does when it closes: what is on the GPU is gone with it.</summary>
    public void Lose()
    {
        Skia.AbandonContext(releaseResources: true);
        _ = MakeCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        _ = DestroyContext(display, context);
        context = IntPtr.Zero;
    }

    public void Dispose()
    {
        if (context != IntPtr.Zero)
            Lose();
        Skia.Dispose();
    }

    [LibraryImport(Egl, EntryPoint = "eglGetPlatformDisplay")]
    private static partial IntPtr GetPlatformDisplay(int platform, IntPtr nativeDisplay, IntPtr attributes);

    [LibraryImport(Egl, EntryPoint = "eglInitialize")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool Initialize(IntPtr display, out int major, out int minor);

    [LibraryImport(Egl, EntryPoint = "eglBindAPI")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool BindApi(int api);

    [LibraryImport(Egl, EntryPoint = "eglCreateContext")]
    private static partial IntPtr CreateContext(IntPtr display, IntPtr config, IntPtr shared, int[] attributes);

    [LibraryImport(Egl, EntryPoint = "eglMakeCurrent")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MakeCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);

    [LibraryImport(Egl, EntryPoint = "eglDestroyContext")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DestroyContext(IntPtr display, IntPtr context);

    [LibraryImport(Egl, EntryPoint = "eglGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetProcAddress(string name);
}
