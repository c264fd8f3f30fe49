namespace Quillora.Data.Social;

/// <summary>The start of the web canvas edition: the tables, the login, the cloud record, and then the lobby.</summary>
public sealed class GameDataLoadForFBManager : MonoSingleton<GameDataLoadForFBManager>
{
    private const int MostRecordTries = 3;

    public void StartLoadData()
    {
        UIManager.Instance.ShowLoading();
        NetRequestLoadGameTable.Request(OnTablesArrived, "\"coin, game, map, option, item\"");
    }

    /// <summary>Without a record the player goes on with what this device has stored.</summary>
    private static void LoadRecord(int triesLeft) =>
        NetRequestLoadUserData.Request(res =>
        {
            if (res?.f_USER_DATA is null && triesLeft > 1)
            {
                LoadRecord(triesLeft - 1);
                return;
            }
            res?.f_USER_DATA?.LoadData();
            MoveToLobby();
        });

    private static void MoveToLobby()
    {
        UIManager.Instance.HideLoading();
        GameDataLoadManager.RecordLogin();
        PlayerDataManager.SetSessionStartDateTimeString();
        SceneControlManager.Instance.LoadScene(SceneType.Lobby);
    }

    private static Routine WaitForLogin()
    {
        while (!FacebookManager.Instance.IsLogin)
            yield return Wait.Frame;
        LoadRecord(MostRecordTries);
    }

    private void OnTablesArrived(ResPacketLoadGameTable? res)
    {
        ServerDataTable.Instance.SetTable(res);
        GameDataLoadManager.AdvanceToNewLevels();
        StartRoutine(WaitForLogin());
    }
}
