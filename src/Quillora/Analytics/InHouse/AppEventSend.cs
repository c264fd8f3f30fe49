using System.Text;
using System.Text.Json.Serialization;

namespace Orvane.Analytics;

/// <summary>The body of one request.</summary>
public sealed record AppEventData(
    [property: JsonPropertyName("ev_name")] string EventName,
    [property: JsonPropertyName("user_id")] string? UserId,
    [property: JsonPropertyName("p_user_id")] string? PUserId,
    [property: JsonPropertyName("params")] EventParam[]? Params
);

/// <summary>A queued event. Its number appears only in the backup file.</summary>
[method: JsonConstructor]
public sealed record AppEventSend(int Index, AppEventData EventData, EventParam[]? EventParam)
{
    public AppEventSend(int index, string? userId, string? pUserId, string eventName, EventParam[]? eventParams)
        : this(index, new(eventName, userId, pUserId, eventParams), eventParams) { }

    public byte[] ToByteEventParams() => Encoding.UTF8.GetBytes(ReportJson.Write(EventData));

    public override string ToString() => ReportJson.Write(this);
}

/// <summary>The endpoint's reply. The client goes by the HTTP status alone.</summary>
public sealed record AppEventRes(
    [property: JsonPropertyName("status")] string? Status,
    [property: JsonPropertyName("error")] string? Error
);
