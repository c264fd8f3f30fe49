namespace Orvane.CrossPromotion.Utils;

/// <summary>
/// Opens an address that a server sent. Only a whole http or https address goes to the system's opener, as one
/// argument; anything else (an app scheme, a file, a script) is refused, since the server's text must not decide
/// what the device runs.
/// </summary>
public static class LandingAddress
{
    public static bool IsOpenable(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" && url.Host.Length > 0;

    /// <returns>Whether it was handed on.</returns>
    public static bool Open(string? address)
    {
        if (!IsOpenable(address))
        {
            CrossPromotionLog.Warning(
                "[OCrossPromotion.Landing] Refused to open an address that is not a web address."
            );
            return false;
        }
        PlatformServices.Current.Device.OpenUrl(new Uri(address!).AbsoluteUri);
        return true;
    }
}
