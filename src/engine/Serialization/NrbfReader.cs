using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Text;

namespace Gloomhold.Engine.Serialization;

/// <summary>
/// Reads a stream of the MS-NRBF format back into plain records. The stream is decoded by
/// System.Formats.Nrbf, which loads no types; the records are then mapped onto the declared field
/// types of the expected root type and nothing else, so a stream can never make the reader build a
/// type of its choosing. Every record is checked against the type it must fill (name, kinds of
/// members, counts), and objects that the stream shares come back shared. Any conforming encoding is
/// accepted: whatever library name it records, lists with spare capacity, ids in any order. What a
/// newer build may have written is not refused but told: members the types do not have are named in
/// the result, and an enumeration's value that its type does not name comes back as the number it is,
/// for the caller's own check to decide.
/// </summary>
public static class NrbfReader
{
    /// <summary>The record of type <typeparamref name="T"/> held by <paramref name="bytes"/>, with the
    /// members the stream held beyond the type's.</summary>
    /// <exception cref="NrbfException">The bytes are not such a record; the message says why.</exception>
    public static NrbfRead<T> Read<T>(byte[] bytes) where T : class
    {
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
            throw new NrbfException("the data does not start with a serialization header");
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            root = NrbfDecoder.Decode(stream, leaveOpen: false);
        }
        catch (Exception e) when (IsDecodeFailure(e))
        {
            throw new NrbfException($"the data cannot be decoded ({e.GetType().Name}: {e.Message})", e);
        }
        try
        {
            var mapping = new Mapping(bytes.Length);
            var value = (T)mapping.Map(root, NrbfLayout.For(typeof(T)), NrbfLayout.NameOf(typeof(T)))!;
            return new NrbfRead<T>(value, mapping.UnknownMembers);
        }
        catch (Exception e) when (IsDecodeFailure(e) || e is KeyNotFoundException)
        {
            throw new NrbfException($"the data does not hold a {NrbfLayout.NameOf(typeof(T))} ({e.GetType().Name}: {e.Message})", e);
        }
    }

    private static bool IsDecodeFailure(Exception e) =>
        e is SerializationException or EndOfStreamException or NotSupportedException or ArgumentException
            or DecoderFallbackException or InvalidOperationException or OverflowException or FormatException
            or InvalidCastException or IOException;

    /// <summary>One read: the objects made so far, by record, so that shared records stay shared, and
    /// the members met that the types do not have.</summary>
    private sealed class Mapping
    {
        private readonly Dictionary<SerializationRecordId, object> _made = [];
        private readonly List<string> _unknown = [];

        // No array of a real record is longer than the stream that holds it; a longer one is a run of
        // nulls or a lie, and must not make the reader allocate by the stream's word.
        private readonly int _longestArray;

        public Mapping(int streamLength) => _longestArray = streamLength;

        public IReadOnlyList<string> UnknownMembers => _unknown;

        private void NoteUnknown(ClassRecord record, NrbfLayout layout)
        {
            foreach (var name in record.MemberNames)
            {
                var member = layout.StreamName + "." + name;
                if (!layout.Holds(name) && !_unknown.Contains(member))
                    _unknown.Add(member);
            }
        }

        private void CheckLength(long length, string path)
        {
            if (length > _longestArray)
                throw Wrong(path, $"declares {length} elements in a stream of {_longestArray} bytes");
        }

        public object? Map(SerializationRecord? record, NrbfLayout layout, string path)
        {
            if (record == null || record is { RecordType: SerializationRecordType.ObjectNull })
                return null;
            // Lists are never shared: two list fields of one record are two lists, whatever the stream says.
            if (layout.Kind is not (NrbfKind.Struct or NrbfKind.IntList) && _made.TryGetValue(record.Id, out var existing))
                return layout.Type.IsInstanceOfType(existing)
                    ? existing
                    : throw Wrong(path, $"refers to a {existing.GetType().Name} where a {layout.StreamName} belongs");
            return layout.Kind switch
            {
                NrbfKind.Class or NrbfKind.Struct => MapClass(ClassOf(record, layout, path), layout, path),
                NrbfKind.IntList => MapIntList(record, path),
                NrbfKind.ClassArray => MapClassArray(record, layout, path),
                NrbfKind.PrimitiveArray => MapPrimitiveArray(record, layout, path),
                _ => throw Wrong(path, $"is a {layout.Kind}, which does not stand on its own"),
            };
        }

        private static ClassRecord ClassOf(SerializationRecord record, NrbfLayout layout, string path)
        {
            if (record is not ClassRecord c)
                throw Wrong(path, $"is a {record.RecordType} record, expected the class {layout.StreamName}");
            if (!NameMatches(c.TypeName.FullName, layout))
                throw Wrong(path, $"is of the class {c.TypeName.FullName}, expected {layout.StreamName}");
            return c;
        }

        // The stream names our types without a namespace; a stream that kept the namespace is ours too.
        private static bool NameMatches(string name, NrbfLayout layout) =>
            name == layout.StreamName || name == layout.Type.FullName;

        private object MapClass(ClassRecord record, NrbfLayout layout, string path)
        {
            // As the platform serializer does, the object is made without running a constructor:
            // every stored field is filled from the stream, the others keep their default.
            var obj = RuntimeHelpers.GetUninitializedObject(layout.Type);
            if (!layout.Type.IsValueType)
                _made.Add(record.Id, obj);
            foreach (var member in layout.Members)
            {
                var at = path + "." + member.Name;
                if (!record.HasMember(member.Name))
                    throw Wrong(at, "is missing");
                member.Field.SetValue(obj, ReadMember(record, member, at));
            }
            NoteUnknown(record, layout);
            return obj;
        }

        private object? ReadMember(ClassRecord record, NrbfMember member, string path)
        {
            switch (member.Kind)
            {
                case NrbfKind.Primitive:
                {
                    var raw = record.GetRawValue(member.Name);
                    return raw != null && raw.GetType() == member.Type ? raw : throw Wrong(path, $"is {Describe(raw)}, expected a {member.Type.Name}");
                }
                case NrbfKind.String:
                    return record.GetString(member.Name);
                case NrbfKind.Enum:
                    return ReadEnum(record.GetRawValue(member.Name), member.Type, path);
                case NrbfKind.Struct:
                    return Map(record.GetClassRecord(member.Name) ?? throw Wrong(path, "is null, expected a value"), NrbfLayout.For(member.Type), path);
                default:
                    return Map(record.GetSerializationRecord(member.Name), NrbfLayout.For(member.Type), path);
            }
        }

        private object ReadEnum(object? raw, Type type, string path)
        {
            var layout = NrbfLayout.For(type);
            if (raw is ClassRecord c)
            {
                if (!NameMatches(c.TypeName.FullName, layout))
                    throw Wrong(path, $"is of the class {c.TypeName.FullName}, expected {layout.StreamName}");
                if (!c.HasMember("value__"))
                    throw Wrong(path, "has no value__");
                NoteUnknown(c, layout);
                raw = c.GetRawValue("value__");
            }
            var underlying = Enum.GetUnderlyingType(type);
            if (raw == null || raw.GetType() != underlying)
                throw Wrong(path, $"is {Describe(raw)}, expected a {layout.StreamName}");
            // A value the type does not name (a newer build's) stays the number it is.
            return Enum.ToObject(type, raw);
        }

        private List<int> MapIntList(SerializationRecord record, string path)
        {
            if (record is not ClassRecord c || !c.TypeNameMatches(typeof(List<int>)))
                throw Wrong(path, $"is {Describe(record)}, expected a list of integers");
            if (c.GetSerializationRecord("_items") is not SZArrayRecord<int> items)
                throw Wrong(path + "._items", "is not an array of integers");
            var size = c.GetInt32("_size");
            // The array's length is the list's capacity; only the first _size values are in use.
            if (size < 0 || size > items.Length)
                throw Wrong(path + "._size", $"is {size}, outside the array of {items.Length}");
            CheckLength(items.Length, path + "._items");
            var values = items.GetArray();
            var list = new List<int>(size);
            for (var i = 0; i < size; i++)
                list.Add(values[i]);
            return list;
        }

        private Array MapClassArray(SerializationRecord record, NrbfLayout layout, string path)
        {
            if (record is not SZArrayRecord<SerializationRecord> array)
                throw Wrong(path, $"is {Describe(record)}, expected an array of {layout.StreamName}");
            var elementType = layout.Type.GetElementType()!;
            var element = NrbfLayout.For(elementType);
            CheckLength(array.Length, path);
            var items = array.GetArray();
            var result = Array.CreateInstance(elementType, items.Length);
            _made.Add(record.Id, result);
            for (var i = 0; i < items.Length; i++)
                result.SetValue(Map(items[i], element, $"{path}[{i}]"), i);
            return result;
        }

        private Array MapPrimitiveArray(SerializationRecord record, NrbfLayout layout, string path)
        {
            if (record is not ArrayRecord { Rank: 1 } array)
                throw Wrong(path, $"is {Describe(record)}, expected an array of {layout.Type.GetElementType()!.Name}");
            CheckLength(array.Lengths[0], path);
            var result = array.GetArray(layout.Type);
            _made.Add(record.Id, result);
            return result;
        }

        private static string Describe(object? raw) => raw switch
        {
            null => "null",
            ClassRecord c => $"a record of the class {c.TypeName.FullName}",
            SerializationRecord r => $"a {r.RecordType} record",
            _ => $"the {raw.GetType().Name} {raw}",
        };

        private static NrbfException Wrong(string path, string problem) => new($"{path} {problem}");
    }
}
