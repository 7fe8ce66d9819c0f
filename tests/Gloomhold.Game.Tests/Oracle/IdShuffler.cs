/*
 * Renumbers the objects in a stream of the platform's binary serialization format without moving
 * or resizing anything, so a reader can be tested against ids in an unusual order. Reverse copies
 * the stream and lets a Walker go over it record by record until the message end. Record handles
 * one record and calls itself for nested ones, while _at marks the next unread byte. Each id met
 * on the way is rewritten in place by Id, so definitions and references change alike.
 */
using System.Buffers.Binary;

namespace Gloomhold.Game.Tests.Oracle;

/// <summary>
/// Gives the objects of a stream other ids: every positive id but the root's becomes 1000 minus
/// itself, so the ids run downward through the stream while the records stay where they are. Walks
/// the record kinds the hero record uses, and no others.
/// </summary>
public static class IdShuffler
{
    public static byte[] Reverse(byte[] stream)
    {
        // Works on a copy, so the caller's array keeps its old ids and both versions can be
        // compared.
        var walker = new Walker(stream.ToArray());
        walker.Run();
        return walker.Bytes;
    }

    private sealed class Walker(byte[] bytes)
    {
        /// <summary>
        /// Member types of each class seen so far, keyed by the id as it stood in the input. Later
        /// instances of a class carry just this id, and their values cannot be read without the
        /// layout.
        /// </summary>
        private readonly Dictionary<int, (byte[] Types, byte[] Primitives)> _classes = [];
        private int _at;

        public byte[] Bytes { get; } = bytes;

        public void Run()
        {
            while (Record())
            {
            }
        }

        /// <summary>
        /// Moves on by four first and reads from where it was: at 10, _at becomes 14 and bytes 10
        /// to 13 are read.
        /// </summary>
        private int Int() => BinaryPrimitives.ReadInt32LittleEndian(Bytes.AsSpan((_at += 4) - 4));

        private byte Byte() => Bytes[_at++];

        /// <summary>
        /// Writes the new id over the old one but returns the old, which is what _classes is keyed
        /// by. Id 2 becomes 998; 1, the root, and negative ids stay. Ids must be below 999, since
        /// 999 would turn into 1 and clash with the root.
        /// </summary>
        private int Id()
        {
            var id = Int();
            if (id > 1)
                BinaryPrimitives.WriteInt32LittleEndian(Bytes.AsSpan(_at - 4), 1000 - id);
            return id;
        }

        /// <summary>
        /// Skips a string. Its length comes in groups of seven bits, lowest first, with the high
        /// bit meaning that more follow: 0xAC 0x02 gives 44 + (2 &lt;&lt; 7) = 300.
        /// </summary>
        private void Text()
        {
            int length = 0, shift = 0;
            byte b;
            do
            {
                b = Byte();
                length |= (b & 0x7F) << shift;
                shift += 7;
            } while ((b & 0x80) != 0);
            _at += length;
        }

        /// <summary>One record; false after the message end.</summary>
        private bool Record()
        {
            switch (Byte())
            {
                case 0x00: Id(); _at += 12; return true;
                case 0x0C: Id(); Text(); return true;
                case 0x06: Id(); Text(); return true;
                case 0x09: Id(); return true;
                case 0x0A: return true;
                case 0x0B: return false;
                case 0x05: ClassWithTypes(library: true); return true;
                case 0x04: ClassWithTypes(library: false); return true;
                case 0x01:
                {
                    Id();
                    var metadata = Id();
                    Values(_classes[metadata]);
                    return true;
                }
                case 0x07:
                {
                    Id();
                    _at += 1 + 4; // single, rank 1
                    var length = Int();
                    if (Byte() != 4)
                        throw new NotSupportedException("only arrays of classes");
                    Text();
                    Id();
                    // Each element must be a record of its own, with a null taking one 0x0A; other
                    // record kinds end in the exception below.
                    for (var i = 0; i < length; i++)
                        Record();
                    return true;
                }
                case 0x0F:
                {
                    Id();
                    var length = Int();
                    if (Byte() != 8)
                        throw new NotSupportedException("only arrays of integers");
                    _at += 4 * length;
                    return true;
                }
                default:
                    throw new NotSupportedException($"record 0x{Bytes[_at - 1]:X2} at {_at - 1}");
            }
        }

        private void ClassWithTypes(bool library)
        {
            var id = Id();
            Text();
            var count = Int();
            // The order is fixed by the format: names, one type byte per member, the extra data of
            // the types that have any, the library id, then the values.
            for (var i = 0; i < count; i++)
                Text();
            var types = Bytes.AsSpan(_at, count).ToArray();
            _at += count;
            var primitives = new byte[count];
            for (var i = 0; i < count; i++)
            {
                switch (types[i])
                {
                    case 0 or 7: primitives[i] = Byte(); break;
                    case 3: Text(); break;
                    case 4: Text(); Id(); break;
                }
            }
            if (library)
                Id();
            // Must be stored before the values are read, because a value may itself be an instance
            // of the same class that refers to this layout.
            _classes[id] = (types, primitives);
            Values(_classes[id]);
        }

        private void Values((byte[] Types, byte[] Primitives) layout)
        {
            for (var i = 0; i < layout.Types.Length; i++)
            {
                // Only type 0 lies in the stream as bare bytes, one or four here; any other member
                // is a whole record, even when it is null or a reference.
                if (layout.Types[i] != 0)
                    Record();
                else
                    _at += layout.Primitives[i] switch { 1 => 1, 8 or 11 => 4, _ => throw new NotSupportedException("primitive") };
            }
        }
    }
}
