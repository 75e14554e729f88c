/*
 * Turns an object graph into NRBF records on a stream. WriteGraph queues the root, then writes
 * queued objects until none is left; WriteObject picks the record's shape, and WriteValue queues
 * each nested object it meets and writes only a reference in its place. Ids for objects and
 * strings come from one counter, and the classes already described are remembered for the whole
 * stream, so a writer serves one graph.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Qingya.Game;

public static partial class CloudImage
{
    /// <summary>Writes breadth first: a member that is an object refers to a record further on.</summary>
    private sealed class Writer(Stream stream) : BinaryWriter(stream)
    {
        private const int LibraryId = 1;
        private const int NoHeaders = -1;
        /// <summary>
        /// Ticks fit in the low 62 bits of a long, which leaves the top two for the DateTime's
        /// Kind.
        /// </summary>
        private const int DateKindShift = 62;

        // How a class declares a member.
        private const byte PrimitiveMember = 0;
        /// <summary>
        /// Used for strings, lists, maps and records alike; the record that follows in the member's
        /// place tells which it is, or that it is null.
        /// </summary>
        private const byte ObjectMember = 2;

        /// <summary>The format's number for each primitive that a save may hold.</summary>
        private static readonly Dictionary<Type, byte> primitives = new()
        {
            [typeof(bool)] = 1,
            [typeof(double)] = 6,
            [typeof(int)] = 8,
            [typeof(long)] = 9,
            [typeof(float)] = 11,
            [typeof(DateTime)] = 13,
        };

        private readonly Queue<(int Id, object Value)> waiting = new();

        /// <summary>The first object of each class, whose description the later ones share.</summary>
        private readonly Dictionary<string, int> described = [];
        /// <summary>
        /// Starts at the library's id, which shares the number space, so the root gets 2.
        /// </summary>
        private int lastId = LibraryId;

        public void WriteGraph(object root)
        {
            // The root is queued inside this call because the header must already name its id.
            Begin(SerializationRecordType.SerializedStreamHeader, Enqueue(root), NoHeaders, 1, 0);
            Begin(SerializationRecordType.BinaryLibrary, LibraryId);
            Write(Library);
            while (waiting.TryDequeue(out var next))
            {
                WriteObject(next.Id, next.Value);
            }

            Begin(SerializationRecordType.MessageEnd);
        }

        /// <summary>
        /// An enumeration is written under the code for int. A type missing from the table throws
        /// KeyNotFoundException.
        /// </summary>
        private static byte PrimitiveCode(Type type) => primitives[type.IsEnum ? typeof(int) : type];

        /// <summary>
        /// The id is fixed here, before the object is written, so a reference can point forward.
        /// Objects are not checked for an earlier visit: one reached twice is written twice under
        /// two ids, and a cycle would never end, so the graph has to be a tree.
        /// </summary>
        private int Enqueue(object value)
        {
            waiting.Enqueue((++lastId, value));
            return lastId;
        }

        private void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
        {
            Write((byte)record);
            foreach (var number in numbers)
            {
                Write(number);
            }
        }

        private void WriteObject(int id, object value)
        {
            switch (value)
            {
                // Must come before the ICollection case, since an IDictionary is an ICollection
                // too and would be written as a plain array.
                case IDictionary map:
                    // Declared as Array, a reference type, so the key and value collections are
                    // queued and later written by the ICollection case.
                    var keys = new Member(MapKeys, typeof(Array), map.Keys);
                    WriteClass(id, MapClass, [keys, new(MapValues, typeof(Array), map.Values)]);
                    break;
                case ICollection items:
                    Begin(SerializationRecordType.ArraySingleObject, id, items.Count);
                    foreach (var item in items)
                    {
                        WriteValue(item);
                    }

                    break;
                default:
                    var type = value.GetType();
                    var members = FieldsOf(type)
                        .Select(field => new Member(field.Name, field.FieldType, field.GetValue(value)));
                    WriteClass(id, type.FullName!, [.. members]);
                    break;
            }
        }

        /// <summary>
        /// The first object of a class carries its description; later ones name that object's id
        /// and give only values, so their members must come in the same order. Maps of different
        /// key types can share one class name because both members are declared as objects.
        /// </summary>
        private void WriteClass(int id, string name, List<Member> members)
        {
            if (described.TryAdd(name, id))
            {
                Begin(SerializationRecordType.ClassWithMembersAndTypes, id);
                Write(name);
                Write(members.Count);
                // The format wants whole columns, not one member at a time. For an int, a string
                // and a bool: the three names, then 0 2 0, then the codes 8 and 1 for the
                // primitives alone, then the library id.
                members.ForEach(member => Write(member.Name));
                members.ForEach(member => Write(member.Type.IsValueType ? PrimitiveMember : ObjectMember));
                members.FindAll(member => member.Type.IsValueType).ForEach(member => Write(PrimitiveCode(member.Type)));
                Write(LibraryId);
            }
            else
            {
                Begin(SerializationRecordType.ClassWithId, id, described[name]);
            }

            foreach (var member in members)
            {
                // The declared type decides. A primitive goes out as bare bytes because the
                // description already holds its code; anything else needs a record of its own.
                if (member.Type.IsValueType)
                {
                    WritePrimitive(member.Value!);
                }
                else
                {
                    WriteValue(member.Value);
                }
            }
        }

        private void WriteValue(object? value)
        {
            switch (value)
            {
                case null:
                    Begin(SerializationRecordType.ObjectNull);
                    break;
                case string text:
                    // Strings are written in place, not queued, yet still take an id. If the root,
                    // id 2, holds a string and then a list, the string gets 3 and the list 4.
                    Begin(SerializationRecordType.BinaryObjectString, ++lastId);
                    Write(text);
                    break;
                // A value in an array slot has no declared type, so its code goes before its
                // bytes: an int 5 is written as the record mark, 8 and four bytes.
                case ValueType:
                    Begin(SerializationRecordType.MemberPrimitiveTyped);
                    Write(PrimitiveCode(value.GetType()));
                    WritePrimitive(value);
                    break;
                default:
                    Begin(SerializationRecordType.MemberReference, Enqueue(value));
                    break;
            }
        }

        /// <summary>
        /// Each arm yields a byte array, which BinaryWriter writes without a length. The last arm
        /// takes int and enumerations based on int; unboxing any other type there throws
        /// InvalidCastException.
        /// </summary>
        private void WritePrimitive(object value) => Write(value switch
        {
            bool flag => BitConverter.GetBytes(flag),
            double number => BitConverter.GetBytes(number),
            long number => BitConverter.GetBytes(number),
            float number => BitConverter.GetBytes(number),
            DateTime time => BitConverter.GetBytes(time.Ticks | ((long)time.Kind << DateKindShift)),
            _ => BitConverter.GetBytes((int)value),
        });

        /// <summary>A field of the record being written: its name, type and value.</summary>
        private sealed record Member(string Name, Type Type, object? Value);
    }
}
