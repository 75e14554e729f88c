namespace Qingya.Protocol;

/// <summary>Whether a record's body is an encoded call or plain bytes.</summary>
public enum RecordKind : byte
{
    Call = 0x44,
    Raw = 0x4A,
}

/// <summary>One unit inside a frame.</summary>
public readonly record struct WireRecord(RecordKind Kind, WireCommand Command, ReadOnlyMemory<byte> Body)
{
    public static WireRecord Raw(WireCommand command, ReadOnlyMemory<byte> body = default) =>
        new(RecordKind.Raw, command, body);

    public static WireRecord Call(WireCommand command, RemoteCall call) => new(RecordKind.Call, command, call.Encode());

    /// <summary>Adds a frame body's records to the list, up to the first that is cut off or of unknown kind.</summary>
    /// <returns>False when it met an unknown kind.</returns>
    public static bool ReadAll(ReadOnlyMemory<byte> frameBody, List<WireRecord> records)
    {
        var reader = new WireReader(frameBody);
        try
        {
            while (reader.Remaining > 0)
            {
                var kind = (RecordKind)reader.Byte();
                if (kind is not (RecordKind.Call or RecordKind.Raw))
                {
                    return false;
                }

                var command = (WireCommand)reader.Byte();
                _ = reader.Int(); // The request token, which this game never uses.
                records.Add(new WireRecord(kind, command, reader.Bytes(reader.Fixed32())));
            }
        }
        catch (InvalidDataException)
        {
            // A record that runs past its frame costs the rest of that frame only.
        }

        return true;
    }

    public void WriteTo(WireWriter writer) =>
        writer.Byte((byte)Kind).Byte((byte)Command).Int(0).Fixed32(Body.Length).Bytes(Body.Span);
}
