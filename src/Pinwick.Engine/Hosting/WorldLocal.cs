namespace Pinwick.Engine;

/// <summary>
/// A value every world keeps for itself, made on first use in that world and gone with it: the place for state a
/// static type must not carry from one run into the next (singletons, counters, service stand-ins).
/// </summary>
public sealed class WorldLocal<T>(Func<T> create) where T : class
{
    private readonly int _slot = World.NewLocalSlot();

    /// <summary>The value in the current world.</summary>
    public T Value => World.Current.Local(_slot, create);
}
