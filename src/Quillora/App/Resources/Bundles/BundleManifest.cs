using System.Text.Json;

namespace Quillora.App.Resources.Bundles;

/// <summary>Every bundle of a host with its version and what it needs: "manifest.json" in a bundle of its own.</summary>
public sealed record BundleManifest(Dictionary<string, BundleManifest.Entry> Bundles)
{
    public const string AssetName = "manifest.json";

    /// <summary>Null when the bytes hold no manifest.</summary>
    public static BundleManifest? Open(byte[] bundle)
    {
        try
        {
            var json = AssetBundle.Open(bundle)?.LoadAsset(AssetName);
            var manifest = json is null
                ? null
                : JsonSerializer.Deserialize<BundleManifest>(json, JsonSerializerOptions.Web);
            return manifest?.Bundles is null ? null : manifest;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string HashOf(string name) => Bundles.GetValueOrDefault(name)?.Hash ?? "";

    public IReadOnlyList<string> DependenciesOf(string name) => Bundles.GetValueOrDefault(name)?.Dependencies ?? [];

    public sealed record Entry(string? Hash, string[]? Dependencies = null);
}
