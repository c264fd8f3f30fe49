using System.IO.Compression;
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Network.Protocols;
using Orvane.CrossPromotion.Views.Video;
using Quillora.StandIns.Servers.CrossPromotion;
using SkiaSharp;

namespace Quillora.Tools.Fuzz;

/// <summary>Every reader of bytes from outside the game, each fed from the good files it reads in a real game.</summary>
public static class FuzzTargets
{
    /// <summary>The kinds of house-ad creative the server draws as pictures.</summary>
    private static readonly string[] creativeKinds = ["icon", "banner"];

    public static readonly FuzzTarget[] All =
    [
        new("level-file", LevelFiles, ReadLevelFile, typeof(FormatException)),
        new("tables", () => SeedGame.Played.RepliesTo("game_data"), ReadTables),
        new("table-cache", () => CacheFiles(enciphered: true), bytes => ReadTableCache(bytes)),
        new("table-cache-text", () => CacheFiles(enciphered: false), ReadTableCacheText),
        new(
            "prefs",
            () => SeedGame.Played.FilesNamed(name => name.StartsWith("prefs.", StringComparison.Ordinal)),
            ReadPrefs
        ),
        new("settings", SettingsFiles, ReadSettings),
        new("server-replies", ServerReplies, ReadServerReply),
        // The protocols take a reply that does not parse as a failed request.
        new("cross-promotion", CrossPromotionReplies, ReadCrossPromotionReply, typeof(System.Text.Json.JsonException)),
        new("pictures", Pictures, bytes => Sprite.FromBytes(bytes)),
        new("clips", Clips, ReadClip),
        new("archives", Archives, ReadArchive, typeof(InvalidDataException)),
        new("analytics-backup", AnalyticsBackups, ReadAnalyticsBackup),
        new("bundle-manifest", BundleManifests, ReadBundleManifest),
        new("window-place", WindowPlaces, ReadWindowPlace),
    ];

    private const string ArchiveName = "fuzz/archive.pack";
    private static readonly string[] cacheNames =
    [
        LocalDataManager.FILE_NAME_TABLE_VERSION,
        .. LocalDataManager.FileOfTable.Values,
    ];

    private static readonly MethodInfo[] replyReaders =
    [
        .. typeof(ResPacketBase)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsAssignableTo(typeof(ResPacketBase)) && !type.IsAbstract && !type.ContainsGenericParameters
            )
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => typeof(WireJson).GetMethod(nameof(WireJson.Read))!.MakeGenericMethod(type)),
    ];

    private static readonly MethodInfo[] crossPromotionReaders =
    [
        typeof(RequestProtocol).GetMethod("Read", BindingFlags.Public | BindingFlags.Static)!,
        typeof(SessionProtocol).GetMethod("Read", BindingFlags.NonPublic | BindingFlags.Static)!,
        typeof(ZDCrossPromotion).GetMethod("Read", BindingFlags.NonPublic | BindingFlags.Static)!,
    ];

    public static FuzzTarget? Named(string name) => Array.Find(All, target => target.Name == name);

    private static IReadOnlyList<byte[]> LevelFiles() =>
        [
            .. Enumerable
                .Range(1, 180)
                .Select(LevelFile.NameOf)
                .Select(name => Content.ReadBytes("levels/" + name))
                .OfType<byte[]>(),
        ];

    private static void ReadLevelFile(byte[] bytes)
    {
        var rows = LevelFile.Read(7, Text(bytes));
        foreach (var row in rows.Boards)
        {
            var board = new MapBoardData(row);
            int[] urn = [];
            if (MapBoardData.IsPlayable(board.dropBlockProb))
                board.GenerateRandomList(ref urn, board.dropBlockProb);
            _ = board.GetDropJsonFormat();
        }
    }

    private static void ReadTables(byte[] bytes)
    {
        var text = Text(bytes);
        _ = WireJson.Read<ResPacketCheckTableVersion>(text);
        ServerDataTable.Instance.SetTable(WireJson.Read<ResPacketLoadGameTable>(text));
    }

    private static IReadOnlyList<byte[]> CacheFiles(bool enciphered) =>
        [
            .. SeedGame
                .Played.Files.Where(file => cacheNames.Contains(file.Key))
                .Select(file =>
                    enciphered
                        ? file.Value
                        : Encoding.UTF8.GetBytes(DataEncryption.DecryptString(Text(file.Value)) ?? "")
                ),
        ];

    /// <summary>
    /// The bytes go to one of the cache files, chosen by their start so that an input repeats alone and mostly lands
    /// where its seed came from; the game then reads the cache as it does when it opens.
    /// </summary>
    private static void ReadTableCache(byte[] bytes)
    {
        int start = 0;
        foreach (byte letter in bytes.AsSpan(0, Math.Min(bytes.Length, 24)))
            start = start * 31 + letter;
        DataFolder.Open(new MemoryStore());
        DataFolder.WriteBytes(cacheNames[(int)((uint)start % cacheNames.Length)], bytes);
        _ = LocalDataManager.GetTableVersion();
        ServerDataTable.Instance.InitTable();
        ServerDataTable.Instance.LoadTableFromLocalFile();
    }

    private static void ReadTableCacheText(byte[] bytes) =>
        ReadTableCache(Encoding.UTF8.GetBytes(DataEncryption.EncryptString(Text(bytes))));

    /// <summary>The bytes stand for the preferences, or for their backup beside preferences that are gone.</summary>
    private static void ReadPrefs(byte[] bytes)
    {
        var folder = new MemoryStore();
        folder.Write(bytes.Length % 2 == 0 ? "prefs.json" : "prefs.backup.json", bytes);
        DataFolder.Open(folder);
        foreach (var key in Prefs.Keys.ToArray())
            _ = (Prefs.GetInt(key), Prefs.GetString(key), Prefs.GetFloat(key), Prefs.GetLong(key));
        Prefs.SetInt("CCC", Prefs.GetInt("CCC") + 1);
        Prefs.Commit();
    }

    private static readonly Lazy<HashSet<string>> ShippedSettings = new(() =>
        [
            .. Directory
                .GetFiles(Path.Combine(Content.Root, "settings"), "*.json")
                .Select(path => Path.GetFileNameWithoutExtension(path)),
        ]
    );

    // A seed is the file's name on its first line and its text after it.
    private static IReadOnlyList<byte[]> SettingsFiles() =>
        [
            .. Directory
                .GetFiles(Path.Combine(Content.Root, "settings"), "*.json")
                .Order(StringComparer.Ordinal)
                .Select(path =>
                    Encoding.UTF8.GetBytes(Path.GetFileNameWithoutExtension(path) + "\n" + File.ReadAllText(path))
                ),
        ];

    /// <summary>The bytes are a settings file of the data folder, read as the game reads it: each shipped key as its kind.</summary>
    private static void ReadSettings(byte[] bytes)
    {
        var text = Text(bytes);
        var name = text[..Math.Max(0, text.IndexOf('\n', StringComparison.Ordinal))];
        // Only the shipped names: the game reads no other file of that folder, and a mutated name such as "/./app"
        // is one that the content can resolve but the data folder rightly refuses.
        if (!ShippedSettings.Value.Contains(name))
            return;
        DataFolder.Open(new MemoryStore());
        DataFolder.WriteText($"settings/{name}.json", text[(name.Length + 1)..]);
        foreach (var (key, shipped) in JsonNode.Parse(Content.ReadText($"settings/{name}.json")!)!.AsObject())
        {
            _ = shipped?.GetValueKind() switch
            {
                System.Text.Json.JsonValueKind.String => Settings.Text(name, key),
                System.Text.Json.JsonValueKind.Number => Settings.Get(name, key, 0.0),
                System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => Settings.Get(
                    name,
                    key,
                    false
                ),
                _ => Settings.Get<JsonNode?>(name, key, null),
            };
        }
        _ = Settings.Load<ZDMaxSdkSettings>(ZDMaxSdkSettings.AssetName);
        _ = CrossPromotionConfig.Load();
        _ = DataEncryption.DecryptString(DataEncryption.EncryptString("fuzz"));
    }

    private static IReadOnlyList<byte[]> ServerReplies() =>
        [
            .. SeedGame
                .Played.Replies.Where(reply => !reply.Key.Contains("house-ads", StringComparison.Ordinal))
                .SelectMany(reply => reply.Value)
                .Take(60),
        ];

    /// <summary>The bytes as the answer to every command of the game server, plain and packed.</summary>
    private static void ReadServerReply(byte[] bytes)
    {
        var text = Text(bytes);
        foreach (var reader in replyReaders)
            Call(reader, text);
        try
        {
            _ = Gzip.Inflate(bytes, ReplyLimits.Record);
        }
        catch (InvalidDataException) { }
    }

    private static IReadOnlyList<byte[]> CrossPromotionReplies() =>
        [
            .. SeedGame.Played.RepliesTo("/request", "/session", "/xpm", "/xpromo"),
            Encoding.UTF8.GetBytes(
                HouseAdServer.AdReply("banner", 720, 1280, "https://house-ads.quillora.invalid/v1/")
            ),
            Encoding.UTF8.GetBytes(HouseAdServer.SessionReply()),
        ];

    private static void ReadCrossPromotionReply(byte[] bytes)
    {
        var text = Text(bytes);
        foreach (var reader in crossPromotionReaders)
            Call(reader, text);
    }

    private static IReadOnlyList<byte[]> Pictures() =>
        [
            .. SeedGame.Played.FilesNamed(name => name.EndsWith(".png", StringComparison.Ordinal)),
            .. creativeKinds.Select(kind => HouseAdCreatives.Draw(PromotedGame.All[0], kind)!),
        ];

    private static IReadOnlyList<byte[]> Clips() => [HouseAdCreatives.Draw(PromotedGame.All[0], "clip")!];

    private static void ReadClip(byte[] bytes)
    {
        if (FrameStripClip.Read(bytes) is { } clip)
            _ = (clip.FrameUv(clip.Frames / 2), clip.Width, clip.Height, clip.Length);
    }

    private static IReadOnlyList<byte[]> Archives()
    {
        DataFolder.Open(new MemoryStore());
        foreach (var name in new[] { "a.slice", "deep/b.slice", "deep/er/c.slice" })
            DataFolder.WriteText($"fuzz/in/{name}", $"the slice {name} " + new string('x', 300));
        Utils.CompressDirectory("fuzz/in", ArchiveName);
        var packed = DataFolder.ReadBytes(ArchiveName)!;
        var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var name in new[] { "icon.png", "levels/1.json", "text/en.json" })
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(Encoding.UTF8.GetBytes(name + new string('y', 500)));
            }
        return [packed, zip.ToArray()];
    }

    private static void ReadArchive(byte[] bytes)
    {
        _ = AssetBundle.Open(bytes)?.LoadAsset("icon.png");
        DataFolder.Open(new MemoryStore());
        DataFolder.WriteBytes(ArchiveName, bytes);
        Utils.DecompressToDirectory(ArchiveName, "fuzz/out");
    }

    /// <summary>The backup a played game left, and a longer queue of a player who was offline for a while.</summary>
    private static IReadOnlyList<byte[]> AnalyticsBackups() =>
        [
            .. SeedGame.Played.FilesNamed(name => name == OrvaneAnalyticsLocalBackUp.RestoreFile),
            Encoding.UTF8.GetBytes(
                "\uFEFF"
                    + ReportJson.Write(
                        new List<AppEventSend?>
                        {
                            new(7, null, "device", AppEventConst.Register, []),
                            new(8, "u1", "device", AppEventConst.SessionStart, null),
                            new(
                                9,
                                "u1",
                                "device",
                                AppEventConst.LevelClear,
                                [new("ClearType", "Best"), new("Score", 10000), new("Rate", 0.125)]
                            ),
                            null,
                            new(11, "u1", "device", AppEventConst.Purchase, [new("Item1", 3.99m)]),
                        }
                    )
            ),
        ];

    /// <summary>
    /// The bytes are the unsent events of the last run: the in-house client restores them as it starts, queues its own
    /// events behind them, writes the queue back and sends its head.
    /// </summary>
    private static void ReadAnalyticsBackup(byte[] bytes)
    {
        DataFolder.Open(new MemoryStore());
        DataFolder.WriteBytes(OrvaneAnalyticsLocalBackUp.RestoreFile, bytes);
        if (!runner.Exists())
            runner = Stage.Add(new Node("fuzz analytics")).Add<AnalyticsRunner>();
        try
        {
            var client = new OrvaneAnalyticsManager(
                new SettingsAtOnce(),
                new OrvaneAnalyticsLocalBackUp(),
                runner,
                new UserInformation("fuzz", "fuzz")
            );
            client.LoadConfig("VessmarkOrvaneAnalyticsConfig", client.Initialize);
            client.LogEvent(AppEventConst.LevelStart, new EventParam("level", 42));
        }
        finally
        {
            runner.StopAllRoutines();
        }
    }

    private static AnalyticsRunner? runner;

    /// <summary>Runs the client's routines to their first wait; the target stops them after each input.</summary>
    private sealed class AnalyticsRunner : Component, Orvane.Util.ICoroutineManager
    {
        public Wait WaitForOneSecond => Wait.Seconds(1);
        public Wait WaitForEndOfFrame => Wait.EndOfFrame;
        public Wait WaitForFixedUpdate => Wait.FixedStep;

        public RunningRoutine Coroutine(Routine routine) => StartRoutine(routine);

        public void Stop(RunningRoutine? handle) => handle?.Stop();

        public void Stop(Routine routine) => StopAllRoutines();
    }

    /// <summary>The client's settings at once, as the shipped ones, rather than a frame later.</summary>
    private sealed class SettingsAtOnce : IAssetManager
    {
        public void LoadAsset<T>(string name, Action<float>? progressCallback, Action<T?>? completeCallback)
            where T : class => completeCallback?.Invoke(Settings.Load<T>(name));
    }

    // A seed is the manifest's text, which the target packs as the bundle host does: fuzzing the archive around it is
    // the work of the archives target.
    private static IReadOnlyList<byte[]> BundleManifests() =>
        [
            Encoding.UTF8.GetBytes(
                """
                {"bundles": {"episode": {"hash": "1", "dependencies": ["music", "art"]}, "music": {"hash": "2"},
                 "art": {"hash": "3", "dependencies": ["palette"]}, "palette": {"hash": "4"}, "level.hd": {"hash": "5"}}}
                """
            ),
        ];

    /// <summary>The manifest of the bundle host, or its copy kept for offline starts, walked as the loader walks it.</summary>
    private static void ReadBundleManifest(byte[] bytes)
    {
        var packed = new MemoryStream();
        using (var archive = new ZipArchive(packed, ZipArchiveMode.Create, leaveOpen: true))
        using (var entry = archive.CreateEntry(BundleManifest.AssetName).Open())
            entry.Write(bytes);
        if (BundleManifest.Open(packed.ToArray()) is not { } manifest)
            return;
        // The loader fetches a bundle's dependencies before it, with no note of where it has been: deeper than there
        // are bundles, it is going round.
        foreach (var name in manifest.Bundles.Keys)
            Walk(name, 0);

        void Walk(string name, int depth)
        {
            if (depth > manifest.Bundles.Count)
                throw new InvalidOperationException($"Loading {name} would never end: it needs itself.");
            foreach (var dependency in manifest.DependenciesOf(name))
                Walk(dependency, depth + 1);
            _ = manifest.HashOf(name);
        }
    }

    private static IReadOnlyList<byte[]> WindowPlaces() =>
        [
            Encoding.UTF8.GetBytes(
                new Desktop.Windowing.WindowPlace(SKRectI.Create(80, 60, 720, 1280), false).ToJson()
            ),
            Encoding.UTF8.GetBytes(
                new Desktop.Windowing.WindowPlace(SKRectI.Create(-1900, 0, 1280, 720), true).ToJson()
            ),
        ];

    /// <summary>Where the window was left, read as the window opens and checked against two screens.</summary>
    private static void ReadWindowPlace(byte[] bytes)
    {
        DataFolder.Open(new MemoryStore());
        DataFolder.WriteBytes(Desktop.Windowing.WindowPlace.FileName, bytes);
        _ = Desktop
            .Windowing.WindowPlace.Read()
            ?.IsOnAnyScreen([SKRectI.Create(0, 0, 1920, 1080), SKRectI.Create(-1920, 0, 1920, 1080)]);
    }

    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    // What the reader threw, as it threw it.
    private static void Call(MethodInfo reader, string text)
    {
        try
        {
            reader.Invoke(null, [text]);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } thrown)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(thrown);
        }
    }
}
