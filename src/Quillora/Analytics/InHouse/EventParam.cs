using System.Text.Json.Serialization;

namespace Orvane.Analytics;

/// <summary>One parameter of a typed event, as it goes over the wire: a text or a number.</summary>
public sealed class EventParam
{
    public const int DecimalPlaceLimit = 6;

    public EventParam() { }

    public EventParam(string key, string? value) => (Key, StringValue) = (key, value);

    public EventParam(string key, int value) => (Key, NumericValue) = (key, value);

    public EventParam(string key, decimal value)
        : this(key, (object)value) { }

    public EventParam(string key, float value)
        : this(key, (object)value) { }

    public EventParam(string key, double value)
        : this(key, (object)value) { }

    /// <summary>Any other kind of value, a boolean or a long among them, leaves both values empty.</summary>
    public EventParam(string key, object? value)
    {
        Key = key;
        switch (value)
        {
            case string text:
                StringValue = text;
                break;
            case int whole:
                NumericValue = whole;
                break;
            case decimal number:
                SetDecimalValue(number);
                break;
            case float number:
                SetFloatValue(number);
                break;
            case double number:
                SetDoubleValue(number);
                break;
        }
    }

    [JsonPropertyName("key")]
    public string Key { get; set; } = "";

    [JsonPropertyName("string_value")]
    public string? StringValue { get; set; }

    /// <summary>
    /// Never infinite: JSON has no way to write it, and a number too large for a double reads back from the backup so.
    /// </summary>
    [JsonPropertyName("numeric_value")]
    public double? NumericValue
    {
        get;
        set => field = value is { } number && !double.IsFinite(number) ? null : value;
    }

    public void SetDecimalValue(decimal value) => SetDoubleValue((double)value);

    public void SetFloatValue(float value) => SetDoubleValue(value);

    // JSON has no way to write an infinite number, and one such event would block the queue for good.
    public void SetDoubleValue(double value) =>
        NumericValue = double.IsFinite(value) ? Math.Round(value, DecimalPlaceLimit) : null;
}
