using Pinwick.Core;
using Pinwick.Engine;

namespace Pinwick.UI;

/// <summary>
/// Stops the game clock while any panel holds it (the pause panel, the open settings drop-down) and gives the
/// clock back its speed when the last one lets go.
/// </summary>
public sealed class GamePause : SingletonComponent<GamePause>
{
    private readonly HashSet<object> _holders = new();
    private float _resumeScale = 1f;

    public bool IsPaused => _holders.Count > 0;

    /// <summary>Holds the clock for <paramref name="holder"/> while <paramref name="hold"/>, or lets go of it.</summary>
    public void Set(object holder, bool hold)
    {
        bool was = IsPaused;
        if (hold) _holders.Add(holder);
        else _holders.Remove(holder);
        if (!was && IsPaused)
        {
            _resumeScale = GameTime.TimeScale;
            GameTime.TimeScale = 0f;
        }
        else if (was && !IsPaused)
        {
            GameTime.TimeScale = _resumeScale;
        }
    }
}
