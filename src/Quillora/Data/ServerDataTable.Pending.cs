namespace Quillora.Data;

// TODO(#6)
public partial class ServerDataTable
{
    public static ServerDataTable Instance { get; } = new();

    public bool LoadGameLevelDataFromLocalFile() => false;
}
