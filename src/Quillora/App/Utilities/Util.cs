namespace tobrinth;

/// <summary>Random ranges and the file paths of each system.</summary>
public static class Util
{
    private static IDevice Device => PlatformServices.Current.Device;

    public static float RandomRange(float _min, float _max) => Chance.Play.Range(_min, _max);

    /// <summary>The draw stops short of <paramref name="_max"/> - 1.</summary>
    public static int RandomRange(int _min, int _max) => Chance.Play.Range(_min, _max - 1);

    /// <summary>On a system other than the two phones this is the data folder itself.</summary>
    public static string GetFilePath(string filename) =>
        Device.Platform switch
        {
            DevicePlatform.Android => $"{Parent(Device.PersistentDataPath)}/{filename}",
            DevicePlatform.IPhone => $"{Parent(Device.DataPath[..^"/Data".Length])}/Documents/{filename}",
            _ => Device.PersistentDataPath,
        };

    /// <summary>On a system other than the two phones this is the content folder itself.</summary>
    public static string GetFileStreamingAssetsPath(string fileName) =>
        Device.Platform switch
        {
            DevicePlatform.Android => $"jar:file://{Device.DataPath}!/assets/{fileName}",
            DevicePlatform.IPhone => $"{Device.DataPath}/Raw/{fileName}",
            _ => Content.Root,
        };

    private static string? Parent(string path) => Path.GetDirectoryName(path);
}
