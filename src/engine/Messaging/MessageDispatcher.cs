using System.Collections.Concurrent;
using System.Reflection;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Messaging;

/// <summary>
/// Calls a component's public operation by name, as scene objects' messages and animation events
/// do. The method for each (type, name) is looked up once; a type without it ignores the call.
/// </summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Invoke(Component component, string operation, object? argument)
    {
        var method = Methods.GetOrAdd((component.GetType(), operation), static key => Lookup(key.Item1, key.Item2));
        if (method == null)
            return;
        var parameters = method.GetParameters();
        var host = component.Owner.Scene?.Host;
        try
        {
            if (parameters.Length == 0)
                method.Invoke(component, null);
            else if (argument == null || parameters[0].ParameterType.IsInstanceOfType(argument))
                method.Invoke(component, [argument ?? DefaultOf(parameters[0].ParameterType)]);
        }
        catch (TargetInvocationException e) when (host != null)
        {
            host.ReportError(component, operation, e.InnerException ?? e);
        }
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        // Prefer the overload that takes an argument, as the platform does for messages with one.
        MethodInfo? best = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name || m.IsGenericMethodDefinition)
                continue;
            var count = m.GetParameters().Length;
            if (count > 1)
                continue;
            if (best == null || count > best.GetParameters().Length)
                best = m;
        }
        return best;
    }

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
