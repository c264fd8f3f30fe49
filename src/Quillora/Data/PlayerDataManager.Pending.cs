/*
 * Reads and writes a few start-up and lobby preferences directly, keeping little state in fields.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class PlayerDataManager : MonoSingleton<PlayerDataManager>
{
    public bool IsFirstAppInstall;
    public bool EnabledDoubleShopCoin;
    public string adtest_type = "";
    public int Coin;

    public static string GetDeviceID() => PlatformServices.Current.Device.UniqueIdentifier;

    public void LoadLastLoginDateTime()
    {
        // Has must run before the write below, which creates the key; in reverse order no launch
        // would count as the first.
        IsFirstAppInstall = !Prefs.Has("LastLoginDateTime");
        Prefs.SetString("LastLoginDateTime", Clock.Now.ToString());
    }

    public void SettingUser() { }

    public bool GetNewLobbyPlayer() => Prefs.GetBool("NewLobbyPlayer");

    public void FirstNewLobbyPlayer(bool isNew) => Prefs.SetBool("NewLobbyPlayer", isNew);

    public string GetAbTest_Type() => Prefs.GetString("AbTestType");

    /// <summary>
    /// GetAbTest_Type reads the stored value, so a change to adtest_type shows there only after
    /// this call.
    /// </summary>
    public void SaveNewLobby() => Prefs.SetString("AbTestType", adtest_type);

    public StartPackData GetData_StartPackData() => new();
}
