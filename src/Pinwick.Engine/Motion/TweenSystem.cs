/*
 * Keeps new tweens in one list until the next LateFrame moves them to the running list, updates
 * them and then drops those no longer playing.
 */
namespace Pinwick.Engine;

/// <summary>Advances the running tweens once a frame, after the late-frame callbacks and before the cameras.</summary>
internal sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _added = new();

    /// <summary>Tweens still playing, including those added since the last frame.</summary>
    public int Count => _running.Count(t => t.IsPlaying) + _added.Count(t => t.IsPlaying);

    public void Add(Tween tween)
    {
        // The delay and duration count from this moment, not from the first update.
        tween.Attach();
        _added.Add(tween);
    }

    public override void LateFrame()
    {
        _running.AddRange(_added);
        _added.Clear();
        // A callback that starts a tween here only grows the waiting list, so that tween first
        // updates next frame.
        for (int i = 0; i < _running.Count; i++) UpdateGuarded(_running[i]);
        _running.RemoveAll(static t => !t.IsPlaying);
    }

    public int Kill(object target, bool complete) => Kill(_running, target, complete) + Kill(_added, target, complete);

    public bool IsTweening(object target) => _running.Exists(t => On(t, target)) || _added.Exists(t => On(t, target));

    private static int Kill(List<Tween> list, object target, bool complete)
    {
        int n = 0;
        // Completing a tween runs its callbacks, which may add to this list; walking a copy keeps
        // the enumeration valid.
        foreach (var tween in list.ToArray())
        {
            if (!On(tween, target)) continue;
            tween.Kill(complete);
            n++;
        }
        return n;
    }

    private static bool On(Tween tween, object target) => tween.IsPlaying && ReferenceEquals(tween.Target, target);

    private static void UpdateGuarded(Tween tween)
    {
        try
        {
            tween.Update();
        }
        catch (Exception ex)
        {
            // Clears IsPlaying without completing, so the sweep removes the tween and the others
            // still update.
            tween.Kill();
            World.Current.ReportException("Tween", ex);
        }
    }
}
