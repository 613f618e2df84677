/*
 * Finds by reflection which callbacks a behaviour type really overrides, so that Lifecycle puts a
 * behaviour only on the per-frame lists it needs. For builds one answer per type and keeps it in a
 * static cache, so the reflection cost is not paid per instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Whirlblade.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool Triggers { get; private init; }
    public bool TriggerStay { get; private init; }

    public static BehaviourCallbacks For(Type type) => Cache.GetOrAdd(type, static t => new BehaviourCallbacks
    {
        Update = Overrides(t, nameof(Behaviour.Update)),
        FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        Triggers = Overrides(t, nameof(Behaviour.OnTriggerEnter2D)) || Overrides(t, nameof(Behaviour.OnTriggerStay2D))
            || Overrides(t, nameof(Behaviour.OnTriggerExit2D)),
        TriggerStay = Overrides(t, nameof(Behaviour.OnTriggerStay2D)),
    });

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Climbs towards Behaviour, so an override inherited from a middle class counts too;
        // Behaviour itself is left out because its own declarations would match.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            // GetBaseDefinition leads an override back to its first declaration, so a method that
            // merely hides the callback is not counted.
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
