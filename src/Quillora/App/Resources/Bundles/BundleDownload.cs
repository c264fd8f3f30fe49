using System.Security.Cryptography;
using System.Text;

namespace Quillora.App.Resources.Bundles;

/// <summary>One version of a bundle: from the cache if it is there, else downloaded and cached in place of older ones.</summary>
internal sealed class BundleDownload(string url, string version)
{
    public AssetBundle? Bundle { get; private set; }
    public string? Error { get; private set; }
    public bool IsCached => DataFolder.Exists(CacheFile);

    // Names and versions come from a server, so neither is used as a path.
    private string CacheFolder => $"bundles/{Digest(url)}";
    private string CacheFile => $"{CacheFolder}/{Digest(version)}";

    public Routine Run(Action<float>? onProgress = null)
    {
        Bundle = DataFolder.ReadBytes(CacheFile, ReplyLimits.Archive) is { } cached ? AssetBundle.Open(cached) : null;
        if (Bundle is null)
            yield return Wait.For(Fetch(onProgress));
        if (Bundle is not null)
            onProgress?.Invoke(1);
    }

    private static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 12);

    private Routine Fetch(Action<float>? onProgress)
    {
        var request = Http.Get(url).Limit(ReplyLimits.Archive).Send();
        while (!request.IsDone)
        {
            onProgress?.Invoke(request.Progress);
            yield return Wait.Frame;
        }

        Bundle = request.IsSuccess ? AssetBundle.Open(request.Bytes) : null;
        if (Bundle is null)
        {
            Error = request.Error ?? $"{url} is not a bundle.";
            yield break;
        }
        DataFolder.DeleteFolder(CacheFolder);
        DataFolder.WriteBytes(CacheFile, request.Bytes);
    }
}
