namespace Quillora.App.StartUp;

/// <summary>The constants of this product. Addresses, keys and tokens come from <c>content/settings/</c>.</summary>
public static class FrellGameSettings
{
    /// <summary>The product code of this build flavour.</summary>
    public const string ZDCrossPromotionAppID = nameof(FRELL_TYPE.VK);

    public static string BundleName => Text("bundleName");

    /// <summary>Ends in a slash.</summary>
    public static string GameServerURL => Settings.Text("network", "gameServer");
    public static string adjustAppToken => Text("attributionAppToken");

    /// <summary>32 ASCII characters. With another key, the tables cached by earlier builds cannot be read.</summary>
    public static string CipherKey => Text("cipherKey");

    public static string CommonConfigServer => Text("commonConfigServer");
    public static string IntegrationServer => Text("integrationServer");
    public static string PrivacyPolicyURL => Text("privacyPolicy");
    public static string TermsOfServiceURL => Text("termsOfService");

    internal static string Text(string key) => Settings.Text("app", key);
}

/// <summary>The products that share this code base. Only this game's code has a name here.</summary>
public enum FRELL_TYPE
{
    VK = 0,
}
