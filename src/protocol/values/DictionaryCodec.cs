using System.Collections;

namespace Qingya.Protocol;

/// <summary>Dictionaries: a count, then key and value in turn.</summary>
internal sealed class DictionaryCodec : Codec
{
    private readonly Type type;
    private readonly Codec keys;
    private readonly Codec values;

    public DictionaryCodec(Type type)
    {
        this.type = type;
        if (PartsOf(type) is not [var keyType, var valueType])
        {
            throw Unsupported(type);
        }

        keys = PrimitiveCodec.Of(keyType) ?? throw new NotSupportedException("字典Key必须是基础类型！");
        var listOfPrimitives = IsCollection(valueType) && PartsOf(valueType) is [var item]
            && PrimitiveCodec.Of(item) is not null;
        values = listOfPrimitives
            ? new ListCodec(valueType)
            : PrimitiveCodec.Of(valueType) ?? (Codec)new Nested(valueType);
    }

    public override void Write(WireWriter writer, object? value)
    {
        var dictionary = (IDictionary)value!;
        writer.Int(dictionary.Count);
        foreach (DictionaryEntry entry in dictionary)
        {
            keys.Write(writer, entry.Key);
            values.Write(writer, entry.Value);
        }
    }

    public override object? Read(WireReader reader)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        for (var left = reader.Count(); left > 0; left--)
        {
            var key = keys.Read(reader)!;
            if (dictionary.Contains(key))
            {
                throw new InvalidDataException("A dictionary repeats a key.");
            }

            dictionary.Add(key, values.Read(reader));
        }

        return dictionary;
    }
}
