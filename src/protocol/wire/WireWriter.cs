using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Qingya.Protocol;

/// <summary>Appends the wire's basic forms to a growing buffer.</summary>
public sealed class WireWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    public int Length => buffer.WrittenCount;

    public WireWriter Byte(byte value) => Bytes([value]);

    public WireWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }

    /// <summary>Four bytes, little-endian.</summary>
    public WireWriter Fixed32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetSpan(sizeof(int)), value);
        buffer.Advance(sizeof(int));
        return this;
    }

    /// <summary>Seven bits a byte, lowest first, the high bit set on all but the last.</summary>
    public WireWriter Varint(ulong value)
    {
        for (; value >= 0x80; value >>= 7)
        {
            Byte((byte)(value | 0x80));
        }

        return Byte((byte)value);
    }

    /// <summary>The varint of the 32-bit pattern, so a negative number takes five bytes.</summary>
    public WireWriter Int(int value) => Varint((uint)value);

    /// <summary>A length, then that many bytes.</summary>
    public WireWriter Block(ReadOnlySpan<byte> bytes) => Int(bytes.Length).Bytes(bytes);

    public WireWriter String(string? text) => Block(Encoding.UTF8.GetBytes(text ?? ""));

    public byte[] ToArray() => buffer.WrittenSpan.ToArray();
}
