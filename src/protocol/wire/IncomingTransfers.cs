namespace Qingya.Protocol;

/// <summary>Joins the pieces of large payloads. Memory follows the bytes received, never the total claimed.</summary>
public sealed class IncomingTransfers(int maxHeldBytes, int maxTransfers)
{
    private readonly Dictionary<int, (int Total, WireWriter Bytes)> running = [];

    public int Count => running.Count;

    /// <summary>Takes one piece.</summary>
    /// <param name="piece">The body of a piece record.</param>
    /// <param name="result">The whole payload after the last piece, else the acknowledgement to send.</param>
    /// <returns>True after the last piece.</returns>
    /// <exception cref="InvalidDataException">The piece breaks a rule or a limit; its transfer is dropped.</exception>
    public bool Add(ReadOnlyMemory<byte> piece, out WireRecord result)
    {
        var reader = new WireReader(piece);
        var command = reader.Byte();
        var kind = reader.Byte();
        var id = reader.Int();
        var total = reader.Int();
        _ = reader.Block(); // A name, which only file transfers have.
        var bytes = reader.Block();

        var held = running.Values.Sum(other => (long)other.Bytes.Length) + bytes.Length;
        if (!running.Remove(id, out var transfer))
        {
            transfer = (total, new WireWriter());
        }

        var fitsTotal = total == transfer.Total && transfer.Bytes.Length + (long)bytes.Length <= total;
        var fitsLimits = total <= maxHeldBytes && held <= maxHeldBytes && running.Count < maxTransfers;
        if (kind != OutgoingTransfers.InMemory || bytes.IsEmpty || !fitsTotal || !fitsLimits)
        {
            throw new InvalidDataException($"Transfer {id} of {total} bytes was dropped.");
        }

        if (transfer.Bytes.Bytes(bytes.Span).Length == total)
        {
            result = WireRecord.Raw((WireCommand)command, transfer.Bytes.ToArray());
            return true;
        }

        running[id] = transfer;
        result = WireRecord.Raw(WireCommand.PieceReceived, new WireWriter().Byte(command).Int(id).ToArray());
        return false;
    }
}
