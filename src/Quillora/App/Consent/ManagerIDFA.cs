/*
 * Decides whether the player must see the tracking-consent popup and passes the answer back.
 * ReqCheckGameServer fetches the status, which has to arrive before ShowIDFA can decide; ShowIDFA
 * then either answers at once or keeps the callback. Keeping it does not open the popup: ShowPopup
 * does that, and the pressed button reaches the callback through SendCallBack. The one instance,
 * set in OnCreate, holds the status, callback and texts that these steps share.
 */
using System.Text.Json;

namespace Tobrinth.IDFA;

/// <summary>The tracking-consent popup that iOS 14 and later call for. Everywhere else consent is given at once.</summary>
public sealed partial class ManagerIDFA : Component
{
    public string stuidoID = "wn";
    public string projectID = "0";
    /// <summary>
    /// Read once when the component is built; after changing it, call RefreshTextUI to redraw the
    /// labels.
    /// </summary>
    public SystemLanguage langType = GlobalSetting.GetSystemLanguage();

    private readonly Dictionary<string, Localized> localizedDic = [];
    private Action<bool>? OnCallBackResult;

    public static ManagerIDFA? instance { get; private set; }
    public ResIDFA? resIdfa { get; private set; }
    public bool isIos14 { get; internal set; }

    public static bool IsIos14() => instance.Exists() && instance.isIos14;

    /// <summary>Keeps the callback for the popup if one is wanted; otherwise answers true at once.</summary>
    public static void ShowIDFA(Action<bool> callBackResult)
    {
        // Without a status reply, or with status 0, the answer is true at once. On iOS 14 with
        // status 1, the callback waits for a button instead.
        if (IsIos14() && instance!.resIdfa is { status: not 0 })
            instance.OnCallBackResult = callBackResult;
        else
            callBackResult(true);
    }

    /// <summary>
    /// Does nothing while no instance exists.
    /// </summary>
    public static void ShowPopup() => instance?.popup.Active = true;

    public void ClosePopup() => popup.Active = false;

    /// <summary>
    /// Does nothing if ShowIDFA has kept no callback.
    /// </summary>
    public void SendCallBack(bool rst) => OnCallBackResult?.Invoke(rst);

    public void MoveSetting() => PlatformServices.Current.Device.OpenUrl("app-settings:root=NOTIFICATIONS_ID");

    public bool CheckVersionIOS14() => false;

    public Routine ReqCheckGameServer()
    {
        // Drops the earlier reply, so that ShowIDFA cannot act on an old status while the new
        // request is under way.
        resIdfa = null;
        var url = FrellGameSettings.CommonConfigServer + "/common/ios_idfa_status";
        var request = Http.PostForm(url, [new("studio_id", stuidoID), new("app_key", projectID)]);
        yield return Wait.For(request.Send());
        resIdfa = WireJson.Read<ResIDFA>(request.Text);
    }

    public void ImportLocalizedJson()
    {
        var file = JsonSerializer.Deserialize<LocalizedFile>(Utils.GetResourcesStringFile("text/IDFA_Localized"))!;
        // TryAdd keeps the first row of a repeated IndexName and makes a second import harmless,
        // where Add would throw.
        foreach (var row in file.localizedTemp)
            localizedDic.TryAdd(row.IndexName, row);
    }

    /// <summary>A key without a row is its own text.</summary>
    public string GetIdfaLocalText(string key) =>
        !localizedDic.TryGetValue(key, out var row)
            ? key
            : langType switch
            {
                SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => row.CN_S,
                SystemLanguage.ChineseTraditional => row.CN_T,
                SystemLanguage.German => row.DE,
                SystemLanguage.Japanese => row.JP,
                SystemLanguage.Korean => row.KR,
                _ => row.US,
            };

    protected override void OnCreate()
    {
        // A second copy removes its own node and stops before building a popup, so the first
        // instance and its callback stay in place.
        if (instance.Exists())
        {
            Node.Destroy();
            return;
        }
        instance = this;
        DontDestroy.Keep(Node);
        // The order matters: Layout creates the labels, the import fills the dictionary, and the
        // refresh needs both. Refreshing before the import would show the keys themselves.
        Node.AddChild(Layout());
        ImportLocalizedJson();
        RefreshTextUI();
    }

    /// <summary>The status server's reply; a status other than 0 asks for the popup.</summary>
    public sealed record ResIDFA(int id, string? app_name, int status);

    private sealed record LocalizedFile(Localized[] localizedTemp);

    /// <summary>
    /// The names must match the JSON keys exactly, since the file is read with the serializer's
    /// default, case-sensitive options.
    /// </summary>
    private sealed record Localized(
        string IndexName,
        string US,
        string KR,
        string CN_T,
        string CN_S,
        string JP,
        string DE
    );
}
