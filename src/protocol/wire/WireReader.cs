using System.Buffers.Binary;
using System.Text;

namespace Qingya.Protocol;

/// <summary>Reads the wire's basic forms; whatever the bytes cannot hold is an InvalidDataException.</summary>
public sealed class WireReader(ReadOnlyMemory<byte> bytes)
{
    private ReadOnlyMemory<byte> rest = bytes;

    public int Remaining => rest.Length;

    public byte Byte() => Bytes(1).Span[0];

    public ReadOnlyMemory<byte> Bytes(int count)
    {
        var taken = rest[..Fitting(count)];
        rest = rest[count..];
        return taken;
    }

    public int Fixed32() => BinaryPrimitives.ReadInt32LittleEndian(Bytes(sizeof(int)).Span);

    /// <summary>The varint of a value that is <paramref name="bits"/> wide.</summary>
    public ulong Varint(int bits)
    {
        ulong value = 0;
        for (var shift = 0; shift < bits; shift += 7)
        {
            var group = Byte();
            value |= (ulong)(group & 0x7F) << shift;
            if (group < 0x80)
            {
                return value;
            }
        }

        throw new InvalidDataException($"A varint runs past {bits} bits.");
    }

    public int Int() => (int)Varint(32);

    /// <summary>A count of things that take at least a byte each, checked before anything is allocated.</summary>
    public int Count() => Fitting(Int());

    public ReadOnlyMemory<byte> Block() => Bytes(Int());

    public string String() => Encoding.UTF8.GetString(Block().Span);

    private int Fitting(int count) =>
        count >= 0 && count <= Remaining
            ? count
            : throw new InvalidDataException($"{count} does not fit in the {Remaining} bytes that remain.");
}
