/*
 * Drives BundleManager and its download popup against a served host that builds a zip for every
 * request. Answer notes each requested name in fetched, so a story can check both what was fetched
 * and in which order, and it sends the current text of manifest as the manifest. The constructor
 * prepares the game, the host and the manager; a story then runs LoadManifest before it asks for
 * bundles. Run turns a routine into a plain call by stepping the game until it ends.
 */
using System.IO.Compression;
using System.Text;

namespace Quillora.Tests.App;

public sealed class BundleTests : Story
{
    private const string Manifest = """
        {"bundles": {"episode": {"hash": "1", "dependencies": ["music", "art"]}, "music": {"hash": "1"}, "art": {"hash": "1"},
                     "level.hd": {"hash": "1"}, "level.sd": {"hash": "1"}}}
        """;

    private readonly List<string> fetched = [];
    /// <summary>
    /// Read anew at each request, so a story can replace it, as long as it does so before
    /// LoadManifest.
    /// </summary>
    private string manifest = Manifest;
    private readonly Route host;

    public BundleTests()
    {
        PrepareGame();
        host = Network.Serve("bundles.quillora.invalid", Answer);
        Stage.Add(new Node("Bundles")).Add<BundleManager>();
    }

    private static BundleManager Bundles => BundleManager.instance;

    [Fact]
    public void ThePopupCountsTheFilesAndGoesWhenAllHaveCome()
    {
        Run(Bundles.LoadManifest());
        // Set after the manifest has come, so only the bundles are slow; the wait makes each
        // file's count stay on screen for some steps.
        host.Latency = 0.2f;
        var popup = Download("episode");
        var shown = new List<string>();
        while (!popup.isDone)
        {
            shown.AddRange(
                popup
                    .Node.FindAllBelow<Label>()
                    .Select(label => label.Text)
                    .Where(text => text.Contains('%', StringComparison.Ordinal))
            );
            Assert.True(Clock.Time < 5);
            Step();
        }

        // Distinct folds the repeated frames and keeps the order of first appearance. The
        // percentage stays at 0 until the last file is in, and the two dependencies come before
        // the episode that needs them.
        Assert.Equal(["0 %(1/3)", "0 %(2/3)", "0 %(3/3)", "100 %(3/3)"], shown.Distinct());
        Assert.Equal(["Android_V_5_5", "music", "art", "episode"], fetched);
        StepSeconds(0.6);
        Assert.False(popup.Exists());

        Bundles.UnloadAssetBundle("episode");
        Assert.Equal((true, false), (Bundles.IsBundleLoaded("episode"), Bundles.IsBundleLoaded("art")));
    }

    [Fact]
    public void AFailedVariantCanBeRetriedAndThenCountsAsLoaded()
    {
        Run(Bundles.LoadManifest());
        // Answer fills each bundle with its own name, so the bytes asserted at the end tell which
        // variant came: a request for level.hd is met by level.sd, the one registered first.
        Bundles.RegisterVariant("level", "sd");
        Bundles.RegisterVariant("level", "hd");
        host.IsDown = true;
        var popup = Download("level.hd");
        StepUntil(() => TryFind("Retry") is not null);

        host.IsDown = false;
        Click("Retry");
        StepUntil(() => popup.isDone, seconds: 2);
        Assert.Equal("level.sd"u8.ToArray(), Bundles.GetAssetFromBundle("level.hd", "name"));
    }

    [Fact]
    public void WhatWasCachedLoadsOffline()
    {
        Run(Bundles.LoadManifest());
        Bundles.OnlyDownloadBundle("episode");
        StepSeconds(1);
        Assert.False(Bundles.IsBundleLoaded("episode"));

        // A new manager has nothing in memory, so whatever it loads below must come from what the
        // download stored.
        Bundles.Node.DestroyNow();
        Stage.Add(new Node("Bundles")).Add<BundleManager>();
        host.IsDown = true;
        Run(Bundles.LoadManifest());
        Assert.False(Bundles.isReady);

        // A host that is down while the network is up leaves the manager not ready; only when the
        // device is offline does it turn to the stored manifest and bundle.
        Network.IsOffline = true;
        Run(Bundles.LoadManifest());
        Run(Bundles.LoadBundle("episode"));
        Assert.True(Bundles.IsBundleLoaded("episode"));
    }

    // The loader fetches what a bundle needs before the bundle, so a manifest in which one needs itself would never end.
    [Theory]
    [InlineData("""{"bundles": {"episode": {"hash": "1", "dependencies": ["episode"]}}}""", false)]
    [InlineData(
        """{"bundles": {"episode": {"dependencies": ["art"]}, "art": {"dependencies": ["music"]}, "music": {"dependencies": ["art"]}}}""",
        false
    )]
    [InlineData("""{"bundles": {"episode": {"hash": "1", "dependencies": [null, "", "art"]}, "art": null}}""", true)]
    public void AManifestWithABundleThatNeedsItselfIsRefusedAndEmptyNamesAreSkipped(string damaged, bool isKept)
    {
        manifest = damaged;
        Run(Bundles.LoadManifest());
        Run(Bundles.LoadBundle("episode"));

        // A refused manifest leaves Manifest null, and loading the episode must still end, without
        // another request. In the kept one the null and empty names are passed over, and art is
        // fetched although its entry is null.
        Assert.Equal(isKept, Bundles.Manifest is not null);
        Assert.Equal(isKept ? ["Android_V_5_5", "art", "episode"] : ["Android_V_5_5"], fetched);
    }

    [Fact]
    public void TemplatesAndAssetsAreFoundByName()
    {
        var icon = Templates.Register("Icons/Party", () => new Node("Party"));
        Assert.Same(icon, ResourcesManager.Instance.CreatePrefabResource("Party", "Icons")!.Template);
        // A wrong folder still finds the template by its name, while an unknown name gives an
        // object whose Template is null.
        Assert.Same(icon, ResourcesManager.Instance.CreatePrefabResource("Party", "Elsewhere")!.Template);
        Assert.Null(ResourcesManager.Instance.CreatePrefabResource("Ghost", "Icons")!.Template);

        var loaded = new List<Template?>();
        var assets = new ResourcesAssetManager(CoroutineManager.Instance);
        assets.LoadAsset<Template>("Icons/Party", null, loaded.Add);
        assets.LoadAsset<Template>("Icons/Ghost", null, loaded.Add);
        // The callbacks come with the next step and not within the call; a missing asset is
        // answered with null and a logged error.
        Assert.Empty(loaded);
        Step();
        Assert.Equal([icon, null], loaded);
        ExpectError("[ResourcesAssetManager] Failed to load");
    }

    private static UIDownloadEpisode Download(string bundle)
    {
        var popup = UIDownloadEpisode.Create();
        popup.SetData(2, bundle, enableCloseButton: true);
        return popup;
    }

    private void Run(Routine routine)
    {
        var running = Bundles.StartRoutine(routine);
        StepUntil(() => running.IsDone);
    }

    private ServerReply Answer(ServerRequest request)
    {
        // Cuts the fixed folder off, so "/Builds/quillora_m/Android_V_5_5/art" gives "art".
        var name = request.Path["/Builds/quillora_m/Android_V_5_5/".Length..];
        fetched.Add(name);
        var (asset, text) = name == "Android_V_5_5" ? (BundleManifest.AssetName, manifest) : ("name", name);
        var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are taken, since a zip gets its directory
        // only on closing. ToArray still works on the stream that this closes.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(asset).Open())
            entry.Write(Encoding.UTF8.GetBytes(text));
        return new ServerReply(bytes.ToArray());
    }
}
