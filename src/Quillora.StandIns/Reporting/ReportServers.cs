/*
 * Routes three hosts to one recorder, which differs between them only in the report file it
 * appends to. A request body is parsed, checked to be a JSON object and copied member by member
 * into a line, and the reply tells the sender whether that happened.
 */
using System.Text.Json;
using Quillora.StandIns.Servers;

namespace Quillora.StandIns.Reporting;

/// <summary>The three endpoints that take reports. They record each body, and never a header, where the keys travel.</summary>
public static class ReportServers
{
    public const string EventsHost = "events.quillora.invalid";
    public const string ProgressHost = "bi.quillora.invalid";
    public const string CrashHost = "crashes.quillora.invalid";

    public static void AddTo(ServerRouter router)
    {
        router.Serve(EventsHost, request => Record(ReportFiles.Events, request));
        router.Serve(ProgressHost, request => Record(ReportFiles.Progress, request));
        router.Serve(CrashHost, request => Record(ReportFiles.Crashes, request));
    }

    private static ServerReply Record(string file, ServerRequest request)
    {
        using var body = Parsed(request.Body);
        // A body that failed to parse is null here, and null differs from Object too, so bad JSON
        // and a valid array such as [1] both get the 400 and leave no line.
        if (body?.RootElement.ValueKind != JsonValueKind.Object)
            return ServerReply.Json("""{"status":"error","error":"the body is not a JSON object"}""", 400);
        ReportFiles.Append(
            file,
            line =>
            {
                foreach (var member in body.RootElement.EnumerateObject())
                {
                    // The name must match exactly, case included; other members are copied with
                    // their JSON types kept.
                    if (member.NameEquals("token"))
                        line.WriteString(member.Name, ReportFiles.Masked);
                    else
                        member.WriteTo(line);
                }
            }
        );
        return ServerReply.Json("""{"status":"ok","error":null}""");
    }

    private static JsonDocument? Parsed(byte[] body)
    {
        try
        {
            return JsonDocument.Parse(body);
        }
        catch (JsonException)
        {
            // An empty body also ends here, since it holds no JSON value.
            return null;
        }
    }
}
