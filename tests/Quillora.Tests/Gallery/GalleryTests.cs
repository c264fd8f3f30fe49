/*
 * Guards the gallery's page names against duplicates, ignoring case, since names differing just in
 * case can mean one file.
 */
using Quillora.Tools.Gallery;

namespace Quillora.Tests.Gallery;

public sealed class GalleryTests
{
    [Fact]
    public void NoPageOverwritesThePictureOfAnother() =>
        Assert.Empty(
            GalleryTool
                .AllPages.CountBy(page => page.Name, StringComparer.OrdinalIgnoreCase)
                .Where(name => name.Value > 1)
        );
}
