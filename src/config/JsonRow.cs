using System.Runtime.Serialization;

namespace Qingya.Config;

/// <summary>Reads the columns of one JSON object. Every key is required and must hold the right kind.</summary>
public readonly struct JsonRow
{
    private readonly JsonElement node;
    private readonly Action<string>? reading;

    /// <param name="node">The object.</param>
    /// <param name="reading">Hears each key before it is read, which lets a tool name the one that fails.</param>
    public JsonRow(JsonElement node, Action<string>? reading = null)
    {
        this.node = Expect(node, JsonValueKind.Object);
        this.reading = reading;
    }

    /// <summary>The objects of a JSON array.</summary>
    public static IEnumerable<JsonRow> RowsOf(JsonElement array) => Elements(array).Select(each => new JsonRow(each));

    public int Int(string key) => ToInt(Value(key));

    public long Long(string key) => ToLong(Value(key));

    public float Float(string key) => ToFloat(Value(key));

    public double Double(string key) => ToDouble(Value(key));

    public string Text(string key) => ToText(Value(key));

    public bool Bool(string key) => Value(key).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new SerializationException(),
    };

    public int[] Ints(string key) => [.. Elements(Value(key)).Select(ToInt)];

    public long[] Longs(string key) => [.. Elements(Value(key)).Select(ToLong)];

    public float[] Floats(string key) => [.. Elements(Value(key)).Select(ToFloat)];

    public string[] Texts(string key) => [.. Elements(Value(key)).Select(ToText)];

    public FloatPair[] Pairs(string key) => Records(key, pair => new FloatPair(pair.Float("x"), pair.Float("y")));

    public T[] Records<T>(string key, Func<JsonRow, T> read) => [.. RowsOf(Value(key)).Select(read)];

    private JsonElement Value(string key)
    {
        reading?.Invoke(key);
        return node.TryGetProperty(key, out var value) ? value : default;
    }

    // A fraction in a whole-number column is cut toward zero.
    private static int ToInt(JsonElement value) => (int)ToDouble(value);

    private static long ToLong(JsonElement value) =>
        Expect(value, JsonValueKind.Number).TryGetInt64(out var whole) ? whole : (long)value.GetDouble();

    private static float ToFloat(JsonElement value) => (float)ToDouble(value);

    private static double ToDouble(JsonElement value) => Expect(value, JsonValueKind.Number).GetDouble();

    private static string ToText(JsonElement value) => Expect(value, JsonValueKind.String).GetString()!;

    private static JsonElement.ArrayEnumerator Elements(JsonElement value) =>
        Expect(value, JsonValueKind.Array).EnumerateArray();

    private static JsonElement Expect(JsonElement value, JsonValueKind kind) =>
        value.ValueKind == kind ? value : throw new SerializationException();
}
