namespace Qingya.Protocol;

/// <summary>Sends large raw payloads in pieces, each after the peer has acknowledged the one before.</summary>
public sealed class OutgoingTransfers
{
    /// <summary>The smallest payload that travels in pieces.</summary>
    public const int Threshold = 65_541;

    internal const byte InMemory = 1;

    private const int PieceBudget = 50_000;

    private readonly Dictionary<int, Transfer> running = [];
    private int lastId;

    public int Count => running.Count;

    /// <summary>The record to send for a payload: all of it when it is small, else its first piece.</summary>
    public WireRecord Start(WireCommand command, byte[] payload)
    {
        if (payload.Length < Threshold)
        {
            return WireRecord.Raw(command, payload);
        }

        var transfer = new Transfer(command, payload, Math.Max(1, PieceBudget / (running.Count + 1)));
        running[++lastId] = transfer;
        return NextPiece(lastId, transfer);
    }

    /// <summary>The piece that an acknowledgement asks for; null when it names no running transfer.</summary>
    public WireRecord? Continue(ReadOnlyMemory<byte> acknowledgement)
    {
        var reader = new WireReader(acknowledgement);
        _ = reader.Byte(); // The inner command; the id alone names the transfer.
        var id = reader.Int();
        return running.TryGetValue(id, out var transfer) ? NextPiece(id, transfer) : null;
    }

    private WireRecord NextPiece(int id, Transfer transfer)
    {
        var total = transfer.Payload.Length;
        var piece = transfer.Payload.AsSpan(transfer.Sent, Math.Min(transfer.PieceSize, total - transfer.Sent));
        transfer.Sent += piece.Length;
        if (transfer.Sent == total)
        {
            running.Remove(id);
        }

        var body = new WireWriter().Byte((byte)transfer.Command).Byte(InMemory).Int(id).Int(total).String("");
        return WireRecord.Raw(WireCommand.Piece, body.Block(piece).ToArray());
    }

    /// <summary>A large payload on its way out in pieces, and how much of it has gone.</summary>
    private sealed record Transfer(WireCommand Command, byte[] Payload, int PieceSize)
    {
        public int Sent { get; set; }
    }
}
