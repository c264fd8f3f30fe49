/*
 * Serves the game's HTTP calls from one instance, registered at the address the game itself is set
 * to use. Answer picks a reply by the path below that address and hands tables to ServedTables and
 * level edits to EditorEndpoints. Notices and the cloud record are read from the data folder at
 * each request, so they outlast the process. The game key is held in memory alone.
 */
using System.Text.Json;

namespace Quillora.StandIns.Servers.Game;

/// <summary>The game server for one player. What it keeps lies under <c>server/</c> in the data folder.</summary>
public sealed class GameServer
{
    public const string SettingsFile = "server-stand-in";
    public const string NoticesFile = "server/notices.json";
    private const string CloudFile = "server/cloud.json";
    private const string Success = PacketDataBase.ResultSuccess;

    /// <summary>
    /// Raised before it is sent, so the first game gets 1, and counting starts over with a new
    /// instance.
    /// </summary>
    private int lastGameKey;

    private static ServerReply Done => Reply(new ResPacketBase());

    public static void AddTo(ServerRouter router)
    {
        // Without an absolute URL nothing is registered, and no error is raised.
        if (Uri.TryCreate(FrellGameSettings.GameServerURL, UriKind.Absolute, out var address))
        {
            var server = new GameServer();
            // Cuts the base path off: under "/api/" the trimmed length is 4, so "/api/game_end"
            // becomes "/game_end". A bare "/" trims to nothing and leaves the path whole.
            router.Serve(
                address.AbsoluteUri,
                request => server.Answer(request.Path[address.AbsolutePath.TrimEnd('/').Length..], request)
            );
        }
    }

    internal static ServerReply Reply(object record) => ServerReply.Json(WireJson.Write(record));

    /// <summary>
    /// The download is finished JSON text, so it skips Reply, which would serialise it a second
    /// time as a string.
    /// </summary>
    private static ServerReply GameData(IReadOnlyDictionary<string, string> form) =>
        form.GetValueOrDefault("patch") == "1"
            ? Reply(ServedTables.Versions())
            : ServerReply.Json(ServedTables.Download(form.GetValueOrDefault("data_info", "")));

    private static ServerReply Language(string code)
    {
        // The code becomes part of a file name, so one with dots or slashes is not looked up. The
        // client then gets an empty list marked as a success, as it does for a language without a
        // table.
        var rows = code.All(char.IsAsciiLetter)
            ? WireJson.Read<PacketDataLanguageData[]>(ServedTables.Json("Lang" + code))
            : null;
        return Reply(
            new ResPacketLanguage
            {
                m_SPEC_LANG = new() { result = Success, mobile_lang = rows ?? [] },
            }
        );
    }

    /// <summary>
    /// OfType drops null entries, so that callers can read nid from each notice.
    /// </summary>
    private static PackageDataUserCSRewardData[] Notices() =>
        [
            .. (
                WireJson.Read<PackageDataUserCSRewardData[]>(DataFolder.ReadText(NoticesFile)) ?? []
            ).OfType<PackageDataUserCSRewardData>(),
        ];

    /// <summary>
    /// Compares ids as text, so a missing or unknown nid removes nothing and is still confirmed.
    /// </summary>
    private static ServerReply DropNotice(string? nid)
    {
        DataFolder.WriteText(
            NoticesFile,
            WireJson.Write(Array.FindAll(Notices(), notice => notice.nid.ToString(CultureInfo.InvariantCulture) != nid))
        );
        return Done;
    }

    private static ServerReply AbTest()
    {
        var group = new PacketDataABTestInfo
        {
            uid = 1,
            abtest_on = 1,
            abtest_name = Settings.Text(SettingsFile, "abTestName"),
            abtest_type = Settings.Text(SettingsFile, "abTestGroup"),
        };
        return Reply(
            new ResPacketAbTest
            {
                m_ABTEST_INFO = new() { result = Success, abtest_info = group },
            }
        );
    }

    /// <summary>
    /// Keeps the raw text of user_data, so fields that FacebookUserData lacks stay in the file. A
    /// missing or non-object value gets a 400 and leaves the earlier record as it was.
    /// </summary>
    private static ServerReply SaveCloudRecord(string body)
    {
        if (
            WireJson.Read<Dictionary<string, JsonElement>>(body)?.GetValueOrDefault("user_data")
            is not { ValueKind: JsonValueKind.Object } record
        )
            return ServerReply.Text("No record", 400);
        DataFolder.WriteText(CloudFile, record.GetRawText());
        return Done;
    }

    /// <summary>
    /// Matches the whole remaining path, case included, whatever the HTTP method. Loading before
    /// any cloud save gives a new, default record.
    /// </summary>
    private ServerReply Answer(string path, ServerRequest request) =>
        path switch
        {
            "/game_data" => GameData(request.Form),
            "/m_json_lang.php" => Language(request.Form.GetValueOrDefault("lang", "EN")),
            "/load_game" => EditorEndpoints.LoadGame(request.Form),
            "/load_map" => EditorEndpoints.LoadMap(request.Form),
            "/save_game" => EditorEndpoints.SaveGame(request.Form),
            "/save_map" => EditorEndpoints.SaveMap(request.Form),
            "/get_user_notice" => Reply(
                new ResPacketUserCSReward
                {
                    m_USER_NOTICE = new() { result = Success, user_notice = Notices() },
                }
            ),
            "/read_user_notice" => DropNotice(request.Form.GetValueOrDefault("nid")),
            "/check_abtest_user" => AbTest(),
            "/canvas/load" => Reply(
                new ResPacketLoadUserData
                {
                    f_USER_DATA = WireJson.Read<FacebookUserData>(DataFolder.ReadText(CloudFile)) ?? new(),
                }
            ),
            "/canvas/save" => SaveCloudRecord(request.Text),
            "/game_start" => Reply(
                new
                {
                    error_code = 0,
                    m_PLAY = new
                    {
                        error = 0,
                        result = Success,
                        game_key = ++lastGameKey,
                    },
                }
            ),
            "/game_end" or "/resume" => Done,
            _ => ServerReply.NotFound,
        };
}
