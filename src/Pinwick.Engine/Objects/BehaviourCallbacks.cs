using System.Collections.Concurrent;
using System.Reflection;

namespace Pinwick.Engine;

/// <summary>The per-frame callbacks a behaviour type overrides; the world calls only those.</summary>
[Flags]
internal enum BehaviourCallbacks : byte
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    LateFrame = 4,
}

internal static class BehaviourCallbackTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> ByType = new();

    public static BehaviourCallbacks Of(Type type) => ByType.GetOrAdd(type, Find);

    private static BehaviourCallbacks Find(Type type) =>
        (Overrides(type, nameof(Behaviour.OnFrame)) ? BehaviourCallbacks.Frame : 0)
        | (Overrides(type, nameof(Behaviour.OnPhysicsStep)) ? BehaviourCallbacks.PhysicsStep : 0)
        | (Overrides(type, nameof(Behaviour.OnLateFrame)) ? BehaviourCallbacks.LateFrame : 0);

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
