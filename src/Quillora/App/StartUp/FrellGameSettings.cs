using System.Text;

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

    /// <summary>
    /// 32 ASCII characters. With another key, the tables cached by earlier builds cannot be read; one that is no AES key
    /// at all, of 16, 24 or 32 bytes, is ignored with one warning, and the shipped key stands.
    /// </summary>
    public static string CipherKey =>
        Text("cipherKey") is { } key && Encoding.UTF8.GetByteCount(key) is 16 or 24 or 32 ? key : ShippedCipherKey();

    public static string CommonConfigServer => Text("commonConfigServer");
    public static string IntegrationServer => Text("integrationServer");
    public static string PrivacyPolicyURL => Text("privacyPolicy");
    public static string TermsOfServiceURL => Text("termsOfService");

    internal static string Text(string key) => Settings.Text("app", key);

    private static bool isCipherKeyReported;

    private static string ShippedCipherKey()
    {
        if (!isCipherKeyReported)
            Logger.Warning(
                "The setting cipherKey of settings/app.json is no key of 16, 24 or 32 bytes, so the shipped one stands."
            );
        isCipherKeyReported = true;
        return Settings.ShippedText("app", "cipherKey");
    }
}

/// <summary>The products that share this code base. Only this game's code has a name here.</summary>
public enum FRELL_TYPE
{
    VK = 0,
}
