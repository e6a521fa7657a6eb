/*
 * Works out by reflection which callbacks a behaviour type overrides, so the engine can pass over
 * the empty base methods. Each Behaviour constructor calls Of with its runtime type; the first
 * call for a type runs Find and caches the flags, and later instances only look them up.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pinwick.Engine;

/// <summary>The per-frame and contact callbacks a behaviour type overrides; the engine calls only those.</summary>
[Flags]
internal enum BehaviourCallbacks : byte
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    LateFrame = 4,
    /// <summary>Any of the three trigger callbacks.</summary>
    Trigger = 8,
    /// <summary>Any of the three collision callbacks.</summary>
    Collision = 16,
}

internal static class BehaviourCallbackTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> ByType = new();

    public static BehaviourCallbacks Of(Type type) => ByType.GetOrAdd(type, Find);

    /// <summary>
    /// A type that overrides OnFrame and OnTriggerExit gets 1 | 8 = 9.
    /// </summary>
    private static BehaviourCallbacks Find(Type type) =>
        (Overrides(type, nameof(Behaviour.OnFrame)) ? BehaviourCallbacks.Frame : 0)
        | (Overrides(type, nameof(Behaviour.OnPhysicsStep)) ? BehaviourCallbacks.PhysicsStep : 0)
        | (Overrides(type, nameof(Behaviour.OnLateFrame)) ? BehaviourCallbacks.LateFrame : 0)
        | (OverridesAny(type, typeof(Collider), nameof(Behaviour.OnTriggerEnter), nameof(Behaviour.OnTriggerStay), nameof(Behaviour.OnTriggerExit)) ? BehaviourCallbacks.Trigger : 0)
        | (OverridesAny(type, typeof(Collision), nameof(Behaviour.OnCollisionEnter), nameof(Behaviour.OnCollisionStay), nameof(Behaviour.OnCollisionExit)) ? BehaviourCallbacks.Collision : 0);

    private static bool OverridesAny(Type type, Type argument, params string[] names) => names.Any(name => Overrides(type, name, argument));

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        // An override traces back to Behaviour yet is declared below it. A method that only hides
        // the callback with new is its own base definition, so it fails the first test.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
