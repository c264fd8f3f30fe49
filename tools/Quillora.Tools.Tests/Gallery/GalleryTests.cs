using Quillora.Tools.Gallery;

namespace Quillora.Tools.Tests.Gallery;

public sealed class GalleryTests
{
    [Fact]
    public void NoPageOverwritesThePictureOfAnother() =>
        Assert.Distinct(GalleryTool.AllPages.Select(page => page.Name), StringComparer.OrdinalIgnoreCase);
}
