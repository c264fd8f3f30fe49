using static Quillora.Analytics.AppEventCommonParam;

namespace Quillora.Analytics;

/// <summary>
/// An entry in a sender's list: a name with its value, or the key of a common parameter, which is only worked out
/// when the event is sent.
/// </summary>
internal readonly struct EventField(
    AnalyticsParameter? given,
    ParamType key = default,
    ParamTypeIncGID? levelKey = null
)
{
    public static implicit operator EventField((string Name, int Value) field) => new(new(field.Name, field.Value));

    public static implicit operator EventField((string Name, float Value) field) => new(new(field.Name, field.Value));

    public static implicit operator EventField((string Name, string? Value) field) => new(new(field.Name, field.Value));

    public static implicit operator EventField((string Name, bool Value) field) =>
        (field.Name, AppEventCommonParameters.YesNo(field.Value));

    public static implicit operator EventField(ParamType key) => new(null, key);

    public static implicit operator EventField(ParamTypeIncGID key) => new(null, levelKey: key);

    public AnalyticsParameter For(int gid) =>
        given
        ?? (
            levelKey is { } ofLevel
                ? AppEventCommonParameters.SetParamFireBaseIncGID(ofLevel, gid)
                : AppEventCommonParameters.SetParamFireBase(key)
        );
}
