/*
 * Checks the icon files both as containers and as pictures. The tool draws all of them once, and
 * the tests walk the bytes of the ICO and ICNS by their own directories, decoding each picture
 * they reach. Further tests feed the writers input they must refuse, and compare the shipped files
 * with a fresh drawing.
 */
using System.Buffers.Binary;
using Quillora.Tools.Packaging;
using SkiaSharp;

namespace Quillora.Tools.Tests.Packaging;

public sealed class IconFilesTests
{
    /// <summary>
    /// Shared by the tests of this class, so a test must only read these arrays.
    /// </summary>
    private static readonly Dictionary<string, byte[]> drawn = IconsTool.Draw();

    [Fact]
    public void TheIcoListsEveryPictureWhereItIs()
    {
        var ico = drawn[IconsTool.IcoName];
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IconFiles.IcoSides.Length, count);
        // The directory takes 6 bytes and then 16 for each picture, so with three pictures the
        // first one starts at byte 54.
        var end = 6 + 16 * count;
        for (var index = 0; index < count; index++)
        {
            var entry = ico.AsSpan(6 + 16 * index, 16);
            // A side is held in one byte, which ends at 255, so 256 is written as 0.
            var side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(IconFiles.IcoSides[index], side);
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            // The pictures follow the directory one after another, with nothing between or after them.
            Assert.Equal(end, offset);
            end = offset + length;
            AssertPictureOfSide(side, ico[offset..end]);
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void TheIcnsEntriesChainToTheEndOfTheFile()
    {
        var icns = drawn[IconsTool.IcnsName];
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        // The first entry follows the four letters and the big-endian length of the whole file.
        var offset = 8;
        List<string> types = [];
        while (offset < icns.Length)
        {
            var type = System.Text.Encoding.ASCII.GetString(icns, offset, 4);
            // An entry's length counts its own 8 bytes of type and length. The picture therefore
            // starts at offset + 8, and adding the length lands on the next entry.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(offset + 4));
            AssertPictureOfSide(
                IconFiles.IcnsEntries.Single(entry => entry.Type == type).Side,
                icns[(offset + 8)..(offset + length)]
            );
            types.Add(type);
            offset += length;
        }
        Assert.Equal(icns.Length, offset);
        Assert.Equal(IconFiles.IcnsEntries.Select(entry => entry.Type), types);
    }

    /// <summary>
    /// These are the nearest sides outside 1 to 256. Since 0 in the file already means 256, a side
    /// of 0 could not be told from it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(257)]
    public void AnIcoRefusesASideItCannotName(int side) =>
        Assert.Throws<ArgumentException>(() => IconFiles.Ico([(side, [1])]));

    [Fact]
    public void AnIcnsRefusesATypeThatIsNotFourLetters() =>
        Assert.Throws<ArgumentException>(() => IconFiles.Icns([("ic7", [1])]));

    /// <summary>The build ships the icons as the tool draws them from today's art: run the tools' icons command after changing it.</summary>
    [Fact]
    public void TheShippedIconsAreDrawnFromTheArt()
    {
        var folder = Path.Combine(IconsTool.RepositoryRoot(), IconsTool.ShippedFolder);
        // The comparison is byte for byte, so a file that decodes to the same picture but is
        // encoded differently fails too.
        foreach (var (name, bytes) in drawn)
            Assert.True(
                File.ReadAllBytes(Path.Combine(folder, name)).AsSpan().SequenceEqual(bytes),
                $"{name} is not what the icons command draws from the art now."
            );
    }

    [Fact]
    public void TheLargestPictureIsTheArtItself()
    {
        using var picture = SKBitmap.Decode(drawn[IconsTool.PngName]);
        Assert.Equal(IconsTool.PngSide, picture.Width);
        // The corners are rounded off, and the middle is the mascot's opaque face.
        Assert.Equal(0, picture.GetPixel(0, 0).Alpha);
        Assert.Equal(255, picture.GetPixel(IconsTool.PngSide / 2, IconsTool.PngSide / 2).Alpha);
    }

    private static void AssertPictureOfSide(int side, byte[] png)
    {
        using var picture = SKBitmap.Decode(png);
        Assert.NotNull(picture);
        Assert.Equal((side, side), (picture.Width, picture.Height));
    }
}
