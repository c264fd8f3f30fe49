namespace Quillora.Data.Social;

/// <summary>The player's state at the moment the request is made.</summary>
public sealed class ReqPacketSaveUserData : ReqPacketBase
{
    public FacebookUserData user_data = FacebookUserData.Of(PlayerDataManager.Instance);
}

/// <summary>The player's cloud record.</summary>
public sealed class ResPacketLoadUserData : ResPacketBase
{
    public FacebookUserData? f_USER_DATA;
}

/// <summary>Fetches the cloud record.</summary>
public abstract class NetRequestLoadUserData : NetRequestBase
{
    public static void Request(WebCommand<ResPacketLoadUserData>.NetReqCompleteHandler? callback) =>
        SendForm("canvas/load", new ReqPacketBase(), callback);
}

/// <summary>Uploads the cloud record.</summary>
public abstract class NetRequestSaveUserData : NetRequestBase
{
    public static void Request(WebCommand<ResPacketBase>.NetReqCompleteHandler? callback) =>
        SendJson("canvas/save", new ReqPacketSaveUserData(), callback);
}
