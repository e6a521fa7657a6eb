namespace Pinwick.Engine;

/// <summary>The world's static face: each member acts on <see cref="Current"/>.</summary>
public sealed partial class World
{
    /// <summary>Most fixed steps run in one frame; the rest of a long frame is dropped.</summary>
    public static int MaxPhysicsStepsPerFrame
    {
        get => Current.MaxPhysicsSteps;
        set => Current.MaxPhysicsSteps = value;
    }

    /// <summary>Exceptions caught inside callbacks in the current world (the loop carries on after each).</summary>
    public static IReadOnlyList<Exception> Exceptions => Current.CaughtExceptions;

    public static event Action<string, Exception>? ExceptionCaught
    {
        add => Current.ExceptionReported += value;
        remove => Current.ExceptionReported -= value;
    }

    public static int RunningBehaviourCount => Current.RunningCount;

    public static int ObjectCount => Current.CountObjects();

    public static T GetSystem<T>() where T : WorldSystem, new() => Current.SystemOf<T>();

    public static T? FindSystem<T>() where T : WorldSystem => Current.FindSystemOf<T>();

    /// <summary>Advances the current world by one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public static void Step(float unscaledDelta) => Current.Advance(unscaledDelta);

    /// <summary>Marks an object or component for destruction at the end of the frame.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f) => Current.QueueDestroy(target, delay);

    /// <summary>Destroys at once: disabled and destroyed callbacks run now.</summary>
    public static void DestroyImmediate(EngineObject? target) => Current.DestroyNow(target);

    /// <inheritdoc cref="RunBuild"/>
    public static void Build(Action build, Scene? scene = null) => Current.RunBuild(build, scene);
}
