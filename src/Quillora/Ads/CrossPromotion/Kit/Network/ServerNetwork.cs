using System.Text;
using System.Text.Json;
using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Network;

/// <summary>Where the body of a reply goes: kept in memory, or stored as a file in the data folder.</summary>
public abstract class DownloadHandler
{
    public string Text { get; protected set; } = "";

    /// <summary>Takes the whole body of a successful reply.</summary>
    internal abstract void Receive(byte[] body);
}

public sealed class MemoryDownloadHandler : DownloadHandler
{
    internal override void Receive(byte[] body) => Text = Encoding.UTF8.GetString(body).TrimStart('\uFEFF');
}

/// <summary>
/// Stores the body only once all of it has arrived, in one write that is whole or absent, so a broken transfer never
/// leaves a file that a later load would take as the creative.
/// </summary>
public sealed class FileDownloadHandler(string fileNameWithPath) : DownloadHandler
{
    public string FileNameWithPath => fileNameWithPath;

    internal override void Receive(byte[] body) => DataFolder.WriteBytes(fileNameWithPath, body);
}

/// <summary>The kit's only code that speaks HTTP.</summary>
public static class ServerNetwork
{
    public static void GetRequest(
        string url,
        IReadOnlyList<KeyValuePair<string, string>>? parameters,
        int timeOut,
        Action<DownloadHandler> successCallback,
        Action<string, string> errorCallback
    ) => GetRequest(url, parameters, timeOut, new MemoryDownloadHandler(), successCallback, errorCallback);

    public static void GetRequest(
        string url,
        IReadOnlyList<KeyValuePair<string, string>>? parameters,
        int timeOut,
        DownloadHandler downloadHandler,
        Action<DownloadHandler> successCallback,
        Action<string, string> errorCallback,
        long limit = ReplyLimits.Record
    )
    {
        var full = WithQuery(url, parameters);
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info("[OCrossPromotion.GetRequest] Get URl: " + SecretMask.Hide(full));
        SendWebRequest(Http.Get(full).Timeout(timeOut).Limit(limit), downloadHandler, successCallback, errorCallback);
    }

    public static void PutRequest(
        string url,
        IReadOnlyList<KeyValuePair<string, object>>? parameters,
        int timeOut,
        Action<DownloadHandler> successCallback,
        Action<string, string> errorCallback
    )
    {
        var body = ToJson(parameters);
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info(
                "[OCrossPromotion.PutRequest] Put URl: " + url + " / Data: " + SecretMask.Hide(body)
            );
        SendWebRequest(
            Http.PutJson(url, body).Timeout(timeOut),
            new MemoryDownloadHandler(),
            successCallback,
            errorCallback
        );
    }

    /// <summary>Calls exactly one of the two, in a later frame. A file sink gives no body text to the error.</summary>
    public static void SendWebRequest(
        HttpRequest webRequest,
        DownloadHandler downloadHandler,
        Action<DownloadHandler> successCallback,
        Action<string, string> errorCallback
    )
    {
        try
        {
            webRequest.Send(done =>
            {
                if (done.IsSuccess)
                {
                    downloadHandler.Receive(done.Bytes);
                    successCallback(downloadHandler);
                }
                else
                    errorCallback(
                        done.Error ?? "Unknown error",
                        downloadHandler is FileDownloadHandler ? "" : done.Text
                    );
            });
        }
        catch (Exception problem) when (problem is UriFormatException or FormatException or ArgumentException)
        {
            // An address the server sent that is no address at all fails like a request that found nobody.
            Replies.Post(() => errorCallback(problem.Message, ""));
        }
    }

    /// <summary>Pairs in their order, each side escaped as a query component.</summary>
    public static string WithQuery(string url, IReadOnlyList<KeyValuePair<string, string>>? parameters) =>
        parameters is { Count: > 0 } ? url + "?" + Http.Encode(parameters) : url;

    /// <summary>Texts as strings, nested maps as objects, in their order.</summary>
    public static string ToJson(IReadOnlyList<KeyValuePair<string, object>>? parameters)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in parameters ?? [])
            {
                if (value is IReadOnlyList<KeyValuePair<string, string>> map)
                {
                    writer.WriteStartObject(key);
                    foreach (var (innerKey, innerValue) in map)
                        writer.WriteString(innerKey, innerValue);
                    writer.WriteEndObject();
                }
                else
                    writer.WriteString(key, value.ToString());
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
