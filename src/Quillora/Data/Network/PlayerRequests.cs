namespace Quillora.Data.Network;

/// <summary>The table versions and the tables.</summary>
public abstract class NetRequestLoadGameTable : NetRequestBase
{
    private const string Path = "game_data";

    public static void RequestCheckTableVersion(
        WebCommand<ResPacketCheckTableVersion>.NetReqCompleteHandler? callback
    ) => SendForm(Path, new ReqPacketLoadGameTable { patch = 1 }, callback);

    /// <param name="tableInfoListValue">Table names between commas, with a double quote at either end.</param>
    public static void Request(
        WebCommand<ResPacketLoadGameTable>.NetReqCompleteHandler? callback,
        string tableInfoListValue
    ) => SendForm(Path, new ReqPacketLoadGameTable { data_info = tableInfoListValue }, callback, ReplyLimits.Tables);
}

/// <summary>The server's language table.</summary>
public abstract class NetRequestLanguage : NetRequestBase
{
    public static void Request(string langCode, WebCommand<ResPacketLanguage>.NetReqCompleteHandler? callback) =>
        SendForm("m_json_lang.php", new ReqPacketLanguage { lang = langCode }, callback, ReplyLimits.Tables);
}

/// <summary>Tells the server that the game is back from a pause.</summary>
public abstract class NetRequestResume : NetRequestBase
{
    public static void Request() => SendForm<ResPacketBase>("resume", new ReqPacketBase(), null);
}

/// <summary>The support desk's notices.</summary>
public abstract class NetRequestUserCSReward : NetRequestBase
{
    public static void Request(WebCommand<ResPacketUserCSReward>.NetReqCompleteHandler? callback) =>
        SendForm("get_user_notice", new ReqPacketBase(), callback);

    public static void RequestRewarded(int nid) =>
        SendForm<ResPacketBase>(
            "read_user_notice",
            new ReqPackageUserCSRewarded { nid = nid.ToString(CultureInfo.InvariantCulture) },
            null
        );
}

/// <summary>The player's A/B group.</summary>
public abstract class NetRequestAbTest : NetRequestBase
{
    public static void Request(WebCommand<ResPacketAbTest>.NetReqCompleteHandler? callback) =>
        SendForm("check_abtest_user", new ReqPacketBase(), callback);
}
