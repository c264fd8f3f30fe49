/*
 * Checks what a caller's callback receives when an answer is good, refused, unreadable, lost or
 * too large. Each test starts the game, lets it run for three seconds, serves a reply at Path and
 * then sends a request for it. The callbacks add a word to a list, which in two of the tests is
 * "record" for a parsed answer and "nothing" for null. An empty list is a result of its own: the
 * callback was not called.
 */
using System.IO.Compression;
using System.Text;

namespace Quillora.Tests.Data;

/// <summary>What a caller of the game server gets back, and what it never hears of.</summary>
public sealed class RequestLayerStories : Story
{
    /// <summary>
    /// Serve takes the path with its leading slash, while MakeForm below gets it without one.
    /// </summary>
    private const string Path = "/m_json_lang.php";

    /// <summary>
    /// A result of "fail", an empty record and a missing record leave the callback uncalled. The
    /// same "fail" together with crypt_fail is handed over, and a body that is not JSON calls back
    /// with null.
    /// </summary>
    [Theory]
    [InlineData("""{"m_SPEC_LANG":{"result":"success","mobile_lang":[]}}""", 200, "record")]
    [InlineData("""{"m_SPEC_LANG":{"result":"fail"}}""", 200, "")]
    [InlineData("""{"m_SPEC_LANG":{}}""", 200, "")]
    [InlineData("""{}""", 200, "")]
    [InlineData("""{"crypt_fail":1,"m_SPEC_LANG":{"result":"fail"}}""", 200, "record")]
    [InlineData("<html><body>Internal Server Error</body></html>", 500, "nothing")]
    [InlineData("", 200, "nothing")]
    public void OnlyAStatusThatSaysFailedKeepsTheAnswerFromItsCaller(string body, int status, string heard)
    {
        StartGame();
        StepSeconds(3);
        Network.Serve(Path, _ => ServerReply.Text(body, status));
        var answers = new List<string>();

        NetRequestLanguage.Request("EN", res => answers.Add(res is null ? "nothing" : "record"));
        StepSeconds(2);

        Assert.Equal(heard == "" ? [] : [heard], answers);
    }

    [Theory]
    [InlineData("down")]
    [InlineData("offline")]
    public void ALostRequestAbandonsEveryAnswerStillAwaited(string failure)
    {
        StartGame();
        StepSeconds(3);
        var slow = Network.Serve(Path, _ => ServerReply.Json("""{"m_SPEC_LANG":{"result":"success"}}"""));
        // Keeps the first answer on its way while the second request fails.
        slow.Latency = 5;
        var answers = new List<string>();
        NetRequestLanguage.Request("EN", _ => answers.Add("language"));
        // Sends the first request before the failure is set up. Otherwise it would be lost on its
        // own account and show nothing about the others.
        Step();

        if (failure == "down")
            Network.Serve("/check_abtest_user", _ => ServerReply.NotFound).IsDown = true;
        else
            Network.IsOffline = true;
        NetRequestAbTest.Request(_ => answers.Add("group"));
        // Twice the latency of the slow answer, so it would have been heard by now if anyone still
        // waited for it.
        StepSeconds(10);

        Assert.Empty(answers);
    }

    [Theory]
    // Texts padded past what any table holds, plain and packed; packed, it is small on the wire and huge inflated.
    [InlineData(false, 20 << 20, "nothing")]
    [InlineData(true, 20 << 20, "nothing")]
    [InlineData(true, 1 << 20, "record")]
    public void AnAnswerPastTheLimitOfItsKindIsNoAnswerAndIsLoggedOnce(bool packed, int size, string heard)
    {
        const string Record = """{"m_SPEC_LANG":{"result":"success","mobile_lang":[]}}""";
        // Trailing spaces leave the JSON valid, and each is one byte, so only the size is tested:
        // 20 << 20 is 20971520, past the limit of 16777216, and 1 << 20 is 1048576, well below it.
        byte[] body = Encoding.UTF8.GetBytes(Record.PadRight(size));
        StartGame();
        StepSeconds(3);
        Network.Serve(Path, _ => new ServerReply(packed ? Pack(body) : body, "application/json"));
        // Warnings from the start of the game are counted here and skipped later, so they do not
        // spoil the check for a single one.
        int warningsBefore = Log.Count(entry => entry.Level == LogLevel.Warning);
        var answers = new List<string>();

        NetworkManager.Instance.PushWebCommand(
            WebCommand<ResPacketLanguage>.MakeForm(
                Path.TrimStart('/'),
                new ReqPacketLanguage { zip = packed ? 1 : 0 },
                res => answers.Add(res is null ? "nothing" : "record"),
                replyLimit: ReplyLimits.Tables
            )
        );
        StepSeconds(2);

        var warnings = Log.Where(entry => entry.Level == LogLevel.Warning).Skip(warningsBefore).ToList();
        if (heard == "record")
            Assert.Equal(["record"], answers);
        else
            Assert.Contains("limit of 16777216 bytes", Assert.Single(warnings).Message, StringComparison.Ordinal);
        // An oversized answer may reach the caller as null or not at all. It must not arrive as a
        // record or more than once.
        Assert.True(answers.Count <= 1 && answers.All(answer => answer == heard));
    }

    private static byte[] Pack(byte[] data)
    {
        var packed = new MemoryStream();
        // The inner block closes the gzip stream before ToArray, because its last bytes are
        // written only on closing. ToArray still works on the closed memory stream.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(data);
        return packed.ToArray();
    }
}
