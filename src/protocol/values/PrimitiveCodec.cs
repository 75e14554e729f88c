/*
 * Maps each simple type to a pair of delegates that write and read it with the wire's basic forms.
 * The built-in pairs sit in one frozen table, while Of makes a new pair for an enumeration, which
 * travels as its low 32 bits. A null from Of tells the other codecs to treat the type as a
 * collection or an object.
 */
using System.Collections.Frozen;

namespace Qingya.Protocol;

/// <summary>The encodings of numbers, strings, dates and enumerations.</summary>
internal sealed class PrimitiveCodec(Action<WireWriter, object?> write, Func<WireReader, object?> read) : Codec
{
    /// <summary>
    /// Signed values are cast to the unsigned type of the same width first. A short of -1 becomes
    /// 65535 and takes three bytes, which is the most that Varint(16) reads; sign-extended to 64
    /// bits it would take ten. A DateTime travels as ticks alone, so its Kind is lost.
    /// </summary>
    private static readonly FrozenDictionary<Type, PrimitiveCodec> BuiltIn = new[]
    {
        Entry<bool>((w, v) => w.Byte(v ? (byte)1 : (byte)0), r => r.Byte() == 1),
        Entry<byte>((w, v) => w.Byte(v), r => r.Byte()),
        Entry<sbyte>((w, v) => w.Byte((byte)v), r => (sbyte)r.Byte()),
        Entry<short>((w, v) => w.Varint((ushort)v), r => (short)r.Varint(16)),
        Entry<ushort>((w, v) => w.Varint(v), r => (ushort)r.Varint(16)),
        Entry<char>((w, v) => w.Varint(v), r => (char)r.Varint(16)),
        Entry<int>((w, v) => w.Int(v), r => r.Int()),
        Entry<uint>((w, v) => w.Varint(v), r => (uint)r.Varint(32)),
        Entry<long>((w, v) => w.Varint((ulong)v), r => (long)r.Varint(64)),
        Entry<ulong>((w, v) => w.Varint(v), r => r.Varint(64)),
        Entry<float>((w, v) => w.Int(BitConverter.SingleToInt32Bits(v)), r => BitConverter.Int32BitsToSingle(r.Int())),
        Entry<double>(
            (w, v) => w.Varint(BitConverter.DoubleToUInt64Bits(v)),
            r => BitConverter.UInt64BitsToDouble(r.Varint(64))),
        Entry<DateTime>((w, v) => w.Varint((ulong)v.Ticks), r => new DateTime((long)r.Varint(64))),
        Entry<decimal>(WriteDecimal, ReadDecimal),
        Entry<string?>((w, v) => w.String(v), r => r.String()),
    }.ToFrozenDictionary();

    public static int BuiltInCount => BuiltIn.Count;

    /// <summary>Null for a type that is not primitive-coded.</summary>
    public static PrimitiveCodec? Of(Type type) =>
        type.IsEnum
            ? new((w, v) => w.Int((int)Convert.ToInt64(v)), r => Enum.ToObject(type, r.Int()))
            : BuiltIn.GetValueOrDefault(type);

    public override void Write(WireWriter writer, object? value) => write(writer, value);

    public override object? Read(WireReader reader) => read(reader);

    /// <summary>
    /// Adapts typed delegates to object. The cast lets a null string through but throws for a null
    /// where T is a value type.
    /// </summary>
    private static KeyValuePair<Type, PrimitiveCodec> Entry<T>(Action<WireWriter, T> write, Func<WireReader, T> read) =>
        new(typeof(T), new((writer, value) => write(writer, (T)value!), reader => read(reader)));

    // The words travel as flags, high, low, middle.
    private static void WriteDecimal(WireWriter writer, decimal value)
    {
        // GetBits returns low, middle, high, flags, hence the indexes 3, 2, 0, 1 below.
        var words = decimal.GetBits(value);
        writer.Fixed32(words[3]).Fixed32(words[2]).Fixed32(words[0]).Fixed32(words[1]);
    }

    private static decimal ReadDecimal(WireReader reader)
    {
        // Tuple elements are evaluated from left to right, so this order must match the writes in
        // WriteDecimal.
        var (flags, high, low, middle) = (reader.Fixed32(), reader.Fixed32(), reader.Fixed32(), reader.Fixed32());
        return new decimal([low, middle, high, flags]);
    }
}
