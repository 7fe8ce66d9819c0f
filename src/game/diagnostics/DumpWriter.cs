using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Diagnostics;

/// <summary>
/// Writes the game's values into the state dump: records by their public fields under the names
/// they have in the code (base class first, then declaration order), lists as arrays, enumerations
/// by member name, and scene objects and components (widgets included) only by name and active
/// flag, never whole. Numbers are invariant and JSON-safe: NaN and the infinities become text.
/// </summary>
internal sealed class DumpWriter(Utf8JsonWriter json)
{
    // Deep enough for any record of ours; stops a chain of references from running away.
    private const int MaxDepth = 12;

    private static readonly Dictionary<(Type, bool), FieldInfo[]> FieldCache = [];
    private readonly HashSet<object> _path = new(ReferenceEqualityComparer.Instance);
    private int _depth;

    public Utf8JsonWriter Json { get; } = json;

    /// <summary>Writes <paramref name="value"/> as a JSON value.</summary>
    public void Value(object? value)
    {
        switch (value)
        {
            case null:
                Json.WriteNullValue();
                break;
            case string s:
                Json.WriteStringValue(s);
                break;
            case char c:
                Json.WriteStringValue(c.ToString());
                break;
            case bool b:
                Json.WriteBooleanValue(b);
                break;
            case Enum e:
                Json.WriteStringValue(e.ToString());
                break;
            case sbyte or byte or short or ushort or int:
                Json.WriteNumberValue(Convert.ToInt32(value, CultureInfo.InvariantCulture));
                break;
            case uint u:
                Json.WriteNumberValue(u);
                break;
            case long l:
                Json.WriteNumberValue(l);
                break;
            case ulong ul:
                Json.WriteNumberValue(ul);
                break;
            case decimal m:
                Json.WriteNumberValue(m);
                break;
            case float f:
                Real(f);
                break;
            case double d:
                Real(d);
                break;
            case Vector2 v:
                Reals(v.X, v.Y);
                break;
            case Vector3 v:
                Reals(v.X, v.Y, v.Z);
                break;
            case Quaternion q:
                Reals(q.X, q.Y, q.Z, q.W);
                break;
            case SceneObject obj:
                Json.WriteStartObject();
                Json.WriteString("name", obj.Name);
                Json.WriteBoolean("active", obj.ActiveInHierarchy);
                Json.WriteEndObject();
                break;
            case Component component:
                Json.WriteStartObject();
                Json.WriteString("object", component.Owner?.Name);
                Json.WriteString("component", component.GetType().Name);
                Json.WriteBoolean("active", component.IsActiveAndEnabled);
                Json.WriteEndObject();
                break;
            case Delegate handlers:
                // A channel's listeners are code, not state: how many there are is what helps.
                Json.WriteNumberValue(handlers.GetInvocationList().Length);
                break;
            case IDictionary map:
                Nested(map, () =>
                {
                    Json.WriteStartObject();
                    foreach (DictionaryEntry entry in map)
                    {
                        Json.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                        Value(entry.Value);
                    }
                    Json.WriteEndObject();
                });
                break;
            case IEnumerable items:
                Nested(items, () =>
                {
                    Json.WriteStartArray();
                    foreach (var item in items)
                        Value(item);
                    Json.WriteEndArray();
                });
                break;
            default:
                Nested(value, () => Record(value));
                break;
        }
    }

    /// <summary>Writes a record as an object of its public instance fields.</summary>
    public void Record(object record)
    {
        Json.WriteStartObject();
        Members(record);
        Json.WriteEndObject();
    }

    /// <summary>Writes the public instance fields of <paramref name="record"/> as members of the object
    /// being written, for a section that adds its own after them.</summary>
    public void Members(object record, params string[] skip)
    {
        foreach (var field in InstanceFields(record.GetType()))
        {
            if (Array.IndexOf(skip, field.Name) >= 0)
                continue;
            Json.WritePropertyName(field.Name);
            Value(field.GetValue(record));
        }
    }

    /// <summary>Writes an object of the public static fields of <paramref name="type"/> (constants
    /// left out: they are not state), leaving out those named in <paramref name="skip"/>.</summary>
    public void Statics(Type type, params string[] skip)
    {
        Json.WriteStartObject();
        StaticMembers(type, skip);
        Json.WriteEndObject();
    }

    /// <summary>Writes the public static fields of <paramref name="type"/> as members of the object
    /// being written, for a section that adds its own after them.</summary>
    public void StaticMembers(Type type, params string[] skip)
    {
        foreach (var field in StaticFields(type))
        {
            if (Array.IndexOf(skip, field.Name) >= 0)
                continue;
            Json.WritePropertyName(field.Name);
            Value(field.GetValue(null));
        }
    }

    /// <summary>A number rounded to four places, as the journal writes them.</summary>
    public void Real(double d)
    {
        if (double.IsFinite(d))
            Json.WriteNumberValue(Math.Round(d, 4));
        else
            Json.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The public instance fields of a record type, base class first, each in declaration
    /// order (the metadata order, which is stable for a build).</summary>
    public static FieldInfo[] InstanceFields(Type type) => Fields(type, instance: true);

    /// <summary>The public static fields of a type that hold state, in declaration order.</summary>
    public static FieldInfo[] StaticFields(Type type) => Fields(type, instance: false);

    private static FieldInfo[] Fields(Type type, bool instance)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue((type, instance), out var known))
                return known;
            var chain = new List<Type>();
            for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
                chain.Insert(0, t);
            if (!instance)
                chain = [type];
            var flags = BindingFlags.Public | BindingFlags.DeclaredOnly | (instance ? BindingFlags.Instance : BindingFlags.Static);
            var fields = chain
                .SelectMany(t => t.GetFields(flags).Where(f => !f.IsLiteral).OrderBy(f => f.MetadataToken))
                .ToArray();
            FieldCache[(type, instance)] = fields;
            return fields;
        }
    }

    private void Reals(params float[] values)
    {
        Json.WriteStartArray();
        foreach (var v in values)
            Real(v);
        Json.WriteEndArray();
    }

    /// <summary>Writes a value that holds others; one met again on its own path (a loop of
    /// references) or too deep down is named instead of written.</summary>
    private void Nested(object value, Action write)
    {
        var reference = !value.GetType().IsValueType;
        if (_depth >= MaxDepth)
        {
            Json.WriteStringValue($"({value.GetType().Name}, too deep)");
            return;
        }
        if (reference && !_path.Add(value))
        {
            Json.WriteStringValue($"({value.GetType().Name}, written above)");
            return;
        }
        _depth++;
        try
        {
            write();
        }
        finally
        {
            _depth--;
            if (reference)
                _path.Remove(value);
        }
    }
}
