/*
 * Builds web commands for the request classes and pushes them to NetworkManager. The senders
 * differ in the WebCommand factory they use, and T fixes the type of record that the callback
 * receives. NetCommonData stands apart and turns a store into the name sent to the server.
 */
namespace Quillora.Data.Network;

/// <summary>The three ways in which a request class can send its record.</summary>
public abstract class NetRequestBase
{
    protected static void SendForm<T>(
        string path,
        ReqPacketBase req,
        WebCommand<T>.NetReqCompleteHandler? callback,
        long replyLimit = ReplyLimits.Record
    )
        where T : ResPacketBase =>
        NetworkManager.Instance.PushWebCommand(WebCommand<T>.MakeForm(path, req, callback, replyLimit: replyLimit));

    protected static void SendEditorForm<T>(
        string path,
        ReqPacketBase req,
        WebCommand<T>.NetReqCompleteHandler? callback,
        long replyLimit = ReplyLimits.Record
    )
        where T : ResPacketBase =>
        NetworkManager.Instance.PushWebCommand(WebCommand<T>.MakeFormForMapTool(path, req, callback, replyLimit));

    /// <summary>
    /// Takes no reply limit, unlike the two form senders, so the one that MakeCommand chooses
    /// applies.
    /// </summary>
    protected static void SendJson<T>(string path, ReqPacketBase req, WebCommand<T>.NetReqCompleteHandler? callback)
        where T : ResPacketBase =>
        NetworkManager.Instance.PushWebCommand(WebCommand<T>.MakeCommand(path, req, callback));
}

/// <summary>The name under which the server knows each store.</summary>
public static class NetCommonData
{
    public static string GetStoreMarket() => GetStoreMarket(GlobalSetting.storeMarket);

    /// <summary>
    /// A store without an arm of its own is reported as "android", so a new one needs an arm if the
    /// server knows it by another name.
    /// </summary>
    public static string GetStoreMarket(StoreMarket market) =>
        market switch
        {
            StoreMarket.AppStore => "ios",
            StoreMarket.AmazonStore => "amazon",
            StoreMarket.OneStore => "onestore",
            StoreMarket.Canvas => "f",
            _ => "android",
        };
}
