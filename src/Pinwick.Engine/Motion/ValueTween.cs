namespace Pinwick.Engine;

/// <summary>A tween of one value from a start (read when it starts) to an end, through a blend function.</summary>
internal sealed class ValueTween<T>(Func<T> from, T to, Func<T, T, float, T> blend, Action<T> set, float duration, object? target)
    : Tween(duration, target)
{
    private T _start = default!;

    protected override void Begin() => _start = from();

    protected override void Apply(float t) => set(blend(_start, to, t));
}
