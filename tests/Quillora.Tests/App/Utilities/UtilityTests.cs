/*
 * Covers the general helpers: encryption, random ids, time and version formats, JSON, packed
 * folders and frame-driven routines. Most tests compare a direct call with a known result. The
 * archive tests read and write through DataFolder, and the last two start a routine on the shared
 * scheduler and step frames by hand to see how it reacts.
 */
using System.IO.Compression;
using System.Text;

namespace Quillora.Tests.App.Utilities;

public sealed class UtilityTests : Story
{
    [Fact]
    public void TheCipherAgreesWithOpenSsl()
    {
        // From: openssl enc -aes-256-ecb -K <the key in hexadecimal> -base64
        const string Plain = "Sweet ünïcode 飴 and more than one block";
        const string Stored = "tHfOa0debIOqacfnRXW7LOIaLm5mBKAwCxJ5EYgtVszE6BmJUC9jxTXWIaAMk6xz";
        // Padding gives even an empty text one whole block of 16 bytes, which takes 24 characters
        // in base64.
        Assert.Equal(24, DataEncryption.EncryptString("").Length);
        Assert.Null(DataEncryption.DecryptString(Stored));

        // AES-256 needs 32 bytes of key, which these 32 ASCII characters supply.
        Settings.Override("app", "cipherKey", "0123456789abcdef0123456789ABCDE!");
        Assert.Equal(Stored, DataEncryption.EncryptString(Plain));
        // Null decrypts to an empty text. The last three fail with null instead of throwing: a
        // wrong base64 length, a character outside the alphabet, and valid base64 whose 3 bytes
        // are no whole block.
        Assert.Equal(
            [Plain, "", null, null, null],
            new[] { Stored, null, "abcde", "ab$d", "abcd" }.Select(DataEncryption.DecryptString)
        );
    }

    [Fact]
    public void RandomIdsUseEachAllowedCharacterAlike()
    {
        // Repeated letters must not raise a letter's chance: six different ones share 9000 places,
        // about 1500 each. Counted with repeats, a would get about 2000 and x about 1000.
        const string Allowed = "abcabcxyz";
        var id = RandomStringGenerator.RandomString(9000, Allowed);
        Assert.Equal(9000, id.Length);
        Assert.All(id.GroupBy(letter => letter), letters => Assert.InRange(letters.Count(), 1300, 1700));
        Assert.Equal(["a", "b", "c", "x", "y", "z"], id.Distinct().Order().Select(letter => $"{letter}"));

        Assert.Equal(
            ("", "aaaaa"),
            (RandomStringGenerator.RandomString(0, "ab"), RandomStringGenerator.RandomString(5, "aaaa"))
        );
        // Builds 257 different characters, one more than a single byte can tell apart.
        string tooMany = string.Concat(Enumerable.Range(0, 257).Select(code => (char)(0x100 + code)));
        Assert.Throws<ArgumentException>(() => RandomStringGenerator.RandomString(1, tooMany));
        Assert.Throws<ArgumentException>(() => RandomStringGenerator.RandomString(1, ""));
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomStringGenerator.RandomString(-1, "ab"));
    }

    /// <summary>
    /// Hours appear from 3600 seconds and days from 86400: 90061 is one day, one hour, one minute
    /// and one second.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(90061, "1d:01:01:01")]
    public void CountdownsGrowAFieldAtATime(int seconds, string text) =>
        Assert.Equal(text, Utils.GetTimeFormat(seconds));

    /// <summary>
    /// The number is major times 100,000 plus minor times 100 plus patch: 200,000 + 1,500 + 3. With
    /// a part missing or not numeric, neither value is available.
    /// </summary>
    [Theory]
    [InlineData("2.15.3", 201503, "2.15")]
    [InlineData("2.15", null, null)]
    [InlineData("two.1.0", null, null)]
    public void TheVersionNumbersAreDerived(string version, int? number, string? content)
    {
        var config = ConfigJson.Parse($$"""{"AppVersion": "{{version}}"}""");
        Assert.Equal((number, content), (config?.AppVersionNumber, config?.AppContentVersion));
    }

    [Fact]
    public void JsonIsReadSentAndPrinted()
    {
        const string Json = """{"a":1,"b":[2.5,"x"],"c":null,"d":{}}""";
        var values = Utils.JsonToDict(Json);
        Assert.Equal(1L, values["a"]);
        Assert.Equal(new List<object?> { 2.5, "x" }, values["b"]);
        // Null values are dropped from a form; one left with no fields gets a single placeholder
        // key instead.
        Assert.Equal(["a", "b", "d"], Utils.JsonToForm(Json).Keys);
        Assert.Equal(["this post is null"], Utils.JsonToForm("""{"c":null}""").Keys);
        Assert.Equal(
            "{|    \"a\": 1,|    \"b\": [|        2,|        3|    ]|}|",
            CommonUtil.JsonUtil.Beautify("""{"a":1,"b":[2,3]}""").ReplaceLineEndings("|")
        );
    }

    [Fact]
    public void APackedFolderComesBackWithItsSlices()
    {
        DataFolder.WriteText("in/deep/飴.slice", "sweet");
        // Only the .slice file is expected back, under its own subfolder and with its non-ASCII
        // name intact.
        DataFolder.WriteText("in/notes.txt", "left out");
        Utils.CompressDirectory("in/", "packed.gz");
        Utils.DecompressToDirectory("packed.gz", "out");
        Assert.Equal(["out/deep/飴.slice"], DataFolder.List("out"));
        Assert.Equal("sweet", DataFolder.ReadText("out/deep/飴.slice"));
    }

    [Theory]
    [InlineData("../prefs.json", 0)]
    [InlineData(@"a\..\..\prefs.json", 0)]
    [InlineData("/etc/passwd", 0)]
    [InlineData(@"C:\boot.ini", 0)]
    [InlineData("fine", -1)]
    [InlineData("fine", int.MaxValue)]
    public void AHostileArchiveWritesNothing(string name, int length)
    {
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(new GZipStream(bytes, CompressionMode.Compress)))
        {
            // Writes the archive layout by hand: the name's length in characters, the name in
            // UTF-16, then the content's length. The harmless entry comes first, so an unpacker
            // that wrote files before checking the later ones would leave it behind.
            foreach (var (file, size) in new[] { ("innocent", 0), (name, length) })
            {
                writer.Write(file.Length);
                writer.Write(Encoding.Unicode.GetBytes(file));
                writer.Write(size);
            }
        }
        // The writer has to be disposed before the bytes are taken, since the compressed stream is
        // completed only then.
        DataFolder.WriteBytes("packed.gz", bytes.ToArray());

        Assert.Throws<InvalidDataException>(() => Utils.DecompressToDirectory("packed.gz", "out"));
        Assert.Empty(DataFolder.List("out"));
    }

    [Fact]
    public void WaitingForASteadyConditionStartsOverAtEachFlicker()
    {
        // The condition fails on each tenth frame up to 60, so no steady run before that exceeds
        // nine frames. The half second can only be completed after frame 60, between the two
        // checks below.
        var waiting = Scheduler.Shared.Start(Utils.WaitFor(() => Clock.Frame > 60 || Clock.Frame % 10 != 0, 0.5f));
        Step(85);
        Assert.False(waiting.IsDone);
        Step(10);
        Assert.True(waiting.IsDone);
    }

    [Fact]
    public void AThrownObjectFacesItsMotionAlsoAfterTimeStoodStill()
    {
        var item = Stage.Add(new Node("Item"));
        Scheduler.Shared.Start(Utils.LookAtTarget(item, 1));
        // Frames without elapsed time must not spoil the rotation: once time runs again, a move to
        // the right has to read as -90 degrees.
        Clock.TimeScale = 0;
        Step(2);
        Clock.TimeScale = 1;
        item.Position = new Vector2(10, 0);
        Step(2);
        Assert.Equal(-90, item.Rotation, 3);
    }
}
