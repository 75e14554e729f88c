using System.Globalization;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Qingya.Game;

/// <summary>
/// The JSON inside the save files: a record's public fields in declaration order. A member that the text lacks keeps
/// its constructor's default; one that it has replaces the default whole.
/// </summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
        Converters = { new JsonStringEnumConverter(), new FloatForm(), new DateForm(), new SaveMapForm() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>
    /// Writes and reads a new record once, which builds the serializer's account of its members and the code that sets
    /// and gets them. The first read of a save pays for that otherwise: about half of decoding a late one.
    /// </summary>
    public static void Prepare<T>()
        where T : new() => _ = Read<T>(Write(new T()));

    // Records may have properties for the rules' convenience; those are never stored.
    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList())
        {
            type.Properties.Remove(member);
        }
    }

    /// <summary>Writes whole floats with ".0".</summary>
    private sealed class FloatForm : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String
                ? float.Parse(reader.GetString()!, CultureInfo.InvariantCulture)
                : reader.GetSingle();

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
        {
            var text = value.ToString(CultureInfo.InvariantCulture);
            if (float.IsFinite(value))
            {
                writer.WriteRawValue(text.AsSpan().ContainsAny(".eE") ? text : text + ".0");
            }
            else
            {
                // JSON has no number for these, and one overflowed value must not make every later save fail.
                writer.WriteStringValue(text);
            }
        }
    }

    /// <summary>Writes dates in the round-trip form, always with seven fraction digits.</summary>
    private sealed class DateForm : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDateTime();

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString("o", CultureInfo.InvariantCulture));
    }
}
