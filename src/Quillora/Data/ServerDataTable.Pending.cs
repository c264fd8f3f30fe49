/*
 * Gives out one shared instance whose option and event tables start empty, and fills labels with
 * whatever GetLangValue returns.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class ServerDataTable
{
    public static ServerDataTable Instance { get; } = new();

    public bool LoadGameLevelDataFromLocalFile() => false;

    public Dictionary<string, string> m_dicTableOption = [];
    public Dictionary<int, object> m_dicTableEvent = [];

    public string GetLangValue(string key) => "";

    public void SetLangValue(Label text, string key) => text.Text = GetLangValue(key);
}
