using System.IO.Compression;

namespace Quillora.App.Resources.Bundles;

/// <summary>A downloadable set of named assets: a zip archive, held in memory.</summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> assets = [];

    /// <summary>Null for bytes that are no bundle, or that inflate to more than any bundle holds.</summary>
    public static AssetBundle? Open(byte[] bytes)
    {
        try
        {
            var bundle = new AssetBundle();
            using var archive = new ZipArchive(new MemoryStream(bytes));
            var (left, chunk) = (ReplyLimits.Archive, new byte[16 * 1024]);
            foreach (var entry in archive.Entries)
            {
                using var packed = entry.Open();
                var asset = new MemoryStream();
                while (packed.Read(chunk) is > 0 and var count)
                {
                    if ((left -= count) < 0)
                        return null;
                    asset.Write(chunk, 0, count);
                }
                bundle.assets[entry.FullName] = asset.ToArray();
            }
            return bundle;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public byte[]? LoadAsset(string name) => assets.GetValueOrDefault(name);
}
