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
            return manifest?.Bundles is null || manifest.HasCycle() ? null : manifest;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string HashOf(string name) => Bundles.GetValueOrDefault(name)?.Hash ?? "";

    /// <summary>The names of the bundles that this one needs, without the empty ones that a damaged list holds.</summary>
    public IReadOnlyList<string> DependenciesOf(string name) =>
        Bundles.GetValueOrDefault(name)?.Dependencies is { } needed
            ? [.. needed.Where(dependency => !string.IsNullOrEmpty(dependency))]
            : [];

    /// <summary>
    /// Whether a bundle needs itself, through others or directly. The loader fetches what a bundle needs before it, so
    /// it would go round such a manifest for ever.
    /// </summary>
    private bool HasCycle()
    {
        var state = new Dictionary<string, bool>(); // false while its dependencies are walked, true once they all were
        foreach (var start in Bundles.Keys)
        {
            if (state.ContainsKey(start))
                continue;
            var walk = new Stack<(string Name, IEnumerator<string> Next)>();
            state[start] = false;
            walk.Push((start, DependenciesOf(start).GetEnumerator()));
            while (walk.TryPeek(out var top))
            {
                if (!top.Next.MoveNext())
                {
                    state[top.Name] = true;
                    walk.Pop();
                    continue;
                }
                var dependency = top.Next.Current;
                if (state.TryGetValue(dependency, out var done))
                {
                    if (!done)
                        return true;
                    continue;
                }
                state[dependency] = false;
                walk.Push((dependency, DependenciesOf(dependency).GetEnumerator()));
            }
        }
        return false;
    }

    public sealed record Entry(string? Hash, string[]? Dependencies = null);
}
