namespace Pinwick.Engine;

/// <summary>
/// One run of the engine: its clock, random source, scenes, systems, log, sound and vibration outputs, render
/// settings, asset store and component census, advanced one frame at a time by <see cref="Advance"/>. A host builds
/// it with its systems in their order (see <see cref="HeadlessHost"/>); nothing else adds itself to it.
/// The static members (<c>World.Build</c>, <c>World.GetSystem</c>…) and the static facades (<see cref="GameTime"/>,
/// <see cref="GameRandom"/>, <see cref="SceneManager"/>, <see cref="Log"/>…) act on <see cref="Current"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    private const int DefaultMaxPhysicsSteps = 8;

    private static World? _current;
    private static int _localSlots;

    private readonly List<WorldSystem> _systems;
    private WorldSystem[] _systemBuffer = [];
    private int _systemsVersion;
    private int _systemBufferVersion = -1;
    private object?[] _locals = new object?[16];

    /// <summary>A world running <paramref name="systems"/> in the order given, in every phase.</summary>
    public World(IEnumerable<WorldSystem> systems)
    {
        Scenes = new SceneSet(this);
        Vibration = new HapticOutput(Time);
        _systems = new List<WorldSystem>(systems);
        var seen = new HashSet<Type>();
        foreach (var system in _systems)
            if (!seen.Add(system.GetType())) throw new ArgumentException($"{system.GetType().Name} is listed twice.", nameof(systems));
    }

    /// <summary>
    /// The world the static facades act on: the one a host made or stepped last. Code that runs before any host
    /// gets a world of the engine's systems.
    /// </summary>
    public static World Current => _current ?? MakeDefault();

    /// <summary>The systems in the order they run; a system asked for but not listed follows the listed ones.</summary>
    public IReadOnlyList<WorldSystem> SystemList => _systems;

    public WorldClock Time { get; } = new();
    public RandomSource Random { get; } = new();
    public SceneSet Scenes { get; }
    public SceneList Catalog { get; } = new();
    public AssetStore Assets { get; } = new();
    public LogHub Logging { get; } = new();
    public AudioOutput Sound { get; } = new();
    public HapticOutput Vibration { get; }
    public ScreenState Screen { get; } = new();
    public RenderLook Look { get; } = new();
    public RenderLists Drawables { get; } = new();
    internal ComponentCensus Census { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal InvokeScheduler Invokes { get; } = new();

    /// <summary>Most fixed steps run in one frame; the rest of a long frame is dropped.</summary>
    public int MaxPhysicsSteps { get; set; } = DefaultMaxPhysicsSteps;

    /// <summary>Makes this the world the static facades act on.</summary>
    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        _current = this;
    }

    /// <summary>The system of type T, made and put after the listed ones when none is.</summary>
    public T SystemOf<T>() where T : WorldSystem, new()
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        var system = new T();
        _systems.Add(system);
        _systemsVersion++;
        return system;
    }

    public T? FindSystemOf<T>() where T : WorldSystem
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        return null;
    }

    public bool IsDisposed { get; private set; }

    /// <summary>Releases the systems (the physics simulation); the world is not stepped again.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        foreach (var system in _systems) (system as IDisposable)?.Dispose();
        if (ReferenceEquals(_current, this)) _current = null;
    }

    /// <summary>Ends the current world and makes <paramref name="next"/> the current one: one world runs at a time.</summary>
    internal static void Begin(World next)
    {
        _current?.Dispose();
        next.MakeCurrent();
    }

    internal static int NewLocalSlot() => Interlocked.Increment(ref _localSlots) - 1;

    /// <summary>The world's value in <paramref name="slot"/>, made on first use.</summary>
    internal T Local<T>(int slot, Func<T> create) where T : class
    {
        if (slot >= _locals.Length) Array.Resize(ref _locals, Math.Max(slot + 1, _locals.Length * 2));
        return (T)(_locals[slot] ??= create());
    }

    // A copy, so systems may be added while a phase runs; renewed only when the list changed.
    private ReadOnlySpan<WorldSystem> SystemsSnapshot()
    {
        if (_systemBufferVersion != _systemsVersion)
        {
            _systemBuffer = _systems.ToArray();
            _systemBufferVersion = _systemsVersion;
        }
        return _systemBuffer;
    }

    private static World MakeDefault()
    {
        var world = new World(HeadlessHost.EngineSystems());
        world.MakeCurrent();
        return world;
    }
}
