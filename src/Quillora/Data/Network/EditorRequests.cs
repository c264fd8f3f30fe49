/*
 * Sends the level editor's load and save records through SendEditorForm, which builds a map tool
 * command and pushes it to NetworkManager. Each class fixes a server path and the type of the
 * answer. Where one path serves two purposes, the record passed along is what differs. A request
 * that is offline or does not finish is dropped before its command completes, so the editor must
 * not count on the callback.
 */
namespace Quillora.Data.Network;

/// <summary>Level headers for the editor: all of them, or one after a save.</summary>
public abstract class NetRequestLoadGameData : NetRequestBase
{
    private const string Path = "load_game";

    /// <summary>
    /// Asks for ReplyLimits.Levels in place of the default Record limit, because an answer that
    /// passes its limit is dropped like a failed request.
    /// </summary>
    public static void Request(WebCommand<ResPacketLoadGameData>.NetReqCompleteHandler? callback) =>
        SendEditorForm(Path, new ReqPacketLoadGameData(), callback, ReplyLimits.Levels);

    public static void Request(int reloadGid, WebCommand<ResPacketLoadGameData>.NetReqCompleteHandler? callback) =>
        SendEditorForm(Path, new ReqPacketReloadGameData(reloadGid), callback, ReplyLimits.Levels);
}

/// <summary>Boards for the editor: all of them, or one level's after a save.</summary>
public abstract class NetRequestLoadMapData : NetRequestBase
{
    private const string Path = "load_map";

    public static void Request(WebCommand<ResPacketLoadMapData>.NetReqCompleteHandler? callback) =>
        SendEditorForm(Path, new ReqPacketLoadMapData(), callback, ReplyLimits.Levels);

    public static void Request(int reloadGid, WebCommand<ResPacketLoadMapData>.NetReqCompleteHandler? callback) =>
        SendEditorForm(Path, new ReqPacketReloadMapData(reloadGid), callback, ReplyLimits.Levels);
}

/// <summary>Saves a level's header.</summary>
public abstract class NetRequestSaveGameData : NetRequestBase
{
    public static void Request(
        ReqPacketSaveGameData req,
        WebCommand<ResPacketSaveGameData>.NetReqCompleteHandler? callback
    ) => SendEditorForm("save_game", req, callback);
}

/// <summary>Saves or deletes a level's boards.</summary>
public abstract class NetRequestSaveMapData : NetRequestBase
{
    private const string Path = "save_map";

    public static void Request(
        ReqPacketSaveMapData req,
        WebCommand<ResPacketSaveMapData>.NetReqCompleteHandler? callback
    ) => SendEditorForm(Path, req, callback);

    /// <summary>
    /// Shares path and answer type with a save, so only the type of the record marks it as a clear.
    /// </summary>
    public static void RequestClearAllMap(
        ReqPacketClearAllMapData req,
        WebCommand<ResPacketSaveMapData>.NetReqCompleteHandler? callback
    ) => SendEditorForm(Path, req, callback);
}
