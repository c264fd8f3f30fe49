using System.IO.Compression;
using System.Text;

namespace Quillora.App.Utilities;

// A packed folder is one gzip stream of records: name length, UTF-16 name, data length, data. All paths are names in
// the data folder.
public static partial class Utils
{
    private const int LongestPackedName = 4096;

    /// <summary>Packs every ".slice" file in a folder and below it.</summary>
    public static void CompressDirectory(string sInDir, string sOutFile)
    {
        Logger.Info("sInDir = " + sInDir);
        Logger.Info("sOutFile = " + sOutFile);
        var packed = new MemoryStream();
        using (var writer = new BinaryWriter(new GZipStream(packed, CompressionMode.Compress)))
        {
            foreach (
                var file in DataFolder.List(sInDir).Where(file => file.EndsWith(".slice", StringComparison.Ordinal))
            )
            {
                var name = file[(sInDir.TrimEnd('/').Length + 1)..].Replace('/', Path.DirectorySeparatorChar);
                var data = DataFolder.ReadBytes(file) ?? throw new IOException($"Could not read {file}.");
                writer.Write(name.Length);
                writer.Write(Encoding.Unicode.GetBytes(name));
                writer.Write(data.Length);
                writer.Write(data);
            }
        }
        DataFolder.WriteBytes(sOutFile, packed.ToArray());
    }

    /// <summary>
    /// An archive with an impossible length, a name that leaves the folder, or more inside it than any bundle holds, is
    /// refused as a whole.
    /// </summary>
    public static void DecompressToDirectory(string sCompressedFile, string sDir)
    {
        var packed = DataFolder.ReadBytes(sCompressedFile) ?? throw new FileNotFoundException(null, sCompressedFile);
        var records = new MemoryStream(Gzip.Inflate(packed, ReplyLimits.Archive), writable: false);

        using var reader = new BinaryReader(records);
        var files = new List<(string Name, byte[] Data)>();
        while (Remaining() >= sizeof(int))
        {
            var name = Encoding.Unicode.GetString(ReadField(sizeof(char), LongestPackedName)).Replace('\\', '/');
            if (!DataFolder.IsValidName(name))
                throw new InvalidDataException($"\"{name}\" does not stay inside the folder.");
            files.Add((name, ReadField(1, int.MaxValue)));
        }
        foreach (var (name, data) in files)
            DataFolder.WriteBytes($"{sDir.TrimEnd('/')}/{name}", data);

        long Remaining() => records.Length - records.Position;

        byte[] ReadField(int unit, int most)
        {
            var count = Remaining() >= sizeof(int) ? reader.ReadInt32() : -1;
            return count >= 0 && count <= most && (long)count * unit <= Remaining()
                ? reader.ReadBytes(count * unit)
                : throw new InvalidDataException("A record of the archive has an impossible length.");
        }
    }
}
