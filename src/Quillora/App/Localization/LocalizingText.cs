namespace Quillora.App.Localization;

/// <summary>Gives the label on its node a keyed text when it starts. Without such a text the label keeps its own.</summary>
public sealed class LocalizingText(string stringKey = "") : Component
{
    public string StringKey { get; set; } = stringKey;

    public void Refresh()
    {
        if (Node.Find<Label>() is { } label && Lang.Get(StringKey) is not "" and var text)
            label.Text = text;
    }

    protected override void OnStart() => Refresh();
}

/// <summary>Texts from the server's language table, which is a separate source from the shipped tables.</summary>
public static class UITextExtension
{
    public static void SetLangValue(this Label text, string key) => ServerDataTable.Instance.SetLangValue(text, key);
}
