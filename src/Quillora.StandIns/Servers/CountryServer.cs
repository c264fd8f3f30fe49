namespace Quillora.StandIns.Servers;

/// <summary>Answers the country lookup with the region that the device is set to.</summary>
public static class CountryServer
{
    public const string Host = "geo.quillora.invalid";

    public static void AddTo(ServerRouter router) =>
        router.Serve(
            Host,
            _ =>
                ServerReply.Json(
                    WireJson.Write(
                        new LocationData { countryCode = Locales.CountryCode(PlatformServices.Current.Device.Locale) }
                    )
                )
        );
}
