namespace Quillora.Tests.Data;

/// <summary>What a caller of the game server gets back, and what it never hears of.</summary>
public sealed class RequestLayerStories : Story
{
    private const string Path = "/m_json_lang.php";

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
        slow.Latency = 5;
        var answers = new List<string>();
        NetRequestLanguage.Request("EN", _ => answers.Add("language"));
        Step();

        if (failure == "down")
            Network.Serve("/check_abtest_user", _ => ServerReply.NotFound).IsDown = true;
        else
            Network.IsOffline = true;
        NetRequestAbTest.Request(_ => answers.Add("group"));
        StepSeconds(10);

        Assert.Empty(answers);
    }
}
