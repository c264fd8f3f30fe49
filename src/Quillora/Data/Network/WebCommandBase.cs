namespace Quillora.Data.Network;

/// <summary>One request to the game server, from its making until its answer has been handed over.</summary>
public abstract class WebCommandBase
{
    private static readonly Lock GenKeyLock = new();
    private static int GenKey;

    protected WebCommandBase(string url, ReqPacketBase request)
    {
        URL = url;
        reqBase = request;
        lock (GenKeyLock)
            CommandKey = ++GenKey;
    }

    public string URL { get; }
    public ReqPacketBase reqBase { get; }

    /// <summary>The commands of a run are numbered from 1.</summary>
    public int CommandKey { get; }

    /// <summary>The request record as JSON; empty until packed.</summary>
    public string RequestString { get; protected set; } = "";

    /// <summary>The JSON itself is the body. Otherwise its keys go out as form fields.</summary>
    public bool requestBodyJson { get; protected init; }
    public bool IsRetComressed { get; protected init; }

    /// <summary>The most bytes that the answer may hold, inflated or not; a larger one counts as no answer.</summary>
    public long ReplyLimit { get; init; } = ReplyLimits.Record;

    public string ResponseStringData { get; set; } = "";
    public byte[] ResponseByteData { get; set; } = [];

    public abstract void Pack();

    public abstract void UnPack(bool compressed);

    public abstract void Complete();
}
