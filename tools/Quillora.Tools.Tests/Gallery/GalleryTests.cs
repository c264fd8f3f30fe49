using Quillora.Tools.Gallery;

namespace Quillora.Tools.Tests.Gallery;

public sealed class GalleryTests : IDisposable
{
    // The gallery makes what is asked for ahead in its frames; the other tests' games make it as the game does.
    public void Dispose() => Renderer.MakesAheadOnMainThread = false;

    [Fact]
    public void NoPageOverwritesThePictureOfAnother() =>
        Assert.Distinct(GalleryTool.AllPages.Select(page => page.Name), StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Pages drawn one after another in one process, as the gallery draws them. How much of what was made ahead on
    /// another thread a shot took in depended on how fast that thread went (a combination's strip, whose effects are
    /// made ahead while it plays); art drawn small on a sheet came out a shade different when drawn again (the lobby's
    /// landscape in the popup that offers the new lobby); and the settings' round buttons were taken from rasters that
    /// an earlier page had left being made.
    /// </summary>
    [Fact]
    public void APageDrawsTheSameWhateverWasDrawnBeforeIt()
    {
        string[] pages = ["ui-settings", "special-line-line", "ui-new-lobby"];
        var first = pages.Select(PixelsOf).ToList();
        _ = PixelsOf("art-backdrops-1");
        Assert.Equal(first[2], PixelsOf("ui-new-lobby"));
        Assert.Equal(first[0], PixelsOf("ui-settings"));
        Assert.Equal(first[1], PixelsOf("special-line-line"));
    }

    private static byte[] PixelsOf(string name)
    {
        var page = GalleryTool.AllPages.Single(page => page.Name == name);
        using var host = GalleryTool.FreshHost("en");
        host.Resize(720, 1280);
        page.Show(host);
        using var picture = GalleryTool.Picture(page, host);
        return picture.Bytes;
    }
}
