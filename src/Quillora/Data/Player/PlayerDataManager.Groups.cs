namespace Quillora.Data.Player;

// The A/B groups, which decide among other things which lobby the player sees.
public partial class PlayerDataManager
{
    private const string KeyLobbyGroup = "AbTestType";
    private const string KeyTwoByTwoGroup = "AbTestType_2X2";

    /// <summary>"b" is the paged lobby and "a" the older one.</summary>
    public string adtest_type = "a";

    public string GetAbTest_Type() => Prefs.GetString(KeyLobbyGroup);

    public void SaveNewLobby() => Prefs.SetString(KeyLobbyGroup, adtest_type);

    /// <summary>Asks the server for the group, while a test is running.</summary>
    public void SaveAbTest_Type()
    {
        if (ServerDataTable.Instance.ABTEST_ON == 1)
            NetRequestAbTest.Request(callBackAbTest);
    }

    public void callBackAbTest(ResPacketAbTest? res)
    {
        if (res?.m_ABTEST_INFO?.abtest_info is not { } info || res.IsError())
        {
            SaveGroup(ServerDataTable.Instance.ABTEST_NAME, "a");
            return;
        }
        adtest_type = info.abtest_type;
        AppEventManager.Instance.SendAppEvenABTest(adtest_type);
        SaveAbTest(info.abtest_name);
    }

    public void SaveAbTest(string name) => SaveGroup(name, adtest_type);

    /// <summary>Whether the 2 x 2 group is stored, after which asking for it changes nothing.</summary>
    public bool TwoByTwoGroupStored => Prefs.GetString(KeyTwoByTwoGroup) != "";

    /// <summary>That test is over, and every player has the 2 x 2 chip.</summary>
    public bool Get2X2AB_Test()
    {
        if (Prefs.GetString(KeyTwoByTwoGroup) == "")
            Prefs.SetString(KeyTwoByTwoGroup, "a");
        return true;
    }

    public void FirstNewLobbyPlayer(bool isNew) => Prefs.SetBool("NewLobbyPlayer", isNew);

    public bool GetNewLobbyPlayer() => Prefs.GetBool("NewLobbyPlayer");

    public void NewLobbyPopup(bool isOpen) => Prefs.SetBool("NewLobbyPopUp", isOpen);

    public bool GetNewLobbyPopup() => Prefs.GetBool("NewLobbyPopUp");

    public void SetSwichUICnt() => Prefs.SetInt("SwichUICnt", GetSwichUICnt() + 1);

    public int GetSwichUICnt() => Prefs.GetInt("SwichUICnt");

    private static void SaveGroup(string testName, string group)
    {
        if (testName == "UI/UX")
            Prefs.SetString(KeyLobbyGroup, group);
        else if (testName == "2X2")
            Prefs.SetString(KeyTwoByTwoGroup, group);
    }
}
