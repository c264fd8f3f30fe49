using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillora.Data.Packets;

/// <summary>JSON as the game server and the saved records use it: compact, with a record's public fields as keys.</summary>
[KeptBetweenRuns]
public static class WireJson
{
    // The server is loose about types: a number may come in quotes, and a text without them.
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new LooseText(), new Finite<double>(), new Finite<float>() },
    };

    /// <summary>Makes the readers of those types ahead of their first use; safe beside readers on other threads.</summary>
    public static void Prepare(IEnumerable<Type> types) => JsonReaders.Prepare(options, types);

    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), options);

    /// <summary>Null for a text that is empty, cut short or of another shape. A text field is never null.</summary>
    public static T? Read<T>(string? json)
        where T : class
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A number past a double's or a float's range reads as infinity, which then poisons what it reaches and cannot be
    // written back (the table cache threw on it): such a text is refused like any other damaged one.
    private sealed class Finite<T> : JsonConverter<T>
        where T : struct, IFloatingPointIeee754<T>
    {
        private const NumberStyles Style =
            NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            T value = reader.TokenType switch
            {
                JsonTokenType.Number => T.Parse(reader.ValueSpan, Style, CultureInfo.InvariantCulture),
                JsonTokenType.String
                    when T.TryParse(reader.GetString(), Style, CultureInfo.InvariantCulture, out var n) => n,
                _ => throw new JsonException($"Not a number: {reader.TokenType}."),
            };
            return T.IsFinite(value) ? value : throw new JsonException("A number past the range of its field.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            if (value is double wide)
                writer.WriteNumberValue(wide);
            else
                writer.WriteNumberValue(float.CreateTruncating(value));
        }
    }

    private sealed class LooseText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => Encoding.UTF8.GetString(
                    reader.ValueSpan
                ),
                _ => reader.GetString() ?? "",
            };

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
