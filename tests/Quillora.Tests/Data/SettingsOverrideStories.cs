/*
 * Puts settings files with bad values into the data folder and checks that the shipped value
 * stands and a warning is logged. Each test writes the file, restarts so that it is read, and runs
 * the game for 20 seconds with it. A second restart then shows that the next start copes with the
 * same file and with what the first run saved.
 */
namespace Quillora.Tests.Data;

/// <summary>A player's or a tester's settings file in the data folder can change a value, never break the game.</summary>
public sealed class SettingsOverrideStories : Story
{
    /// <summary>
    /// The last column is the path that the warning must name, which may lie inside an object. A
    /// list with one bad entry is refused whole: the good 27 is not kept.
    /// </summary>
    [Theory]
    [InlineData("MaxSdkSettings", """{ "adNetworkData": null }""", "adNetworkData")]
    [InlineData(
        "MaxSdkSettings",
        """{ "adNetworkData": { "sdkKey": 12, "bannerAdUnitId": null } }""",
        "adNetworkData.sdkKey"
    )]
    [InlineData("OrvaneCrossPromotionConfig", """{ "_uiPrefab": null }""", "_uiPrefab")]
    [InlineData("app", """{ "cipherKey": null }""", "cipherKey")]
    [InlineData("app", """{ "cipherKey": 7 }""", "cipherKey")]
    [InlineData("app", """{ "cipherKey": ["q7!Lw2#zKp9$Rv4&"] }""", "cipherKey")]
    [InlineData("festival", """{ "levels": [27, "54", null] }""", "levels")]
    public void AValueOfTheWrongKindIsIgnoredWithOneWarningAndTheShippedOneStands(string file, string json, string key)
    {
        // Only the part before the dot is compared, so a nested key is checked together with
        // everything beside it.
        string topKey = key.Split('.')[0];
        string? shipped = Setting(file, topKey);
        DataFolder.WriteText($"settings/{file}.json", json);
        Restart();

        StartGame();
        StepSeconds(20);
        string? overridden = Setting(file, topKey);
        // Collected before the next restart, because that start reads the same file and would add
        // a warning of its own.
        var warnings = Log.Where(entry =>
                entry.Message.Contains($"setting {key} of settings/{file}.json", StringComparison.Ordinal)
            )
            .ToList();
        // The next start reads what the first one kept, with the same settings.
        Restart();
        StepSeconds(5);

        Assert.Equal(LogLevel.Warning, Assert.Single(warnings).Level);
        // The warning may name the setting, but the refused key itself must not reach the log.
        Assert.DoesNotContain(Log, entry => entry.Message.Contains("q7!Lw2", StringComparison.Ordinal));
        Assert.Equal((shipped, shipped), (overridden, Setting(file, topKey)));
    }

    [Fact]
    public void ACipherKeyOfTheRightKindButNoKeyAtAllGivesWayToTheShippedOne()
    {
        string shipped = FrellGameSettings.CipherKey;
        // This is a string, so it passes the check on its kind and fails only when it is to serve
        // as a key.
        DataFolder.WriteText("settings/app.json", """{ "cipherKey": "too short" }""");
        Restart();

        StartGame();
        StepSeconds(20);
        Restart();
        StepSeconds(5);

        Assert.Equal(shipped, FrellGameSettings.CipherKey);
        // The round trip shows that the cipher really works with the key in place.
        Assert.Equal("coins", DataEncryption.DecryptString(DataEncryption.EncryptString("coins")));
        // One warning for each of the two starts that read the file.
        Assert.Equal(
            2,
            Log.Count(entry =>
                entry.Level == LogLevel.Warning && entry.Message.Contains("setting cipherKey", StringComparison.Ordinal)
            )
        );
    }

    /// <summary>
    /// Read as a JSON node, so that a value of any kind can be compared as text. A missing value
    /// gives null.
    /// </summary>
    private static string? Setting(string file, string key) =>
        Settings.Get<System.Text.Json.Nodes.JsonNode?>(file, key, null)?.ToJsonString();
}
