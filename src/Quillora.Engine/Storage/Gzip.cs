using System.IO.Compression;

namespace Quillora.Engine.Storage;

/// <summary>Gzip that a few kilobytes cannot turn into gigabytes.</summary>
public static class Gzip
{
    /// <summary>Inflates a whole gzip stream, stopping as soon as it comes to more than <paramref name="limit"/> bytes.</summary>
    /// <exception cref="InvalidDataException">It is no gzip, or inflates to more than the limit.</exception>
    public static byte[] Inflate(byte[] packed, long limit)
    {
        using var gzip = new GZipStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
        var (whole, chunk) = (new MemoryStream(), new byte[16 * 1024]);
        while (gzip.Read(chunk) is > 0 and var count)
        {
            if (whole.Length + count > limit)
                throw new InvalidDataException($"The packed data inflates to more than its limit of {limit} bytes.");
            whole.Write(chunk, 0, count);
        }
        return whole.ToArray();
    }
}
