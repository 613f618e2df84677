/*
 * Walks a game object's components in list order and calls the named method, by reflection, on
 * each behaviour that isn't destroyed and has one. Send looks the method up in the static cache;
 * Resolve runs when the type and name pair isn't there yet. A null result is cached as well, so a
 * missing method doesn't cost another search.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Whirlblade.Engine;

/// <summary>Calls methods by name on an object's behaviours; lookups are cached per type and name.</summary>
internal static class MessageDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Send(GameObject go, string methodName, object? argument)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.IsDestroyed) continue;
            var method = Methods.GetOrAdd((b.GetType(), methodName), static key => Resolve(key.Item1, key.Item2));
            if (method is null) continue;
            var parameters = method.GetParameters();
            // A method without parameters is still called when an argument was given; the argument
            // is dropped.
            method.Invoke(b, parameters.Length == 0 ? null : [argument]);
        }
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        // DeclaredOnly with a walk up the base types also finds private methods of base classes,
        // and the most derived match wins.
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}
