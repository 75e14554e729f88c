using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Qingya.Game;

public static partial class CloudImage
{
    /// <summary>
    /// Fills the save record's own types from decoded records. The declared type of each field decides what is
    /// made; a type name in the image is only ever compared with it.
    /// </summary>
    /// <param name="bytesLeft">Every element takes a byte at least, so the image's size bounds all its arrays.</param>
    private sealed class Reader(long bytesLeft)
    {
        private readonly HashSet<SerializationRecord> used = [];

        public object? Read(object? value, Type type)
        {
            value = value is PrimitiveTypeRecord boxed ? boxed.Value : value;

            // A save is a tree. A record that stood in many places would let a small image fill the memory.
            if (value is SerializationRecord record && !used.Add(record))
            {
                throw Refusal(type);
            }

            return value switch
            {
                null when !type.IsValueType => null,
                int number when type.IsEnum => Enum.ToObject(type, number),
                string or ValueType when value.GetType() == type => value,
                ArrayRecord items when type.IsAssignableTo(typeof(IList)) => ReadList(items, type),
                ClassRecord map when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(map, type),
                ClassRecord fields when type.Assembly == typeof(Archive).Assembly => ReadRecord(fields, type),
                _ => throw Refusal(type),
            };
        }

        private static SerializationException Refusal(Type type) => new($"The image holds no valid {type.Name}.");

        private IList ReadList(ArrayRecord record, Type type)
        {
            var elementType = type.GetElementType() ?? type.GenericTypeArguments[0];
            if (record is not SZArrayRecord<SerializationRecord> array || (bytesLeft -= array.Length) < 0)
            {
                throw Refusal(type);
            }

            var items = Array.CreateInstance(elementType, array.Length);
            foreach (var (i, item) in array.GetArray().Index())
            {
                items.SetValue(Read(item, elementType), i);
            }

            return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
        }

        private IDictionary ReadMap(ClassRecord record, Type type)
        {
            if (record.TypeName.FullName != MapClass
                || Read(record.GetRawValue(MapKeys), type.GenericTypeArguments[0].MakeArrayType()) is not IList keys
                || Read(record.GetRawValue(MapValues), type.GenericTypeArguments[1].MakeArrayType()) is not IList values
                || keys.Count != values.Count)
            {
                throw Refusal(type);
            }

            var map = (IDictionary)Activator.CreateInstance(type)!;
            for (var i = 0; i < keys.Count; i++)
            {
                map.Add(keys[i]!, values[i]);
            }

            return map;
        }

        /// <summary>A field that an older game did not write keeps its default. An unknown one would be lost.</summary>
        private object ReadRecord(ClassRecord record, Type type)
        {
            if (!type.IsClass || record.TypeName.FullName != type.FullName)
            {
                throw Refusal(type);
            }

            var fields = FieldsOf(type).ToDictionary(field => field.Name);
            var result = Activator.CreateInstance(type)!;
            foreach (var name in record.MemberNames)
            {
                var field = fields.GetValueOrDefault(name) ?? throw Refusal(type);
                field.SetValue(result, Read(record.GetRawValue(name), field.FieldType));
            }

            return result;
        }
    }
}
