/*
 * Clones an object tree in three passes that share two maps from original to copy. CopyTree first
 * clones each object with its components and fills the maps, then Remap sends the reference fields
 * of each cloned component through MapValue, and only then do the OnCopied hooks run. Remapping
 * has to wait for complete maps, because a component near the root may refer to an object cloned
 * later. Only the per-type field cache outlives a call.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Gloomhold.Engine.Scenes;

/// <summary>
/// Copies an object tree with its components for instantiation. Arrays and lists are copied, and
/// references to objects or components inside the copied tree (directly, or in those arrays and lists)
/// are pointed at the copies; other objects are shared, as a template's settings are. Event handlers
/// are not copied: listeners subscribe to the copy they mean.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static SceneObject Copy(SceneObject template)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        // The root copy gets no parent, even when the template itself has one.
        var root = CopyTree(template, null, objects, components);
        foreach (var copy in components.Values)
            Remap(copy, objects, components);
        foreach (var (original, copy) in components)
            copy.OnCopied(original);
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent,
        Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        if (!source.ActiveSelf)
            copy.SetActive(false);
        if (parent != null)
            copy.SetParent(parent);
        objects[source] = copy;
        foreach (var component in source.Components)
        {
            // A memberwise clone still shares the original's arrays, lists and delegates until
            // Remap replaces them.
            var c = component.CopyShallow();
            c.Owner = null!;
            // These flags and the slots below came over with the clone and describe the original's
            // lifecycle, so they go back to their initial values; the Enabled switch is kept.
            c.IsCreated = c.IsStarted = c.IsLive = c.IsDestroyed = c.StartPending = false;
            c.FrameSlot = c.PhysicsSlot = -1;
            copy.AddComponent(c);
            components[component] = c;
        }
        for (var i = 0; i < source.ChildCount; i++)
            CopyTree(source.GetChild(i), copy, objects, components);
        return copy;
    }

    private static void Remap(Component copy, Dictionary<SceneObject, SceneObject> objects,
        Dictionary<Component, Component> components)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            // This clears every delegate-typed field, a plain callback as well as an event's
            // backing field.
            if (typeof(Delegate).IsAssignableFrom(field.FieldType))
            {
                field.SetValue(copy, null);
                continue;
            }
            var value = field.GetValue(copy);
            if (value == null)
                continue;
            var mapped = MapValue(value, objects, components);
            if (!ReferenceEquals(mapped, value))
                field.SetValue(copy, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<SceneObject, SceneObject> objects,
        Dictionary<Component, Component> components)
    {
        switch (value)
        {
            // A reference missing from the maps lies outside the copied tree and maps to itself.
            case SceneObject o:
                return objects.GetValueOrDefault(o, o);
            case Component c:
                return components.GetValueOrDefault(c, c);
            // Elements go through MapValue again, so nested arrays and lists are copied too. An
            // array of higher rank falls to the default case and stays shared.
            case Array array when array.Rank == 1:
            {
                var copy = (Array)array.Clone();
                if (!MayHoldReferences(array.GetType().GetElementType()!))
                    return copy;
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item)
                        copy.SetValue(MapValue(item, objects, components), i);
                return copy;
            }
            // Only an exact List<T> is copied; a class derived from it, a dictionary or a set
            // stays shared with the template. The count passed below is just the capacity, so the
            // new list starts empty.
            case IList list when value.GetType().IsGenericType &&
                                 value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                if (!MayHoldReferences(value.GetType().GetGenericArguments()[0]))
                {
                    foreach (var item in list)
                        copy.Add(item);
                    return copy;
                }
                foreach (var item in list)
                    copy.Add(item == null ? null : MapValue(item, objects, components));
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>
    /// False for value types, so references held inside a struct element are not remapped.
    /// </summary>
    private static bool MayHoldReferences(Type type) => !type.IsValueType && type != typeof(string);

    private static FieldInfo[] FieldsOf(Type type) => ReferenceFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields, so each level is read by
        // itself, with DeclaredOnly preventing duplicates. Stopping at Component keeps Owner and
        // the engine's own state out of the remap.
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                                BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string))
                    fields.Add(f);
        return fields.ToArray();
    });
}
