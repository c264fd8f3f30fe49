using System.Text.Json;

namespace Quillora.App.StartUp;

/// <summary>The app's version in the three forms that servers and reports ask for.</summary>
public sealed record ConfigJson(
    string AppVersion = "1.0.0",
    int AppVersionNumber = 100000,
    string AppContentVersion = "1.0.0"
)
{
    /// <summary>Null unless the JSON object's "AppVersion" reads as major.minor.patch.</summary>
    public static ConfigJson? Parse(string json)
    {
        var text = JsonSerializer.Deserialize<ConfigJson>(json)?.AppVersion;
        if (!Version.TryParse(text, out var version) || version.Build < 0)
            return null;
        var number = version.Major * 100000 + version.Minor * 100 + version.Build;
        return new ConfigJson(text, number, version.ToString(2));
    }
}
