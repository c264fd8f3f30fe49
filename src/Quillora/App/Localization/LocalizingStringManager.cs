namespace Quillora.App.Localization;

/// <summary>Serves the shipped texts by key, in the device's language, which is fixed for the run.</summary>
public sealed class LocalizingStringManager : MonoSingleton<LocalizingStringManager>
{
    private readonly Dictionary<string, string> dicStringByKey = [];
    private readonly HashSet<string> missingKeys = [];

    /// <summary>Every key that was asked for in vain during this run; the tools fail on any.</summary>
    public IReadOnlyCollection<string> MissingKeys => missingKeys;

    public void SetLanguageTable(SystemLanguage language)
    {
        foreach (var row in TextTable.LangFrellCommon.dataArray.Concat(TextTable.LangVessmark.dataArray))
            dicStringByKey[row.Key] = row.In(language);
    }

    public bool HasKey(string key) => dicStringByKey.ContainsKey(key);

    /// <summary>Empty for a key that has no text.</summary>
    public string GetLangValue(string key)
    {
        if (dicStringByKey.TryGetValue(key, out var text))
            return text;
        missingKeys.Add(key);
        Logger.Warning("key is null : " + key);
        return "";
    }

    public void SetLangValue(Label text, string key) => text.Text = GetLangValue(key);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetLanguageTable(GlobalSetting.GetSystemLanguage());
        // No label needs a font of its own: this picks the system's face for whatever our typeface lacks.
        Fonts.Language = PlatformServices.Current.Device.Locale.Replace('_', '-');
    }
}
