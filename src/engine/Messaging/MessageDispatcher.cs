using System.Collections.Concurrent;
using System.Reflection;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Messaging;

/// <summary>
/// Calls a component's public operation by name, as scene objects' messages and animation events
/// do. The method for each (type, name) is looked up once; a type without it ignores the call. Calls
/// go through a cached invoker that takes the argument as it is, so that a message allocates nothing
/// (animation events send their arguments, boxed once, on every pass). An operation that is a timed
/// sequence (it returns an <see cref="System.Collections.IEnumerator"/>) is started on its component,
/// as a direct call to start it would.
/// </summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), Operation?> Methods = new();

    /// <summary>A found operation: its invoker and the type of its one parameter (null for none).</summary>
    private sealed record Operation(MethodInvoker Invoker, Type? Parameter, object? Default);

    public static void Invoke(Component component, string operation, object? argument)
    {
        var found = Methods.GetOrAdd((component.GetType(), operation), static key => Lookup(key.Item1, key.Item2));
        if (found == null)
            return;
        var host = component.Owner.Scene?.Host;
        try
        {
            object? result = null;
            if (found.Parameter == null)
                result = found.Invoker.Invoke(component);
            else if (argument == null || found.Parameter.IsInstanceOfType(argument))
                result = found.Invoker.Invoke(component, argument ?? found.Default);
            if (result is System.Collections.IEnumerator routine)
                component.StartSequence(routine);
        }
        catch (Exception e) when (host != null)
        {
            host.ReportError(component, operation, e is TargetInvocationException { InnerException: { } inner } ? inner : e);
        }
    }

    private static Operation? Lookup(Type type, string name)
    {
        var method = Find(type, name);
        if (method == null)
            return null;
        var parameter = method.GetParameters() is [var only] ? only.ParameterType : null;
        return new Operation(MethodInvoker.Create(method), parameter, parameter is { IsValueType: true } ? Activator.CreateInstance(parameter) : null);
    }

    private static MethodInfo? Find(Type type, string name)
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
}
