namespace Pinwick.Engine;

/// <summary>
/// Poses at times, blended between neighbours; a single pose is a clip of length 0. Every pose of a clip
/// lists the same transforms and channels in the same order.
/// </summary>
public sealed class AnimationClip
{
    private readonly (float Time, PoseEntry[] Entries)[] _keys;

    public AnimationClip(bool loop, params (float Time, PoseEntry[] Entries)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A clip needs at least one pose.", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
        var first = _keys[0].Entries;
        foreach (var (time, entries) in _keys)
            if (entries.Length != first.Length || entries.Where((e, i) => !e.Matches(first[i])).Any())
                throw new ArgumentException($"The pose at {time} s does not list the same transforms and channels as the first pose.", nameof(keys));
        Loop = loop;
        Length = _keys[^1].Time - _keys[0].Time;
    }

    /// <summary>A clip holding one pose.</summary>
    public static AnimationClip Pose(params PoseEntry[] entries) => new(false, (0f, entries));

    public bool Loop { get; }

    public float Length { get; }

    /// <summary>The transforms and channels the clip drives.</summary>
    public IReadOnlyList<PoseEntry> Channels => _keys[0].Entries;

    /// <summary>Entry <paramref name="index"/> at <paramref name="time"/> seconds into the clip (wrapped when looping, else held).</summary>
    public PoseEntry Sample(int index, float time)
    {
        float t = LocalTime(time);
        int next = 0;
        while (next < _keys.Length && _keys[next].Time <= t) next++;
        if (next == 0) return _keys[0].Entries[index];
        if (next == _keys.Length) return _keys[^1].Entries[index];
        var (t0, a) = _keys[next - 1];
        var (t1, b) = _keys[next];
        return PoseBlend.Between(a[index], b[index], (t - t0) / (t1 - t0));
    }

    private float LocalTime(float time)
    {
        float start = _keys[0].Time;
        if (!Loop || Length <= 0f) return start + Math.Clamp(time, 0f, Length);
        float t = time % Length;
        return start + (t < 0f ? t + Length : t);
    }
}
