using System.Net;
using System.Text;

namespace Quillora.StandIns.Servers;

/// <summary>What an in-process server answers.</summary>
public sealed record ServerReply(byte[] Body, string ContentType = "application/octet-stream", int Status = 200)
{
    public static ServerReply NotFound => Text("Not found", 404);

    public static ServerReply Json(string json, int status = 200) =>
        new(Encoding.UTF8.GetBytes(json), "application/json", status);

    public static ServerReply Text(string text, int status = 200) =>
        new(Encoding.UTF8.GetBytes(text), "text/plain", status);

    /// <summary>A file read from disk as it is sent, so that the server holds none of it in memory.</summary>
    public ServedFile? File { get; init; }

    public static ServerReply FromFile(ServedFile file, string contentType) => new([], contentType) { File = file };

    internal HttpResponseMessage ToMessage()
    {
        HttpContent content = File is null ? new ByteArrayContent(Body) : new StreamContent(new FileBody(File));
        content.Headers.ContentType = new(ContentType);
        return new((HttpStatusCode)Status) { Content = content };
    }
}
