/*
 * Turns each command into an HTTP request that runs as a routine of its own, so several can be
 * under way at once. PushWebCommand packs the command, picks JSON or form fields and starts
 * Exchange, which waits for the answer, hands it over, and has the command unpack and complete.
 * Being offline, or one request that does not finish, stops every routine here, and the commands
 * still waiting then never complete.
 */
using System.Text.Json;

namespace Quillora.Data.Network;

/// <summary>Sends commands to the game server. Nothing is repeated, and one lost request abandons all that are waiting.</summary>
public sealed class NetworkManager : MonoSingleton<NetworkManager>
{
    /// <summary>
    /// Indexed by URLList, so both must keep the same order and length.
    /// </summary>
    public readonly string[] strURLLists = [FrellGameSettings.GameServerURL, FrellGameSettings.GameServerURL];
    /// <summary>
    /// Read once, in OnCreate; a later change leaves URL as it was.
    /// </summary>
    public URLList ConnectURL = URLList.Release;

    public enum URLList
    {
        Dev,
        Release,
    }

    /// <summary>The base address, which ends in a slash.</summary>
    public string URL { get; private set; } = "";
    public string MapToolURL { get; } = FrellGameSettings.GameServerURL;

    public void StartNetwork(WebCommandBase cmd) => PushWebCommand(cmd);

    public void PushWebCommand(WebCommandBase cmd)
    {
        if (IRVManager.Instance.CurrentNetStatus == NetStatus.Offline)
        {
            Logger.Info($"Offline: {cmd.URL} is not sent, and no answer still awaited will be read.");
            StopAllRoutines();
            return;
        }
        // Has to run before RequestString is read. If that is still empty, nothing is sent and the
        // command never completes.
        cmd.Pack();
        if (cmd.RequestString == "")
            return;
        var request = (
            cmd.requestBodyJson
                ? Http.PostJson(cmd.URL, cmd.RequestString)
                : Http.PostForm(cmd.URL, FormFields(cmd.RequestString))
        ).Limit(cmd.ReplyLimit);
        StartRoutine(Exchange(request, cmd));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        URL = strURLLists[(int)ConnectURL];
    }

    /// <summary>
    /// Flattens the record's top level: {"a":5,"b":null} gives the single field a=5, and a nested
    /// object goes as its JSON text. The list is filled before the document is disposed, as its
    /// elements cannot be read afterwards.
    /// </summary>
    private static List<KeyValuePair<string, string>> FormFields(string json)
    {
        using var record = JsonDocument.Parse(json);
        return
        [
            .. record
                .RootElement.EnumerateObject()
                .Where(field => field.Value.ValueKind != JsonValueKind.Null)
                .Select(field => KeyValuePair.Create(field.Name, field.Value.ToString())),
        ];
    }

    private Routine Exchange(HttpRequest request, WebCommandBase cmd)
    {
        yield return Wait.For(request.Send());
        if (request.State != HttpState.Finished)
        {
            // An answer over its limit gets no warning here, yet it abandons the other requests
            // just the same.
            if (!request.PassedLimit)
                Logger.Warning(
                    request.State == HttpState.Error
                        ? $"Http Error({cmd.URL}): {request.Error}"
                        : $"Http Timeout({cmd.URL})"
                );
            StopAllRoutines();
            yield break;
        }

        // An error page counts as an answer too: it does not parse, so the caller gets no record.
        if (cmd.IsRetComressed)
            cmd.ResponseByteData = request.Bytes;
        else
            cmd.ResponseStringData = request.Text;
        cmd.UnPack(cmd.IsRetComressed);
        cmd.Complete();
    }
}
