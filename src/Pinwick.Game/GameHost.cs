using Pinwick.Bot;
using Pinwick.Engine;
using Pinwick.Services;

namespace Pinwick;

/// <summary>
/// Builds the world the game runs in: the engine's systems with the bot's fingers before them and the services'
/// pump after them. The desktop and the tests start the game on such a host.
/// </summary>
public static class GameHost
{
    /// <param name="first">A host's own systems to run before the bot (a stopwatch).</param>
    /// <param name="last">A host's own systems to run after the pump.</param>
    public static HeadlessHost Create(float frameTime = 1f / 60f, int seed = 0, IEnumerable<WorldSystem>? first = null, IEnumerable<WorldSystem>? last = null) =>
        new(frameTime, seed, [.. first ?? [], new AutoPlayer()], [new ServicePump(), .. last ?? []]);
}
