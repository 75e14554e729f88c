using System.Text.Json;
using System.Text.Json.Serialization;

namespace Qingya.Game;

/// <summary>
/// How a save stores a map, in entry order: as an object when its keys are names, else as an array of Key and Value
/// pairs. Either form is read, since an empty map fits both.
/// </summary>
internal sealed class SaveMapForm : JsonConverterFactory
{
    public override bool CanConvert(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Map<,>).MakeGenericType(type.GetGenericArguments()))!;

    /// <summary>The converter of one kind of map.</summary>
    private sealed class Map<TKey, TValue> : JsonConverter<Dictionary<TKey, TValue>>
        where TKey : notnull
    {
        public override Dictionary<TKey, TValue> Read(
            ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.StartObject
                ? new(JsonSerializer.Deserialize<IDictionary<TKey, TValue>>(ref reader, options)!)
                : JsonSerializer.Deserialize<List<Entry>>(ref reader, options)!
                    .ToDictionary(entry => entry.Key, entry => entry.Value);

        public override void Write(Utf8JsonWriter writer, Dictionary<TKey, TValue> map, JsonSerializerOptions options)
        {
            if (typeof(TKey) == typeof(string) || typeof(TKey).IsEnum)
            {
                JsonSerializer.Serialize<IDictionary<TKey, TValue>>(writer, map, options);
            }
            else
            {
                var entries = map.Select(pair => new Entry { Key = pair.Key, Value = pair.Value });
                JsonSerializer.Serialize(writer, entries, options);
            }
        }

        /// <summary>One element of the array form.</summary>
        private struct Entry
        {
            public TKey Key;
            public TValue Value;
        }
    }
}
