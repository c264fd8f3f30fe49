namespace tobrinth.ql.maptool;

/// <summary>
/// The start screen of the level play-test tool: which levels, how fast and how often. It checks the numbers and
/// starts the game's data load; whatever plays the levels reads the settings from here.
/// </summary>
public sealed partial class SceneLevelTestToolStart : SceneClass
{
    /// <summary>The overlay covers the first moments of the load, and then makes way for the running label.</summary>
    public const float CoverSeconds = 1.5f;

    public static int TestStartLevel = 1;
    public static int TestEndLevel = 100;
    public static float TestTimeScale = 3.0f;
    public static int TestPlayCount = 1;
    public static float TestStartUnixTime;
    public static Node? PrefabDoingLevelTestText;

    public TextField? InputStartLevel;
    public TextField? InputEndLevel;
    public TextField? InputTimeScale;
    public Node? ObjDoingLevelTestText;

    /// <summary>The settings can start a test: a first level, a last one not before it, and a speed.</summary>
    public static bool IsReady => TestStartLevel > 0 && TestEndLevel >= TestStartLevel && TestTimeScale > 0;

    public void OnValueChangedInputStartLevel(string recvString) => TestStartLevel = WholeNumber(recvString);

    public void OnValueChangedInputEndLevel(string recvString) => TestEndLevel = WholeNumber(recvString);

    public void OnValueChangedInputTimeScale(string recvString) =>
        TestTimeScale = float.TryParse(recvString, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale)
            ? scale
            : 0;

    public void OnPressTestStart()
    {
        if (!IsReady)
            return;
        TestStartUnixTime = Utils.ConvertToTimestampDouble(Clock.Now);
        UIManager.Instance.ShowLoading();
        GameDataLoadManager.Instance.StartLoadData();
        StartRoutine(ShowRunning());
    }

    protected override void OnStart()
    {
        TestPlayCount = 1;
        PrefabDoingLevelTestText = ObjDoingLevelTestText;
        InputStartLevel?.SetSilently(LevelText.Of(TestStartLevel));
        InputEndLevel?.SetSilently(LevelText.Of(TestEndLevel));
        InputTimeScale?.SetSilently(TestTimeScale.ToString(CultureInfo.InvariantCulture));
    }

    private Routine ShowRunning()
    {
        yield return Wait.RealSeconds(CoverSeconds);
        UIManager.Instance.HideLoading();
        if (ObjDoingLevelTestText is { } running)
        {
            running.Active = true;
            running.Get<Label>().Text = Lang.Get(
                "LEVEL_TEST_RUNNING",
                TestStartLevel,
                TestEndLevel,
                TestTimeScale.ToString(CultureInfo.InvariantCulture)
            );
        }
    }

    private static int WholeNumber(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) ? number : 0;
}
