using System.Buffers.Binary;

namespace Qingya.Game;

/// <summary>
/// Rijndael with a 256-bit block and a 256-bit key, enciphering in CBC mode with PKCS #7 padding: the saves' cipher,
/// worked a column at a time through lookup tables. Done a byte at a time, as a general library does it, a late game's
/// save took tens of milliseconds of the writer's thread every quarter of a minute.
/// </summary>
internal sealed class Rijndael256
{
    public const int BlockBytes = 32;

    private const int Columns = BlockBytes / 4;
    private const int Rounds = 14;

    private static readonly byte[] sbox = SubstitutionBox();
    private static readonly uint[] table0 = Table(0);
    private static readonly uint[] table1 = Table(8);
    private static readonly uint[] table2 = Table(16);
    private static readonly uint[] table3 = Table(24);

    private readonly uint[] roundKeys = new uint[Columns * (Rounds + 1)];

    public Rijndael256(ReadOnlySpan<byte> key)
    {
        if (key.Length != BlockBytes)
        {
            throw new ArgumentException($"The key must be {BlockBytes} bytes.", nameof(key));
        }

        const int keyWords = BlockBytes / 4;
        for (var i = 0; i < keyWords; i++)
        {
            roundKeys[i] = BinaryPrimitives.ReadUInt32BigEndian(key[(4 * i)..]);
        }

        uint constant = 1;
        for (var i = keyWords; i < roundKeys.Length; i++)
        {
            var word = roundKeys[i - 1];
            if (i % keyWords == 0)
            {
                word = SubWord((word << 8) | (word >> 24)) ^ (constant << 24);
                constant = Double(constant);
            }
            else if (i % keyWords == 4)
            {
                word = SubWord(word);
            }

            roundKeys[i] = roundKeys[i - keyWords] ^ word;
        }
    }

    /// <summary>Enciphers the whole text, padded, chaining each block to the one before from <paramref name="iv"/>.</summary>
    public byte[] EncryptCbc(ReadOnlySpan<byte> plain, ReadOnlySpan<byte> iv)
    {
        var padding = BlockBytes - (plain.Length % BlockBytes);
        var output = new byte[plain.Length + padding];
        plain.CopyTo(output);
        output.AsSpan(plain.Length).Fill((byte)padding);

        Span<uint> state = stackalloc uint[Columns];
        Span<uint> next = stackalloc uint[Columns];
        for (var column = 0; column < Columns; column++)
        {
            state[column] = BinaryPrimitives.ReadUInt32BigEndian(iv[(4 * column)..]);
        }

        for (var offset = 0; offset < output.Length; offset += BlockBytes)
        {
            var block = output.AsSpan(offset, BlockBytes);
            for (var column = 0; column < Columns; column++)
            {
                state[column] ^= BinaryPrimitives.ReadUInt32BigEndian(block[(4 * column)..]);
            }

            Encrypt(state, next);
            for (var column = 0; column < Columns; column++)
            {
                BinaryPrimitives.WriteUInt32BigEndian(block[(4 * column)..], state[column]);
            }
        }

        return output;
    }

    private static uint Double(uint value) => ((value << 1) ^ ((value & 0x80) != 0 ? 0x1Bu : 0)) & 0xFF;

    private static uint SubWord(uint word) =>
        ((uint)sbox[word >> 24] << 24) | ((uint)sbox[(word >> 16) & 0xFF] << 16)
        | ((uint)sbox[(word >> 8) & 0xFF] << 8) | sbox[word & 0xFF];

    /// <summary>The byte substitution: the inverse in the field of 256 elements, then the affine map.</summary>
    private static byte[] SubstitutionBox()
    {
        var box = new byte[256];
        box[0] = 0x63;
        uint p = 1, q = 1;
        do
        {
            // p runs through the field's elements as powers of 3, q through their inverses as powers of 3's inverse.
            p = (p ^ (p << 1) ^ ((p & 0x80) != 0 ? 0x1Bu : 0)) & 0xFF;
            q ^= q << 1;
            q ^= q << 2;
            q ^= q << 4;
            q &= 0xFF;
            if ((q & 0x80) != 0)
            {
                q ^= 0x09;
            }

            var affine = q ^ RotateByte(q, 1) ^ RotateByte(q, 2) ^ RotateByte(q, 3) ^ RotateByte(q, 4);
            box[p] = (byte)(affine ^ 0x63);
        }
        while (p != 1);

        return box;
    }

    private static uint RotateByte(uint value, int by) => ((value << by) | (value >> (8 - by))) & 0xFF;

    /// <summary>Substitution and column mixing of one byte in one row, as a whole column's word.</summary>
    private static uint[] Table(int rotation)
    {
        var table = new uint[256];
        for (var i = 0; i < 256; i++)
        {
            uint s = sbox[i];
            var twice = Double(s);
            var word = (twice << 24) | (s << 16) | (s << 8) | (twice ^ s);
            table[i] = (word >> rotation) | (word << (32 - rotation));
        }

        return table;
    }

    /// <summary>One block, in place; the rows of a 256-bit block shift by 1, 3 and 4 columns.</summary>
    private void Encrypt(Span<uint> state, Span<uint> next)
    {
        for (var column = 0; column < Columns; column++)
        {
            state[column] ^= roundKeys[column];
        }

        for (var round = 1; round < Rounds; round++)
        {
            var keys = roundKeys.AsSpan(round * Columns, Columns);
            for (var column = 0; column < Columns; column++)
            {
                next[column] = table0[state[column] >> 24]
                    ^ table1[(state[(column + 1) % Columns] >> 16) & 0xFF]
                    ^ table2[(state[(column + 3) % Columns] >> 8) & 0xFF]
                    ^ table3[state[(column + 4) % Columns] & 0xFF]
                    ^ keys[column];
            }

            next.CopyTo(state);
        }

        var last = roundKeys.AsSpan(Rounds * Columns, Columns);
        for (var column = 0; column < Columns; column++)
        {
            next[column] = (((uint)sbox[state[column] >> 24] << 24)
                | ((uint)sbox[(state[(column + 1) % Columns] >> 16) & 0xFF] << 16)
                | ((uint)sbox[(state[(column + 3) % Columns] >> 8) & 0xFF] << 8)
                | sbox[state[(column + 4) % Columns] & 0xFF]) ^ last[column];
        }

        next.CopyTo(state);
    }
}
