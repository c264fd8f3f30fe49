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

    internal HttpResponseMessage ToMessage() =>
        new((HttpStatusCode)Status)
        {
            Content = new ByteArrayContent(Body) { Headers = { ContentType = new(ContentType) } },
        };
}
