namespace Orvane.Language;

/// <summary>A two-letter language code.</summary>
public interface ILanguageCode
{
    string GetLanguageCode();
}

/// <summary>The language and region that the device is set to.</summary>
public sealed class AndroidLanguageCode : ILanguageCode
{
    public string GetLanguageCode() => Locales.LanguageCode(GetLanguageAndCountryCode());

    public string GetCountryCode() => Locales.CountryCode(GetLanguageAndCountryCode());

    public string GetLanguageAndCountryCode() => PlatformServices.Current.Device.Locale;
}

/// <summary>The language and region of the runtime's display culture.</summary>
public sealed class DefaultLanguageCode : ILanguageCode
{
    public string GetLanguageCode() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public string GetCountryCode() => RegionInfo.CurrentRegion.TwoLetterISORegionName;

    public string GetLanguageAndCountryCode() => CultureInfo.CurrentUICulture.Name;
}
