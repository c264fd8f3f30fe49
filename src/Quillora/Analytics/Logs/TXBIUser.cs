/*
 * Sends a player's start and progress steps as JSON events to the progress server. Init reads the
 * token from the settings and hands it to Initialize, which stores it and sends the first event;
 * ReportProgress needs that stored token, so it has to come later. Both pass a request object to
 * Send, which serializes it and starts the Post routine with no callback, so a failed report is
 * not noticed here.
 */
using System.Text.Json.Serialization;

namespace Quillora.Analytics;

/// <summary>Reports each start and a player's first steps to the business-intelligence endpoint. Nothing is retried.</summary>
public sealed class TXBIUser : MonoSingleton<TXBIUser>
{
    private string? user_token;
    private int user_uid;

    public static string baseURL => Reporters.Setting("progressServer");

    /// <summary>The callback gets the reply's text, or else what went wrong.</summary>
    public static Routine Post(string url, string paramsJson, Action<bool, string>? callback)
    {
        // An offline device ends the routine before a request is built, yet the callback still
        // gets its one answer.
        if (PlatformServices.Current.Reachability.Status == NetStatus.Offline)
        {
            callback?.Invoke(false, "NetworkReachability is not reachable");
            yield break;
        }
        var request = Http.PostJson(url, paramsJson);
        yield return Wait.For(request.Send());
        callback?.Invoke(request.IsSuccess, request.IsSuccess ? request.Text : $"{request.Status}");
    }

    public void Init() => Initialize(Reporters.Setting("progressToken"), 0);

    /// <summary>Makes the writers of the reports ahead, on any thread: the first start sends two before its first picture.</summary>
    public static void Prepare() =>
        JsonReaders.Prepare(ReportJson.Options, [typeof(InitializeReq), typeof(ProgressReq)]);

    public void Initialize(string token, int uid)
    {
        (user_token, user_uid) = (token, uid);
        Send(new InitializeReq(user_token, user_uid));
    }

    public void ReportProgress(int step)
    {
        string line = $"Progress : {step}";
        Logger.Info(line);
        if (!CheckUsable())
            return;
        Logger.Info(line);
        Send(new ProgressReq(user_token!, 0, step));
    }

    public bool CheckUsable()
    {
        // Requires both a living singleton and a token stored by Initialize, which is what lets
        // ReportProgress use user_token without a null check.
        if (Existing is not null && user_token is not null)
            return true;
        Logger.Error("Initialize 를 먼저 수행하세요.");
        return false;
    }

    /// <summary>
    /// T has to be the concrete request type: the serializer writes the members of T, so a call
    /// typed as BaseRequest would lose event_params.
    /// </summary>
    private void Send<T>(T request)
        where T : BaseRequest => StartRoutine(Post(baseURL, ReportJson.Write(request), null));

    private abstract class BaseRequest(string appToken, int uid, string name)
    {
        public string token => appToken;
        public string device_id { get; } = PlatformServices.Current.Device.UniqueIdentifier;
        public int custom_user_id => uid;
        public string event_name => name;
    }

    private sealed class InitializeReq(string appToken, int uid) : BaseRequest(appToken, uid, "user_engagement")
    {
        /// <summary>
        /// Order 1 writes this after the base members, which keep the default order 0.
        /// </summary>
        [JsonPropertyOrder(1)]
        public string event_params => "";
    }

    private sealed class ProgressReq(string appToken, int uid, int step) : BaseRequest(appToken, uid, "progress")
    {
        [JsonPropertyOrder(1)]
        public ProgressData event_params => new(step);
    }

    private sealed record ProgressData(int step);
}
