using System.Buffers.Binary;

namespace Qingya.Protocol;

/// <summary>What stands at the front of the received bytes.</summary>
public enum FrameStatus
{
    Incomplete,
    Complete,
    BadCheck,
    BadLength,
}

/// <summary>Collects received bytes and hands out whole frames. It grows only with what has really arrived.</summary>
public sealed class FrameAssembler
{
    private const int KeptCapacity = 4096;

    private byte[] held = [];
    private int start;
    private int end;

    /// <summary>The length that the last header stated.</summary>
    public int StatedLength { get; private set; }

    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (end + bytes.Length > held.Length)
        {
            var needed = end - start + bytes.Length;
            var target = needed <= held.Length ? held : new byte[Math.Max(needed, held.Length * 2)];
            held.AsSpan(start..end).CopyTo(target);
            (held, start, end) = (target, 0, end - start);
        }

        bytes.CopyTo(held.AsSpan(end));
        end += bytes.Length;
    }

    /// <summary>Takes the next frame's body. A bad header discards everything held: no boundary is known.</summary>
    public FrameStatus Take(int maxBodySize, out byte[] body)
    {
        body = [];
        var bytes = held.AsSpan(start..end);
        if (bytes.Length < Frame.HeaderSize)
        {
            return FrameStatus.Incomplete;
        }

        StatedLength = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        var checkHolds = bytes[sizeof(int)] == Frame.Check(StatedLength);
        if (!checkHolds || StatedLength < 0 || StatedLength > maxBodySize)
        {
            Consume(bytes.Length);
            return checkHolds ? FrameStatus.BadLength : FrameStatus.BadCheck;
        }

        if (bytes.Length - Frame.HeaderSize < StatedLength)
        {
            return FrameStatus.Incomplete;
        }

        body = bytes.Slice(Frame.HeaderSize, StatedLength).ToArray();
        Consume(Frame.HeaderSize + StatedLength);
        return FrameStatus.Complete;
    }

    private void Consume(int count)
    {
        start += count;
        if (start == end)
        {
            (held, start, end) = (held.Length > KeptCapacity ? [] : held, 0, 0);
        }
    }
}
