/*
 * Flattens an outgoing HttpRequestMessage into a record that in-process servers can read without
 * touching HTTP types. ServerRouter calls From for each request it does not forward to a real
 * server. Query and Form both go through Fields and are parsed again on each access, so a server
 * that reads many fields should keep the result.
 */
using System.Text;
using System.Web;

namespace Quillora.StandIns.Servers;

/// <summary>A request as an in-process server sees it.</summary>
public sealed record ServerRequest(string Method, Uri Url, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Path => Url.AbsolutePath;
    public string Text => Encoding.UTF8.GetString(Body);
    public IReadOnlyDictionary<string, string> Query => Fields(Url.Query);
    public IReadOnlyDictionary<string, string> Form => Fields(Text);

    internal static ServerRequest From(HttpRequestMessage message)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in message.Headers.NonValidated)
            headers[name] = values.ToString();
        var body = new MemoryStream();
        if (message.Content is { } content)
        {
            // .NET keeps headers such as Content-Type on the content, so the message's own headers
            // would lack them.
            foreach (var (name, values) in content.Headers.NonValidated)
                headers[name] = values.ToString();
            content.CopyTo(body, null, CancellationToken.None);
        }
        return new ServerRequest(message.Method.Method, message.RequestUri!, headers, body.ToArray());
    }

    private static Dictionary<string, string> Fields(string encoded)
    {
        // A repeated key is joined with commas and a part without "=" has a null key, which OfType
        // drops: "a=1&a=2&b" gives only a = "1,2".
        var fields = HttpUtility.ParseQueryString(encoded);
        return fields.AllKeys.OfType<string>().ToDictionary(key => key, key => fields[key]!);
    }
}
