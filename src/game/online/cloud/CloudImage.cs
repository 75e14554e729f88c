using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;

namespace Qingya.Game;

/// <summary>
/// The save record as one MS-NRBF object graph. A record is a class with its public fields, a list is an array, a
/// map is a class of two arrays, and an enumeration is its number.
/// </summary>
public static partial class CloudImage
{
    private const string Library = "Qingya.Game";
    private const string MapClass = "Qingya.Game.Map";
    private const string MapKeys = "Keys";
    private const string MapValues = "Values";

    public static byte[] Write(Archive.Data record)
    {
        using var bytes = new MemoryStream();
        using var writer = new Writer(bytes);
        writer.WriteGraph(record);
        return bytes.ToArray();
    }

    /// <exception cref="SerializationException">The bytes are anything but a save record.</exception>
    public static Archive.Data Read(byte[] image)
    {
        try
        {
            var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(image));
            return (Archive.Data)new Reader(image.Length).ReadRecord(root, typeof(Archive.Data));
        }
        catch (Exception error) when (error is not SerializationException)
        {
            // The decoder has many ways of saying so.
            throw new SerializationException(error.Message, error);
        }
    }

    private static FieldInfo[] FieldsOf(Type type) =>
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(field => field.MetadataToken)];
}
