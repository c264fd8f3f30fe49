using System.Text;

namespace Quillora.Tools.Hostile;

/// <summary>
/// The bad replies, by mode. Each one is bounded by <see cref="Exchange.Deadline"/> and by <see cref="Exchange.MostBytes"/>,
/// so that no reply, however endless it looks to the game, outlives the server's run.
/// </summary>
internal static class HostileReplies
{
    public const string Mixed = "mixed";

    private const int Chunk = 16 * 1024;

    /// <summary>The game's own names, so that a wrong-typed reply reaches the readers behind the parser.</summary>
    private static readonly string[] wireNames =
    [
        "result",
        "m_DATA_VERSION",
        "m_SPEC_COIN",
        "m_SPEC_ITEM",
        "m_SPEC_OPTION",
        "m_SPEC_EVENT",
        "m_SPEC_LANG",
        "m_GAME_DATA",
        "m_MAP_DATA",
        "mobile_lang",
        "table_name",
        "table_version",
        "seq",
        "gid",
        "crypt_fail",
        "f_USER_DATA",
        "user_data",
        "notice",
        "ab_test",
        "ad_list",
        "xpm_image_info",
        "url",
        "image",
        "video",
        "placement",
        "session",
        "ads",
        "banner",
        "list",
        "data",
        "version",
        "error",
    ];

    /// <summary>Every mode with its kinds of reply; the mixed mode takes them all in turn.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Exchange, Task>[]> Modes = new Dictionary<
        string,
        Func<Exchange, Task>[]
    >
    {
        ["garbage"] = [NoHttpAtAll, NoiseAsJson, ErrorPage, NoiseAsGzip],
        ["wrong-types"] = [WrongKinds, WrongDocument, DeepNesting],
        ["huge"] = [HugeWithLength, HugeWithoutLength, HugeHeader],
        ["endless"] = [EndlessChunks, EndlessUntilClosed],
        ["slow"] = [SlowHeaders, SlowBody, Silent],
        ["broken"] = [ClosedAtOnce, HalfAStatusLine, CutShort, BadChunk, NoSuchVersion, Redirect, ResetAfterHeaders],
    };

    public static IEnumerable<string> ModeNames => Modes.Keys.Append(Mixed);

    public static Func<Exchange, Task>[] Of(string mode) =>
        mode == Mixed ? [.. Modes.Values.SelectMany(kinds => kinds)] : Modes[mode];

    private static Task NoHttpAtAll(Exchange exchange) => exchange.Send(exchange.Noise(4096));

    private static Task NoiseAsJson(Exchange exchange) => exchange.Reply(200, "application/json", exchange.Noise(8192));

    private static Task ErrorPage(Exchange exchange) =>
        exchange.Reply(500, "text/html", "<html><body><h1>502 Bad Gateway</h1></body></html>"u8.ToArray());

    private static Task NoiseAsGzip(Exchange exchange) =>
        exchange.Reply(
            200,
            "application/json",
            [0x1f, 0x8b, 8, 0, .. exchange.Noise(2048)],
            "Content-Encoding: gzip\r\n"
        );

    private static Task WrongKinds(Exchange exchange)
    {
        var json = new StringBuilder("{");
        string[] names = [.. wireNames];
        exchange.Chance.Shuffle(names);
        foreach (var (index, name) in names.Take(12).Index())
            json.Append(index > 0 ? "," : "").Append('"').Append(name).Append("\":").Append(AnyValue(exchange, 0));
        return exchange.Reply(200, "application/json", Encoding.UTF8.GetBytes(json.Append('}').ToString()));
    }

    private static Task WrongDocument(Exchange exchange)
    {
        string[] documents =
        [
            "null",
            "[]",
            "42",
            "\"ok\"",
            "true",
            "[null,null]",
            "{\"result\":null}",
            "{}{}",
            "\uFEFF{",
        ];
        return exchange.Reply(200, "application/json", Encoding.UTF8.GetBytes(exchange.Chance.Pick(documents)));
    }

    private static Task DeepNesting(Exchange exchange) =>
        exchange.Reply(200, "application/json", Encoding.UTF8.GetBytes(new string('[', 100_000)));

    private static string AnyValue(Exchange exchange, int depth) =>
        exchange.Chance.Range(0, depth > 2 ? 6 : 9) switch
        {
            0 => "null",
            1 => exchange.Chance.Pick(["-1", "0", "1e308", "-2147483649", "9223372036854775808", "3.5"]),
            2 => "\"" + exchange.Chance.Pick(["", "x", "soon", "http://", "../../prefs.json", "\\u0000"]) + "\"",
            3 => "true",
            4 => "false",
            5 => "\"" + new string('9', exchange.Chance.Range(1, 400)) + "\"",
            6 =>
                $"[{string.Join(',', Enumerable.Range(0, exchange.Chance.Range(0, 5)).Select(_ => AnyValue(exchange, depth + 1)))}]",
            _ => "{"
                + string.Join(
                    ',',
                    Enumerable
                        .Range(0, exchange.Chance.Range(0, 5))
                        .Select(_ => $"\"{exchange.Chance.Pick(wireNames)}\":{AnyValue(exchange, depth + 1)}")
                )
                + "}",
        };

    // Said to be 1.2 GB, and sent in full as far as the game will read.
    private static async Task HugeWithLength(Exchange exchange)
    {
        await exchange.Send(Head(200, "application/json", $"Content-Length: {1_200_000_000}\r\n"));
        await exchange.Stream("{\"m_SPEC_LANG\":\""u8.ToArray(), (byte)'a', 1_200_000_000);
    }

    private static async Task HugeWithoutLength(Exchange exchange)
    {
        await exchange.Send(Head(200, "application/json", "Connection: close\r\n"));
        await exchange.Stream("["u8.ToArray(), (byte)' ', exchange.MostBytes);
    }

    private static Task HugeHeader(Exchange exchange) =>
        exchange.Send(
            Head(200, "application/json", $"X-Filler: {new string('x', 1 << 20)}\r\nContent-Length: 2\r\n"),
            "{}"u8.ToArray()
        );

    private static async Task EndlessChunks(Exchange exchange)
    {
        await exchange.Send(Head(200, "application/json", "Transfer-Encoding: chunked\r\n"));
        var chunk = Encoding.ASCII.GetBytes($"{Chunk:x}\r\n{new string(' ', Chunk)}\r\n");
        for (long sent = 0; sent < exchange.MostBytes && exchange.InTime; sent += chunk.Length)
            await exchange.Send(chunk);
    }

    private static async Task EndlessUntilClosed(Exchange exchange)
    {
        await exchange.Send(Head(200, "image/png", "Connection: close\r\n"));
        await exchange.Stream([0x89, (byte)'P', (byte)'N', (byte)'G'], 0, exchange.MostBytes);
    }

    private static async Task SlowHeaders(Exchange exchange)
    {
        foreach (byte letter in Head(200, "application/json", "Content-Length: 2\r\n").Concat("{}"u8.ToArray()))
        {
            await exchange.Send([letter]);
            if (!await exchange.Pause(TimeSpan.FromMilliseconds(500)))
                return;
        }
    }

    private static async Task SlowBody(Exchange exchange)
    {
        await exchange.Send(Head(200, "application/json", "Content-Length: 100000\r\n"));
        while (await exchange.Pause(TimeSpan.FromSeconds(2)))
            await exchange.Send(" "u8.ToArray());
    }

    private static async Task Silent(Exchange exchange) => await exchange.Pause(exchange.Deadline - DateTime.UtcNow);

    private static Task ClosedAtOnce(Exchange exchange) => Task.CompletedTask;

    private static Task HalfAStatusLine(Exchange exchange) => exchange.Send("HTTP/1.1 2"u8.ToArray());

    private static Task CutShort(Exchange exchange) =>
        exchange.Send(
            Head(200, "application/json", "Content-Length: 5000\r\n"),
            "{\"m_DATA_VERSION\":[{\"seq\""u8.ToArray()
        );

    private static Task BadChunk(Exchange exchange) =>
        exchange.Send(
            Head(200, "application/json", "Transfer-Encoding: chunked\r\n"),
            "zz\r\n{}\r\n0\r\n\r\n"u8.ToArray()
        );

    private static Task NoSuchVersion(Exchange exchange) =>
        exchange.Send("HTTP/9.9 abc Nonsense\r\nContent-Length: -4\r\n\r\n{}"u8.ToArray());

    // Somewhere nobody named; the game must not follow.
    private static Task Redirect(Exchange exchange) =>
        exchange.Send(Head(302, "text/plain", "Location: http://127.0.0.1:1/elsewhere\r\nContent-Length: 0\r\n"));

    private static async Task ResetAfterHeaders(Exchange exchange)
    {
        await exchange.Send(Head(200, "application/json", "Content-Length: 100\r\n"));
        exchange.Reset();
    }

    private static byte[] Head(int status, string type, string extra) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Hostile\r\nContent-Type: {type}\r\n{extra}\r\n");
}
