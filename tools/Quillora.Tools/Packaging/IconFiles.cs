using System.Buffers.Binary;

namespace Quillora.Tools.Packaging;

/// <summary>
/// The two icon containers that the desktops read, each a list of PNG pictures of one icon at several sizes: Windows'
/// .ico and macOS's .icns.
/// </summary>
public static class IconFiles
{
    /// <summary>The sides that an .ico carries, from the title bar's to the largest in Explorer.</summary>
    public static readonly int[] IcoSides = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Each .icns entry by its type and side; the "@2x" entries are the next size up, for sharp screens.</summary>
    public static readonly (string Type, int Side)[] IcnsEntries =
    [
        ("icp4", 16),
        ("ic11", 32),
        ("icp5", 32),
        ("ic12", 64),
        ("ic07", 128),
        ("ic13", 256),
        ("ic08", 256),
        ("ic14", 512),
        ("ic09", 512),
        ("ic10", 1024),
    ];

    /// <summary>
    /// A header, a 16-byte directory entry for each picture, then the pictures. An entry gives its side as one byte, 0
    /// meaning 256, so 256 is the largest side.
    /// </summary>
    public static byte[] Ico(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        const int HeaderSize = 6,
            EntrySize = 16;
        if (pictures.Any(picture => picture.Side is < 1 or > 256))
            throw new ArgumentException("An .ico holds pictures from 1 to 256 pixels square.", nameof(pictures));
        var file = new byte[HeaderSize + EntrySize * pictures.Count + pictures.Sum(picture => picture.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        var offset = HeaderSize + EntrySize * pictures.Count;
        for (var index = 0; index < pictures.Count; index++)
        {
            var (side, png) = pictures[index];
            var entry = span.Slice(HeaderSize + EntrySize * index, EntrySize);
            entry[0] = entry[1] = (byte)(side % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>"icns" and the file's length, then each entry as its four-letter type, its length and its PNG.</summary>
    /// <remarks>Lengths are big-endian and count their own eight-byte headers.</remarks>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> entries)
    {
        const int HeaderSize = 8;
        if (entries.Any(entry => entry.Type.Length != 4 || !entry.Type.All(char.IsAscii)))
            throw new ArgumentException("An .icns entry's type is four ASCII letters.", nameof(entries));
        var file = new byte[HeaderSize + entries.Sum(entry => HeaderSize + entry.Png.Length)];
        var span = file.AsSpan();
        WriteType(span, "icns");
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        var offset = HeaderSize;
        foreach (var (type, png) in entries)
        {
            WriteType(span[offset..], type);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(HeaderSize + png.Length));
            png.CopyTo(span[(offset + HeaderSize)..]);
            offset += HeaderSize + png.Length;
        }
        return file;

        static void WriteType(Span<byte> at, string type)
        {
            for (var index = 0; index < 4; index++)
                at[index] = (byte)type[index];
        }
    }
}
