/*
 * Builds one typed request, writes its record as JSON and turns the answer back into a record for
 * a callback. The private constructor leaves the factories to fix the address, the body format and
 * the size limit. Pack fills RequestString, UnPack fills res from the response properties, which
 * must be set by then, and Complete hands res on, so they run in that order. Failures caught on
 * the way are logged, not thrown, and show as an empty RequestString or a null res.
 */
using System.Text;

namespace Quillora.Data.Network;

/// <summary>A request whose answer is read as a <typeparamref name="T"/>.</summary>
public sealed class WebCommand<T> : WebCommandBase
    where T : ResPacketBase
{
    private WebCommand(string url, string subUrl, ReqPacketBase req, NetReqCompleteHandler? onComplete)
        : base(url, req)
    {
        SubUrl = subUrl;
        OnComplete = onComplete;
    }

    /// <summary>Gets null for an empty or unreadable answer, and is not called at all when none arrives.</summary>
    public delegate void NetReqCompleteHandler(T? res);

    public string SubUrl { get; }
    public NetReqCompleteHandler? OnComplete { get; }
    public ReqPacketBase req => reqBase;
    public T? res { get; private set; }

    private static NetworkManager Client => NetworkManager.Instance;

    /// <summary>
    /// Set req.zip before this call: it is read here for IsRetComressed, but Pack writes the record
    /// later, and the two must agree.
    /// </summary>
    public static WebCommand<T> MakeForm(
        string subUrl,
        ReqPacketBase req,
        NetReqCompleteHandler? onComplete,
        bool testMapTool = false,
        long replyLimit = ReplyLimits.Record
    ) =>
        new((testMapTool ? Client.MapToolURL : Client.URL) + subUrl, subUrl, req, onComplete)
        {
            IsRetComressed = req.zip == 1,
            ReplyLimit = replyLimit,
        };

    /// <summary>
    /// IsRetComressed stays false here, whatever req.zip says.
    /// </summary>
    public static WebCommand<T> MakeFormForMapTool(
        string subUrl,
        ReqPacketBase req,
        NetReqCompleteHandler? onComplete,
        long replyLimit = ReplyLimits.Record
    ) => new(Client.MapToolURL + subUrl + "?is_mobile=m", subUrl, req, onComplete) { ReplyLimit = replyLimit };

    /// <summary>Sends the record as a JSON body.</summary>
    public static WebCommand<T> MakeCommand(string subUrl, ReqPacketBase req, NetReqCompleteHandler? onComplete) =>
        new(Client.URL + subUrl, subUrl, req, onComplete) { requestBodyJson = true, IsRetComressed = req.zip == 1 };

    public override void Pack()
    {
        try
        {
            // The record is written by its runtime type, so a subclass's fields go out although
            // req is typed as the base.
            RequestString = WireJson.Write(req);
        }
        catch (Exception fault)
            when (fault is NotSupportedException or ArgumentException or System.Text.Json.JsonException)
        {
            Logger.Error($"WebCommand.Pack Exception({fault.Message})");
        }
    }

    public override void UnPack(bool compressed)
    {
        // An answer that fails to inflate becomes "", so res stays null and Complete passes null
        // on.
        if (compressed && ResponseByteData.Length > 0)
            ResponseStringData = Inflate(ResponseByteData, ReplyLimit);
        if (ResponseStringData == "")
            return;
        res = WireJson.Read<T>(ResponseStringData);
        if (res is null)
            Logger.Warning($"WebCommand.UnPack Exception(the answer to {SubUrl} is not a {typeof(T).Name})");
        else
            res.originalJson = ResponseStringData;
    }

    public override void Complete()
    {
        if (OnComplete is null)
            return;
        // Only a callback bound directly to a component is checked. A static method has no target,
        // and a capturing lambda's target is its closure, so both go through.
        if (OnComplete.Target is Component caller && !caller.Exists())
        {
            Logger.Info($"WebCommand.Complete Delegate.Target is Equal Null[{OnComplete.Method}]");
            return;
        }
        // An error answer still reaches the callback when crypt_fail is above 0, and so does a
        // null res, which fails the type test.
        if (res is IPacketBaseError status && status.IsError() && res.crypt_fail <= 0)
        {
            Logger.Info($"Network Error:{SubUrl} : req :{Secrets.Mask(RequestString)}");
            Logger.Warning("Net IsError()");
            return;
        }
        OnComplete(res);
    }

    private static string Inflate(byte[] bytes, long limit)
    {
        try
        {
            // GetString keeps a leading byte order mark, which the JSON reader would reject.
            return Encoding.UTF8.GetString(Gzip.Inflate(bytes, limit)).TrimStart('\uFEFF');
        }
        catch (InvalidDataException fault)
        {
            Logger.Warning($"WebCommand.UnPack Exception({fault.Message})");
            return "";
        }
    }
}
