using System.Runtime.CompilerServices;

namespace Orvane.Analytics;

/// <summary>The tokens under which the attribution service knows the game's events.</summary>
public interface IAdjustEventTokens
{
    string PurchaseInitiate { get; }
    string Purchase { get; }
    string InterstitialAdImpression { get; }
    string RewardAdImpression { get; }
    string LevelStart { get; }
    string LevelClear { get; }
    string Level20Clear { get; }
    string Level40Clear { get; }
    string Level60Clear { get; }
    string Level80Clear { get; }
    string Level100Clear { get; }
}

/// <summary>One table of the attribution settings. A missing token is the empty text.</summary>
public abstract class EventTokenTable(string table) : IAdjustEventTokens
{
    private readonly Dictionary<string, string> tokens = Settings.Get(
        AdjustManager.SettingsFile,
        table,
        new Dictionary<string, string>()
    );

    public string PurchaseInitiate => Token();
    public string Purchase => Token();
    public string InterstitialAdImpression => Token();
    public string RewardAdImpression => Token();
    public string LevelStart => Token();
    public string LevelClear => Token();
    public string Level20Clear => Token();
    public string Level40Clear => Token();
    public string Level60Clear => Token();
    public string Level80Clear => Token();
    public string Level100Clear => Token();

    private string Token([CallerMemberName] string name = "") => tokens.GetValueOrDefault(name, "");
}

/// <summary>For every store but Amazon's.</summary>
public sealed class AdjustEventTokens() : EventTokenTable("tokens");

/// <summary>For the Amazon store.</summary>
public sealed class AmazonAdjustEventTokens() : EventTokenTable("amazonTokens");

/// <summary>The test account's.</summary>
public sealed class TestAdjustEventTokens() : EventTokenTable("testTokens");

/// <summary>The test account's, for the Amazon store.</summary>
public sealed class AmazonTestAdjustEventTokens() : EventTokenTable("amazonTestTokens");
