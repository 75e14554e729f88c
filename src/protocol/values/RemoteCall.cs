using System.IO.Hashing;
using System.Runtime.Serialization;
using System.Text;

namespace Qingya.Protocol;

/// <summary>A call of a method on the other side: the hash of its name, and typed arguments.</summary>
public sealed record RemoteCall(uint Hash, object?[] Arguments)
{
    public static RemoteCall To(string method, params object?[] arguments) => new(HashOf(method), arguments);

    public static uint HashOf(string method) => XxHash32.HashToUInt32(Encoding.UTF8.GetBytes(method));

    /// <summary>Reads a call body.</summary>
    /// <param name="body">The body of a call record.</param>
    /// <param name="types">The argument types that this side accepts.</param>
    /// <returns>Null when an argument names any other type.</returns>
    /// <exception cref="InvalidDataException">The bytes are malformed.</exception>
    public static RemoteCall? Decode(ReadOnlyMemory<byte> body, IReadOnlyDictionary<string, Type> types)
    {
        var reader = new WireReader(body);
        var hash = (uint)reader.Int();
        var arguments = new List<object?>();
        while (reader.Remaining > 0)
        {
            var name = reader.String();
            if (name == WireTypes.Null)
            {
                arguments.Add(null);
            }
            else if (types.TryGetValue(name, out var type))
            {
                arguments.Add(ObjectCodec.For(type).Read(reader));
            }
            else
            {
                return null;
            }
        }

        return new RemoteCall(hash, [.. arguments]);
    }

    /// <exception cref="SerializationException">An argument cannot be encoded; no part of the call is kept.</exception>
    public byte[] Encode()
    {
        var writer = new WireWriter().Varint(Hash);
        foreach (var argument in Arguments)
        {
            if (argument is null)
            {
                writer.String(WireTypes.Null);
                continue;
            }

            try
            {
                writer.String(WireTypes.NameOf(argument.GetType()));
                ObjectCodec.For(argument.GetType()).Write(writer, argument);
            }
            catch (Exception error) when (error is NotSupportedException or InsufficientExecutionStackException)
            {
                throw new SerializationException($"序列化:{argument}出错 详细信息:{error.Message}", error);
            }
        }

        return writer.ToArray();
    }
}
