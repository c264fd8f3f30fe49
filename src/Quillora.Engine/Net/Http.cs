using System.Text;

namespace Quillora.Engine.Net;

/// <summary>
/// Makes requests: <c>Http.Get(url).Send(OnReply)</c>, or in a routine <c>yield return Wait.For(request.Send())</c>.
/// They go to the handler the host has given; without one, every request fails.
/// </summary>
public static class Http
{
    private static readonly List<HttpRequest> inFlight = [];

    public static int InFlight => inFlight.Count;

    internal static HttpMessageInvoker? Client { get; private set; }

    public static void Use(HttpMessageHandler handler)
    {
        Client?.Dispose();
        Client = new HttpMessageInvoker(handler);
    }

    public static HttpRequest Get(string url) => new(HttpMethod.Get, url);

    public static HttpRequest Post(string url, byte[] body, string contentType) =>
        new HttpRequest(HttpMethod.Post, url, body).Header("Content-Type", contentType);

    public static HttpRequest PostJson(string url, string json) =>
        Post(url, Encoding.UTF8.GetBytes(json), "application/json");

    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        Post(url, Encoding.UTF8.GetBytes(Encode(fields)), "application/x-www-form-urlencoded");

    public static HttpRequest Put(string url, byte[] body, string contentType) =>
        new HttpRequest(HttpMethod.Put, url, body).Header("Content-Type", contentType);

    public static HttpRequest PutJson(string url, string json) =>
        Put(url, Encoding.UTF8.GetBytes(json), "application/json");

    /// <summary>Fields as a form body or a query: <c>a=1&amp;b=two%20words</c>.</summary>
    public static string Encode(IEnumerable<KeyValuePair<string, string>> fields) =>
        string.Join(
            '&',
            fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}")
        );

    internal static void Track(HttpRequest request) => inFlight.Add(request);

    /// <summary>Looking once a frame, not being called back, is what puts an in-process reply on the same frame every run.</summary>
    internal static void Poll() => inFlight.RemoveAll(static request => request.Poll());

    internal static void Reset()
    {
        foreach (var request in inFlight)
            request.Abort();
        inFlight.Clear();
        Client?.Dispose();
        Client = null;
    }
}
