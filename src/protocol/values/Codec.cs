using System.Collections;

namespace Qingya.Protocol;

/// <summary>Writes and reads the values of one type.</summary>
internal abstract class Codec
{
    /// <summary>The codec of a value as a member of an object, which is not always its form as an argument.</summary>
    public static Codec OfMember(Type type)
    {
        if (PrimitiveCodec.Of(type) is { } primitive)
        {
            return primitive;
        }

        if (!IsCollection(type))
        {
            return new Nested(type);
        }

        return typeof(IDictionary).IsAssignableFrom(type) ? new DictionaryCodec(type) : new ListCodec(type);
    }

    public abstract void Write(WireWriter writer, object? value);

    public abstract object? Read(WireReader reader);

    protected static bool IsCollection(Type type) =>
        type.IsSZArray || (type.IsGenericType && typeof(ICollection).IsAssignableFrom(type));

    protected static Type[] PartsOf(Type type) => type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;

    protected static NotSupportedException Unsupported(Type type) => new($"错误!基类不能序列化这个类:{type}");

    /// <summary>Writes a presence bitmap: slot i owns bit 0x80 >> (i mod 8) of byte i / 8.</summary>
    protected static void WritePresence(WireWriter writer, ReadOnlySpan<object?> slots)
    {
        var bitmap = new byte[BitmapSize(slots.Length)];
        for (var i = 0; i < slots.Length; i++)
        {
            bitmap[i / 8] |= (byte)(slots[i] is null ? 0 : 0x80 >> (i % 8));
        }

        writer.Bytes(bitmap);
    }

    protected static ReadOnlySpan<byte> ReadPresence(WireReader reader, int slots) =>
        reader.Bytes(BitmapSize(slots)).Span;

    protected static bool IsPresent(ReadOnlySpan<byte> bitmap, int slot) =>
        (bitmap[slot / 8] & (0x80 >> (slot % 8))) != 0;

    private static int BitmapSize(int slots) => ((slots - 1) / 8) + 1;

    /// <summary>An object inside another, looked up on use so that a type may contain itself.</summary>
    protected sealed class Nested(Type type) : Codec
    {
        public override void Write(WireWriter writer, object? value) => ObjectCodec.For(type).Write(writer, value);

        public override object? Read(WireReader reader) => ObjectCodec.For(type).Read(reader);
    }
}
