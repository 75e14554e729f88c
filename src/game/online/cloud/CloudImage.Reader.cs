using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;

namespace Qingya.Game;

public static partial class CloudImage
{
    /// <summary>
    /// Fills the save record's own types from decoded records. The declaration of each field decides what is made,
    /// and whether it may be null; a type name in the image is only ever compared with it.
    /// </summary>
    /// <param name="bytesLeft">An element or a character takes a byte at least, so the size bounds them all.</param>
    private sealed class Reader(long bytesLeft)
    {
        private readonly HashSet<SerializationRecord> used = [];
        private readonly NullabilityInfoContext nullability = new();
        private readonly Dictionary<FieldInfo, NullabilityInfo> declarations = [];

        /// <summary>A field that an older game did not write keeps its default. An unknown one would be lost.</summary>
        public object ReadRecord(ClassRecord record, Type type)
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
                field.SetValue(result, Read(record.GetRawValue(name), DeclarationOf(field)));
            }

            return result;
        }

        private static SerializationException Refusal(Type type) => new($"The image holds no valid {type.Name}.");

        private NullabilityInfo DeclarationOf(FieldInfo field) =>
            declarations.GetValueOrDefault(field) ?? (declarations[field] = nullability.Create(field));

        /// <summary>A save is a tree; a record in many places would let a small image fill the memory.</summary>
        private bool IsFirstUse(SerializationRecord record) => used.Add(record);

        private bool Affords(int length) => (bytesLeft -= length) >= 0;

        private object? Read(object? value, NullabilityInfo declared)
        {
            var type = declared.Type;
            value = value is PrimitiveTypeRecord boxed ? boxed.Value : value;
            return value switch
            {
                null when declared.ReadState == NullabilityState.Nullable => null,
                int number when type.IsEnum => Enum.ToObject(type, number),
                ValueType when value.GetType() == type => value,
                string text when type == typeof(string) && Affords(text.Length) => text,
                ArrayRecord when type.IsArray => ReadItems(value, declared.ElementType!),
                ArrayRecord when type.IsAssignableTo(typeof(IList)) =>
                    Activator.CreateInstance(type, [ReadItems(value, declared.GenericTypeArguments[0])]),
                ClassRecord map when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(map, declared),
                ClassRecord fields when type.Assembly == typeof(Archive).Assembly && IsFirstUse(fields) =>
                    ReadRecord(fields, type),
                _ => throw Refusal(type),
            };
        }

        private Array ReadItems(object? value, NullabilityInfo element)
        {
            if (value is not SZArrayRecord<SerializationRecord> array || !IsFirstUse(array) || !Affords(array.Length))
            {
                throw Refusal(element.Type);
            }

            var items = Array.CreateInstance(element.Type, array.Length);
            foreach (var (i, item) in array.GetArray().Index())
            {
                items.SetValue(Read(item, element), i);
            }

            return items;
        }

        private IDictionary ReadMap(ClassRecord record, NullabilityInfo declared)
        {
            var keys = ReadItems(record.GetRawValue(MapKeys), declared.GenericTypeArguments[0]);
            var values = ReadItems(record.GetRawValue(MapValues), declared.GenericTypeArguments[1]);
            if (record.TypeName.FullName != MapClass || keys.Length != values.Length)
            {
                throw Refusal(declared.Type);
            }

            var map = (IDictionary)Activator.CreateInstance(declared.Type)!;
            for (var i = 0; i < keys.Length; i++)
            {
                map.Add(keys.GetValue(i)!, values.GetValue(i));
            }

            return map;
        }
    }
}
