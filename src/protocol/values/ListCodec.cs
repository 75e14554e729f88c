/*
 * Codes a collection as a count followed by its elements, each through the codec picked once from
 * the element type. Primitive elements are written one after another, while other elements get a
 * presence bitmap so that nulls cost no body. Read rebuilds an array first, then hands it to the
 * collection's constructor where the type is not itself an array.
 */
using System.Collections;

namespace Qingya.Protocol;

/// <summary>Arrays, lists and stacks: a count, a presence bitmap unless they hold primitives, the elements.</summary>
internal sealed class ListCodec : Codec
{
    private readonly Type type;
    private readonly Type elementType;
    private readonly Codec element;

    public ListCodec(Type type)
    {
        this.type = type;
        elementType = PartsOf(type) is [var only] ? only : throw Unsupported(type);
        element = PrimitiveCodec.Of(elementType) ?? (Codec)new Nested(elementType);
    }

    public override void Write(WireWriter writer, object? value)
    {
        if (value is byte[] bytes)
        {
            writer.Block(bytes);
            return;
        }

        // A null collection is written as a count of zero, so it reads back as empty.
        var items = (value as IEnumerable)?.Cast<object?>().ToArray() ?? [];
        writer.Int(items.Length);
        if (element is not PrimitiveCodec && items.Length > 0)
        {
            WritePresence(writer, items);
        }

        // Without a bitmap a primitive cannot be skipped, or the reader would lose its place. A
        // null string is therefore written with length zero.
        foreach (var item in items.Where(item => item is not null || element is PrimitiveCodec))
        {
            element.Write(writer, item);
        }
    }

    public override object? Read(WireReader reader)
    {
        if (type == typeof(byte[]))
        {
            return reader.Block().ToArray();
        }

        var primitive = element is PrimitiveCodec;
        // A primitive element takes at least one byte, so its count can be checked against what
        // remains. An absent element takes no byte of its own, so that check would refuse valid
        // lists.
        var count = primitive ? reader.Count() : reader.Int();
        if (count < 0)
        {
            throw new InvalidDataException($"A list of {count} elements.");
        }

        // Reading the bitmap first proves that the bytes can hold the count.
        var presence = primitive || count == 0 ? [] : ReadPresence(reader, count);
        var slots = Array.CreateInstance(elementType, count);
        for (var i = 0; i < count; i++)
        {
            if (primitive || IsPresent(presence, i))
            {
                slots.SetValue(element.Read(reader), i);
            }
        }

        return type.IsArray ? slots : Activator.CreateInstance(type, args: [slots]);
    }
}
