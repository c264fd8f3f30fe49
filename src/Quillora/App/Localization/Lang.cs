namespace Quillora.App.Localization;

/// <summary>The short way to a shipped text.</summary>
public static class Lang
{
    public static string Get(string key) => LocalizingStringManager.Instance.GetLangValue(key);

    /// <summary>The text with its <c>{0}</c> placeholders filled.</summary>
    public static string Get(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.CurrentCulture, Get(key), values);
}
