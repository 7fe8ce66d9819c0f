using System.Collections.Concurrent;
using System.Reflection;

namespace Gloomhold.Engine.Serialization;

/// <summary>How a value of a field type travels in the stream.</summary>
internal enum NrbfKind
{
    /// <summary>A number or a flag, written raw.</summary>
    Primitive,
    String,
    /// <summary>A value record, written inline as a class record.</summary>
    Struct,
    /// <summary>An enumeration, written inline as a class record with the one member <c>value__</c>.</summary>
    Enum,
    /// <summary>A class of ours, written once and referred to by id.</summary>
    Class,
    /// <summary>The platform's <c>List&lt;int&gt;</c>, a system class with <c>_items</c>, <c>_size</c>, <c>_version</c>.</summary>
    IntList,
    /// <summary>A one-dimensional array of a class of ours.</summary>
    ClassArray,
    /// <summary>A one-dimensional array of numbers or flags.</summary>
    PrimitiveArray,
}

/// <summary>One serialised field of a record type.</summary>
internal sealed record NrbfMember(string Name, FieldInfo Field, NrbfKind Kind, Type Type, byte Primitive);

/// <summary>
/// What the writer and the reader know about a type: its name in the stream and its fields in the
/// platform serializer's order (the type's own fields first, then each base type's, each in
/// declaration order). Built once per type.
/// </summary>
internal sealed class NrbfLayout
{
    /// <summary>The stream's name of <c>List&lt;int&gt;</c>, as the platform writes it.</summary>
    public const string IntListName =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    private static readonly ConcurrentDictionary<Type, NrbfLayout> Layouts = new();

    private static readonly Dictionary<Type, byte> PrimitiveCodes = new()
    {
        [typeof(bool)] = 1, [typeof(byte)] = 2, [typeof(double)] = 6, [typeof(short)] = 7, [typeof(int)] = 8,
        [typeof(long)] = 9, [typeof(sbyte)] = 10, [typeof(float)] = 11, [typeof(ushort)] = 14,
        [typeof(uint)] = 15, [typeof(ulong)] = 16,
    };

    private readonly HashSet<string> _memberNames;

    private NrbfLayout(Type type)
    {
        Type = type;
        Kind = KindOf(type);
        StreamName = NameOf(type);
        Members = Kind switch
        {
            NrbfKind.Class or NrbfKind.Struct => FieldsOf(type),
            NrbfKind.Enum => [Member("value__", type.GetField("value__")!, Enum.GetUnderlyingType(type))],
            _ => [],
        };
        _memberNames = [.. Members.Select(m => m.Name)];
    }

    public Type Type { get; }
    public NrbfKind Kind { get; }
    public string StreamName { get; }
    public NrbfMember[] Members { get; }

    /// <summary>Whether the type has a stored member named <paramref name="name"/>.</summary>
    public bool Holds(string name) => _memberNames.Contains(name);

    public static NrbfLayout For(Type type) => Layouts.GetOrAdd(type, static t => new NrbfLayout(t));

    public static byte PrimitiveCode(Type type) =>
        PrimitiveCodes.TryGetValue(type, out var code) ? code : throw new NotSupportedException($"{type} is not a primitive of the stream.");

    /// <summary>The type's name in the stream: its full name without the namespace, so the save does
    /// not change when the code moves between namespaces ("CharactersClass+Carma" for a nested type).</summary>
    public static string NameOf(Type type)
    {
        if (type == typeof(List<int>))
            return IntListName;
        if (type.IsArray)
            return NameOf(type.GetElementType()!) + "[]";
        var full = type.FullName ?? type.Name;
        return type.Namespace is { Length: > 0 } ns && full.StartsWith(ns + ".", StringComparison.Ordinal) ? full[(ns.Length + 1)..] : full;
    }

    public static NrbfKind KindOf(Type type)
    {
        if (PrimitiveCodes.ContainsKey(type))
            return NrbfKind.Primitive;
        if (type == typeof(string))
            return NrbfKind.String;
        if (type.IsEnum)
            return NrbfKind.Enum;
        if (type == typeof(List<int>))
            return NrbfKind.IntList;
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            if (type.GetArrayRank() == 1 && type == element.MakeArrayType())
            {
                if (PrimitiveCodes.ContainsKey(element))
                    return NrbfKind.PrimitiveArray;
                if (element.IsClass && element != typeof(string) && !element.IsArray && IsRecordType(element))
                    return NrbfKind.ClassArray;
            }
            throw new NotSupportedException($"The array type {type} cannot be stored.");
        }
        if (IsRecordType(type))
            return type.IsValueType ? NrbfKind.Struct : NrbfKind.Class;
        throw new NotSupportedException($"The type {type} cannot be stored.");
    }

    // Plain records only: not the platform's own types, which the stream would name differently.
    private static bool IsRecordType(Type type) =>
        !type.IsPrimitive && !type.IsPointer && !type.IsGenericType && type.Assembly != typeof(object).Assembly;

    private static NrbfMember[] FieldsOf(Type type)
    {
        var members = new List<NrbfMember>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var field in fields)
            {
                if (field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
                    continue;
                // The platform would write a base type's private field under a prefixed name: keep
                // stored fields public so the names stay the plain field names.
                if (!field.IsPublic)
                    throw new NotSupportedException($"{t.Name}.{field.Name} is not public: a stored field must be public or [NonSerialized].");
                members.Add(Member(field.Name, field, field.FieldType));
            }
        }
        return [.. members];
    }

    private static NrbfMember Member(string name, FieldInfo field, Type type)
    {
        var kind = KindOf(type);
        return new NrbfMember(name, field, kind, type, kind == NrbfKind.Primitive ? PrimitiveCode(type) : (byte)0);
    }
}
