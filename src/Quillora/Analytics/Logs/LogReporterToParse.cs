/*
 * Turns exceptions in the log into crash records and posts them to the crash server. Creating the
 * component fills in the device fields and subscribes CaptureLog to Logger.Written; an entry with
 * an exception then completes the shared LogJson and goes out through SendDebugToServer. Entries
 * written on another thread are first posted through Replies, because the single record is filled
 * in place. Player details arrive separately through the SetUserInfo methods and apply to reports
 * made after them.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillora.Analytics;

/// <summary>The crash record. One is reused for every report.</summary>
public sealed class LogJson
{
    public string AppName = "";
    public string AppVersion = "";
    public string CCID = "";
    public string Device = "";
    public string DeviceUniqueKey = "";
    public string ExceptionLog = "";
    public string OS = "";
    public string UID = "";
    public string UserName = "";
}

/// <summary>Posts a crash record for every exception in the log. A report that cannot be delivered is lost.</summary>
public sealed class LogReporterToParse : Component
{
    public const string ReportPath = "/1/classes/CrashReport";

    [KeptBetweenRuns]
    private static readonly JsonSerializerOptions asciiJson = new(ReportJson.Options)
    {
        Converters = { new AsciiText() },
    };

    private static LogReporterToParse? s_instance;

    private readonly LogJson logJson = new();
    private readonly Dictionary<string, string> headers = [];
    /// <summary>
    /// Taken at construction, so the component must be made on the main thread; otherwise entries
    /// from that thread would be taken for foreign ones.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// When Exists fails, a new reporter is added on its own node. OnCreate sets the field, so a
    /// reporter added in another way is found here too.
    /// </summary>
    public static LogReporterToParse instance =>
        s_instance.Exists() ? s_instance : Stage.Add(new Node("LogReport")).Add<LogReporterToParse>();

    private static string postURL => Reporters.Setting("crashServer").TrimEnd('/') + ReportPath;

    public void SetUserInfo(string uid, string userName) => (logJson.UID, logJson.UserName) = (uid, userName);

    public void SetUserInfo_Guest(string ccid) => logJson.CCID = ccid;

    /// <summary>
    /// Does nothing itself: reading instance in order to call it is what creates the reporter.
    /// </summary>
    public void CreateObject() { }

    public void SomethingReallyBadHappened() { }

    protected override void OnCreate()
    {
        s_instance = this;
        DontDestroy.Keep(Node);
        // What a developer runs into under the debugger is no player's crash.
        if (!Debugger.IsAttached)
            Logger.Written += CaptureLog;

        headers["X-Parse-Application-Id"] = Reporters.Setting("crashApplicationId");
        headers["X-Parse-REST-API-Key"] = Reporters.Setting("crashApiKey");
        var device = PlatformServices.Current.Device;
        logJson.AppName = nameof(Quillora);
        logJson.Device = $"{device.Model}:{device.Name}";
        logJson.DeviceUniqueKey = PlayerDataManager.GetDeviceID();
        logJson.OS = device.OperatingSystem;
    }

    protected override void OnDestroy() => Logger.Written -= CaptureLog;

    private void CaptureLog(LogEntry entry)
    {
        if (entry.Exception is not { } exception)
            return;
        if (Environment.CurrentManagedThreadId != mainThread)
        {
            Replies.Post(() => CaptureLog(entry));
            return;
        }
        // Read only now: the reporter may have been made before the build's configuration was loaded.
        logJson.AppVersion = GlobalSetting.ConfigData.AppVersion;
        // An exception that was never thrown has no stack trace, and the text then ends after the
        // line break.
        logJson.ExceptionLog = $"Exception {entry.Message}\n{exception.StackTrace}";
        SendDebugToServer();
    }

    private void SendDebugToServer()
    {
        // The record becomes bytes here, before sending, so the next exception may overwrite it
        // while this request is still under way.
        var request = Http.Post(postURL, JsonSerializer.SerializeToUtf8Bytes(logJson, asciiJson), "application/json");
        foreach (var (name, value) in headers)
            request.Header(name, value);
        request.Send();
    }

    /// <summary>The backend takes ASCII only; any other character becomes a question mark.</summary>
    private sealed class AsciiText : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString();

        /// <summary>
        /// The ASCII encoder replaces what it cannot map: "Zoë" is sent as "Zo?". ASCII bytes are
        /// also valid UTF-8, which this overload of WriteStringValue expects.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Encoding.ASCII.GetBytes(value));
    }
}
