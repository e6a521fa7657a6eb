using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// The object layers of tickets, so that tickets do not test each other where nothing can come of it: stack
/// tickets among themselves, loose (dropped, loot or carried) tickets among themselves, and ticket triggers against
/// the solid slabs of dropped tickets. A stack ticket still meets a loose one (it picks up loot), and slabs still
/// land on each other.
/// </summary>
public static class TicketLayers
{
    public const int Stack = 10;
    public const int Loose = 11;
    public const int Slab = 12;

    public static void Ignore()
    {
        Physics.IgnoreLayerCollision(Stack, Stack);
        Physics.IgnoreLayerCollision(Loose, Loose);
        Physics.IgnoreLayerCollision(Stack, Slab);
        Physics.IgnoreLayerCollision(Loose, Slab);
    }
}
