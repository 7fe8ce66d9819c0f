/*
 * Turns an object graph into one byte array by draining a queue. Write resets the shared state,
 * emits the header and queues the root; WriteObject then picks a record writer by the kind
 * NrbfLayout reports. Those writers put primitives, strings and value records in place, while
 * other members go through Reference, which hands out an id and queues the object for a later
 * turn. Library and string records draw on the same id counter, so the order of calls decides the
 * numbers in the stream.
 */
using System.Runtime.CompilerServices;

namespace Gloomhold.Engine.Serialization;

/// <summary>
/// Writes a graph of plain records in the MS-NRBF format, record for record as the platform's object
/// serializer writes it with its default settings: header, library, class records with member types,
/// value records and enumerations inline, every other object once (breadth first, in order of first
/// reference) and referred to by id wherever it occurs again, message end. Types are named without
/// their namespace. One writer reuses its buffers; it is not for use from two threads at once.
/// </summary>
public sealed class NrbfWriter
{
    private const byte ClassWithId = 0x01;
    private const byte SystemClassWithMembersAndTypes = 0x04;
    private const byte ClassWithMembersAndTypes = 0x05;
    private const byte BinaryObjectString = 0x06;
    private const byte BinaryArray = 0x07;
    private const byte MemberReference = 0x09;
    private const byte ObjectNull = 0x0A;
    private const byte MessageEnd = 0x0B;
    private const byte BinaryLibrary = 0x0C;
    private const byte ObjectNullMultiple256 = 0x0D;
    private const byte ObjectNullMultiple = 0x0E;
    private const byte ArraySinglePrimitive = 0x0F;

    private readonly string _libraryName;
    private readonly MemoryStream _buffer = new();
    private readonly BinaryWriter _out;
    /// <summary>
    /// Keyed by instance, not by equality: two equal strings or records that are separate objects
    /// get separate ids, and a shared one keeps its single id.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Maps a type to the id of the first record that spelled out its members. Later records of
    /// that type name this id instead of repeating the member list.
    /// </summary>
    private readonly Dictionary<Type, int> _metadata = [];
    private readonly Queue<object> _pending = new();
    private int _lastId;
    private int _libraryId;

    /// <param name="libraryName">The library the stream records for the types of the graph.</param>
    public NrbfWriter(string libraryName)
    {
        _libraryName = libraryName;
        _out = new BinaryWriter(_buffer, System.Text.Encoding.UTF8, leaveOpen: true);
    }

    /// <summary>The stream of the graph rooted at <paramref name="root"/>.</summary>
    /// <exception cref="NotSupportedException">The graph holds a type the format cannot store.</exception>
    public byte[] Write(object root)
    {
        // State is cleared on entry rather than on exit, so a call that threw halfway leaves
        // nothing behind for the next one.
        _buffer.SetLength(0);
        _ids.Clear();
        _metadata.Clear();
        _pending.Clear();
        _lastId = 0;
        _libraryId = 0;

        _out.Write((byte)0x00);
        _out.Write(1); // the root's id
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);
        // Must come before anything else takes an id: the counter stands at 0, so the root gets 1,
        // the number already written in the header.
        Reference(root);
        // Writing an object may queue more. The loop still ends on a cyclic graph, because an
        // object that already has an id is not queued again.
        while (_pending.TryDequeue(out var obj))
            WriteObject(obj);
        _out.Write(MessageEnd);
        _out.Flush();
        return _buffer.ToArray();
    }

    private int NextId() => ++_lastId;

    /// <summary>The id of a referenced object; a new one is queued to be written.</summary>
    private int Reference(object obj)
    {
        // The id is fixed at first mention, before the object's own record exists, so references
        // may point forward in the stream. Nothing is written here, which lets callers use it in
        // the middle of a record.
        if (_ids.TryGetValue(obj, out var id))
            return id;
        id = NextId();
        _ids.Add(obj, id);
        _pending.Enqueue(obj);
        return id;
    }

    private void WriteObject(object obj)
    {
        var id = _ids[obj];
        var layout = NrbfLayout.For(obj.GetType());
        switch (layout.Kind)
        {
            case NrbfKind.Class:
                WriteClass(obj, layout, id);
                break;
            case NrbfKind.IntList:
                WriteIntList((List<int>)obj, id);
                break;
            case NrbfKind.ClassArray:
                WriteClassArray((Array)obj, id);
                break;
            case NrbfKind.PrimitiveArray:
                WritePrimitiveArray((Array)obj, id);
                break;
            // Reached by kinds that are only written inside another record, such as a boxed value
            // record or enumeration passed as the root.
            default:
                throw new NotSupportedException($"A {obj.GetType()} cannot stand on its own in the stream.");
        }
    }

    private void WriteClass(object obj, NrbfLayout layout, int id)
    {
        if (_metadata.TryGetValue(layout.Type, out var metadataId))
        {
            _out.Write(ClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
        }
        else
        {
            // Fetched before the first byte of the class record, since the first call writes a
            // record of its own that would otherwise land inside this one.
            var library = Library();
            // For a value record the id is negative, and later records of the type refer to that
            // same negative number.
            _metadata.Add(layout.Type, id);
            _out.Write(ClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(layout.StreamName);
            _out.Write(layout.Members.Length);
            // Names, type codes and additional info are three separate passes, followed by the
            // values. A reader matches them by position, so all four loops must walk Members in
            // the same order.
            foreach (var m in layout.Members)
                _out.Write(m.Name);
            foreach (var m in layout.Members)
                _out.Write(BinaryTypeOf(m.Kind));
            foreach (var m in layout.Members)
                WriteAdditionalInfo(m);
            _out.Write(library);
        }
        foreach (var m in layout.Members)
            WriteMember(m, m.Field.GetValue(obj));
    }

    private void WriteMember(NrbfMember member, object? value)
    {
        switch (member.Kind)
        {
            case NrbfKind.Primitive:
                WritePrimitive(member.Primitive, value!);
                break;
            case NrbfKind.String:
                WriteString((string?)value);
                break;
            // Recurses, so a nested value record is complete before the next member starts. The id
            // still uses up a number: with the counter at 4 the value gets -5 and the next new
            // object 6.
            case NrbfKind.Struct:
            case NrbfKind.Enum:
                // Values are written where they stand, with an id of their own that nothing refers to.
                WriteClass(value!, NrbfLayout.For(member.Type), -NextId());
                break;
            default:
                WriteReference(value);
                break;
        }
    }

    private void WriteReference(object? value)
    {
        if (value == null)
        {
            _out.Write(ObjectNull);
            return;
        }
        _out.Write(MemberReference);
        _out.Write(Reference(value));
    }

    private void WriteString(string? value)
    {
        if (value == null)
        {
            _out.Write(ObjectNull);
            return;
        }
        // Unlike other objects, a string is written in full at its first occurrence and never
        // queued; only later occurrences of the same instance become references.
        if (_ids.TryGetValue(value, out var id))
        {
            _out.Write(MemberReference);
            _out.Write(id);
            return;
        }
        id = NextId();
        _ids.Add(value, id);
        _out.Write(BinaryObjectString);
        _out.Write(id);
        _out.Write(value);
    }

    private void WriteIntList(List<int> list, int id)
    {
        if (_metadata.TryGetValue(typeof(List<int>), out var metadataId))
        {
            _out.Write(ClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
        }
        else
        {
            _metadata.Add(typeof(List<int>), id);
            // A system class record carries no library id, so Library is not called here.
            _out.Write(SystemClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(NrbfLayout.IntListName);
            _out.Write(3);
            _out.Write("_items");
            _out.Write("_size");
            _out.Write("_version");
            _out.Write((byte)7); // primitive array
            _out.Write((byte)0);
            _out.Write((byte)0);
            // The additional info, in member order: the element type of _items, then the types of
            // _size and _version. All are 8, the code WritePrimitive uses for int.
            _out.Write((byte)8);
            _out.Write((byte)8);
            _out.Write((byte)8);
        }
        // The list's own array (its length is the capacity) and change counter, as the platform stores them.
        WriteReference(ListItems(list));
        // The array is queued with its unused slots, so the count tells them apart: three items in
        // a capacity of four give an array of length 4 and a size of 3.
        _out.Write(list.Count);
        _out.Write(ListVersion(list));
    }

    private void WriteClassArray(Array array, int id)
    {
        var element = NrbfLayout.For(array.GetType().GetElementType()!);
        // Taken before the array record begins, for the same reason as in WriteClass.
        var library = Library();
        _out.Write(BinaryArray);
        _out.Write(id);
        _out.Write((byte)0); // single
        _out.Write(1); // rank
        _out.Write(array.Length);
        _out.Write((byte)4); // class
        _out.Write(element.StreamName);
        _out.Write(library);
        // Nulls are counted until a non-null item or the end shows how long the run is. For a,
        // null, null, null, b the output is a reference, one record for 3 nulls, and a reference.
        var nulls = 0;
        for (var i = 0; i < array.Length; i++)
        {
            var item = array.GetValue(i);
            if (item == null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            _out.Write(MemberReference);
            _out.Write(Reference(item));
        }
        // Writes the run that reaches the end of the array; without it the elements would fall
        // short of the length already written.
        WriteNulls(nulls);
    }

    private void WriteNulls(int count)
    {
        if (count == 0)
            return;
        // One null takes a bare record, 2 to 255 a one-byte count, and 256 or more a four-byte
        // count.
        if (count == 1)
            _out.Write(ObjectNull);
        else if (count < 256)
        {
            _out.Write(ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else
        {
            _out.Write(ObjectNullMultiple);
            _out.Write(count);
        }
    }

    private void WritePrimitiveArray(Array array, int id)
    {
        var code = NrbfLayout.PrimitiveCode(array.GetType().GetElementType()!);
        _out.Write(ArraySinglePrimitive);
        _out.Write(id);
        _out.Write(array.Length);
        _out.Write(code);
        // Avoids boxing each element. The runtime also lets a uint[] pass this test, which does no
        // harm: the 32 bits are the same, and the type code above came from the real element type.
        if (array is int[] ints)
        {
            foreach (var v in ints)
                _out.Write(v);
            return;
        }
        for (var i = 0; i < array.Length; i++)
            WritePrimitive(code, array.GetValue(i)!);
    }

    /// <summary>The library's id; its record is written before the first record that names it.</summary>
    private int Library()
    {
        // Zero means not yet written in this stream; real ids start at 1.
        if (_libraryId != 0)
            return _libraryId;
        _libraryId = NextId();
        _out.Write(BinaryLibrary);
        _out.Write(_libraryId);
        _out.Write(_libraryName);
        return _libraryId;
    }

    /// <summary>
    /// The code chosen here tells a reader what additional info to expect, so this mapping and
    /// WriteAdditionalInfo must change together.
    /// </summary>
    private static byte BinaryTypeOf(NrbfKind kind) => kind switch
    {
        NrbfKind.Primitive => 0,
        NrbfKind.String => 1,
        NrbfKind.IntList => 3,
        NrbfKind.PrimitiveArray => 7,
        _ => 4, // class: our records, value records, enumerations and arrays of our records
    };

    private void WriteAdditionalInfo(NrbfMember member)
    {
        switch (member.Kind)
        {
            case NrbfKind.Primitive:
                _out.Write(member.Primitive);
                break;
            case NrbfKind.String:
                break;
            case NrbfKind.IntList:
                _out.Write(NrbfLayout.IntListName);
                break;
            case NrbfKind.PrimitiveArray:
                _out.Write(NrbfLayout.PrimitiveCode(member.Type.GetElementType()!));
                break;
            default:
                _out.Write(NrbfLayout.NameOf(member.Type));
                // WriteClass has already had the library record written, so this only returns its
                // id and adds no record in the middle of the member info.
                _out.Write(Library());
                break;
        }
    }

    /// <summary>
    /// The casts unbox, so the value's runtime type must match the code exactly: a boxed int under
    /// code 7 throws InvalidCastException rather than being narrowed.
    /// </summary>
    private void WritePrimitive(byte code, object value)
    {
        switch (code)
        {
            case 1: _out.Write((bool)value); break;
            case 2: _out.Write((byte)value); break;
            case 6: _out.Write((double)value); break;
            case 7: _out.Write((short)value); break;
            case 8: _out.Write((int)value); break;
            case 9: _out.Write((long)value); break;
            case 10: _out.Write((sbyte)value); break;
            case 11: _out.Write((float)value); break;
            case 14: _out.Write((ushort)value); break;
            case 15: _out.Write((uint)value); break;
            case 16: _out.Write((ulong)value); break;
            default: throw new NotSupportedException($"Primitive type {code} is not written.");
        }
    }

    /// <summary>
    /// Yields the list's own array, not a copy, so Reference tracks the instance the list really
    /// holds.
    /// </summary>
    private static int[] ListItems(List<int> list) => ListFields<int>.Items(list);

    private static int ListVersion(List<int> list) => ListFields<int>.Version(list);

    // The accessors of a generic type's fields are declared over the same type parameter.
    private static class ListFields<T>
    {
        /// <summary>
        /// The runtime binds this bodiless method to the private field by name; if the platform's
        /// List had no such field, the call would throw MissingFieldException.
        /// </summary>
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
        public static extern ref T[] Items(List<T> list);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
        public static extern ref int Version(List<T> list);
    }
}
