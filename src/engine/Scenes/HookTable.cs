using System.Collections.Concurrent;
using System.Reflection;

namespace Gloomhold.Engine.Scenes;

/// <summary>Which tick hooks a component type overrides, found once per type, so that the loop only
/// walks components that have something to do.</summary>
internal sealed record HookTable(bool FrameTick, bool PhysicsTick)
{
    private static readonly ConcurrentDictionary<Type, HookTable> Cache = new();

    public static HookTable For(Type type) => Cache.GetOrAdd(type, static t =>
        new HookTable(Overrides(t, nameof(Component.FrameTick)), Overrides(t, nameof(Component.PhysicsTick))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes);
        return method != null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
