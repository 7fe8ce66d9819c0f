/*
 * Converts hero records between the game's classes and the oracle's, and compares two records of
 * the game's own. ToOracle and FromOracle both run Copy, which walks the object graph and matches
 * fields by name, so the two sets of classes must keep the same public fields. A dictionary of
 * finished copies, new for each conversion, keeps shared objects shared and ends cycles.
 * AssertSameRecord then checks a record after its way through a stream.
 */
extern alias oracle;
using System.Reflection;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Tests.Oracle;

/// <summary>Copies a hero record into the oracle's classes and back, field by field by name, keeping
/// shared objects shared and lists with their capacity and change counter, so that the platform
/// serializer sees the very graph our writer sees.</summary>
public static class Mirror
{
    /// <summary>
    /// Private fields of the runtime's List, found by name. If a runtime lacked them, the lookup
    /// would give null and the first use would throw.
    /// </summary>
    private static readonly FieldInfo ListVersion = typeof(List<int>).GetField("_version", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly FieldInfo ListSize = typeof(List<int>).GetField("_size", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// The dictionary compares by reference, so two objects that are equal but separate stay
    /// separate in the copy.
    /// </summary>
    public static oracle::PlayerClass ToOracle(PlayerClass player) =>
        (oracle::PlayerClass)Copy(player, typeof(oracle::PlayerClass), typeof(oracle::PlayerClass).Assembly, new(ReferenceEqualityComparer.Instance))!;

    public static PlayerClass FromOracle(oracle::PlayerClass player) =>
        (PlayerClass)Copy(player, typeof(PlayerClass), typeof(PlayerClass).Assembly, new(ReferenceEqualityComparer.Instance))!;

    /// <summary>A list of the given capacity holding <paramref name="values"/>.</summary>
    public static List<int> ListWithCapacity(int capacity, params int[] values)
    {
        // The capacity holds only while the values fit; more of them would make the list grow.
        var list = new List<int>(capacity);
        list.AddRange(values);
        return list;
    }

    /// <summary>Claims a size the list's array cannot hold, as a damaged stream would.</summary>
    public static void ForceSize(List<int> list, int size) => ListSize.SetValue(list, size);

    public static void AssertSameRecord(PlayerClass expected, PlayerClass actual)
    {
        foreach (var field in typeof(CharactersClass).GetFields())
        {
            // The sword is not compared here, so a test that cares about it must check it itself.
            if (field.Name == nameof(CharactersClass.sword))
                continue;
            var e = field.GetValue(expected);
            var a = field.GetValue(actual);
            if (e is Characteristic ce)
                Assert.Equal(Describe(ce), Describe((Characteristic)a!));
            else if (e is Characteristic[] ae)
                Assert.Equal(ae.Select(Describe), ((Characteristic[])a!).Select(Describe));
            else if (e is IEnumerable<int> le)
                Assert.Equal(le, (IEnumerable<int>)a!);
            else
                Assert.Equal(e, a);
        }
    }

    /// <summary>
    /// Characteristics are compared through this text, so a field missing from it can differ
    /// unnoticed.
    /// </summary>
    private static string Describe(Characteristic c) => $"{c.value}/{c.maxValue}/{c.k}/{c.plus}/{c.percent}/{c.bonus}/{c.isUp}";

    private static object? Copy(object? value, Type target, Assembly into, Dictionary<object, object> copies)
    {
        if (value == null)
            return null;
        if (value.GetType().IsPrimitive || value is string)
            return value;
        // Carried over by number, not by name, so both enums must give their members the same
        // values.
        if (value.GetType().IsEnum)
            return Enum.ToObject(target, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        // Boxed structs are left out because each read boxes anew and a reference would never
        // match.
        if (!value.GetType().IsValueType && copies.TryGetValue(value, out var done))
            return done;
        switch (value)
        {
            case List<int> list:
            {
                // The serializer writes the whole backing array, so the capacity is part of what
                // is compared.
                var copy = new List<int>(list.Capacity);
                copy.AddRange(list);
                // Set after AddRange, which itself raises the counter.
                ListVersion.SetValue(copy, ListVersion.GetValue(list));
                copies.Add(value, copy);
                return copy;
            }
            case Array array:
            {
                var element = target.GetElementType()!;
                var copy = Array.CreateInstance(element, array.Length);
                // Registered before the elements are copied, so that one pointing back to the
                // array finds this copy instead of recursing without end.
                copies.Add(value, copy);
                for (var i = 0; i < array.Length; i++)
                    copy.SetValue(Copy(array.GetValue(i), element, into, copies), i);
                return copy;
            }
            default:
            {
                // No constructor runs, so fields skipped below stay zero or null whatever a
                // constructor would have set.
                var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(target);
                if (!target.IsValueType)
                    copies.Add(value, copy);
                foreach (var field in value.GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
                {
                    if (field.IsDefined(typeof(NonSerializedAttribute)))
                        continue;
                    // Null if the target has no public field of this name, and the next line then
                    // throws.
                    var to = target.GetField(field.Name)!;
                    to.SetValue(copy, Copy(field.GetValue(value), to.FieldType, into, copies));
                }
                return copy;
            }
        }
    }
}
