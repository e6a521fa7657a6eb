/*
 * Starts tweens through the static Tweens class, advances them by running the host and checks
 * values, callbacks and the running count. A tween waits out its delay, takes its start value,
 * then moves to its end value unless it is killed or its target is destroyed. Running tweens are
 * held by the static class, not by the test, and each test creates its host before starting any.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Motion;

public class TweenTests
{
    [Fact]
    public void WaitsItsDelayTakesItsDurationAndCompletesOnce()
    {
        var host = new HeadlessHost(1f / 50f);
        float value = -1f;
        int completed = 0;
        var tween = Tweens.Float(0f, 10f, 1f, v => value = v).SetDelay(0.5f).OnComplete(() => completed++);
        host.RunFor(0.5f);
        // The setter is not called during the delay, so the -1 set above remains.
        Assert.Equal(-1f, value);
        host.RunFor(0.5f);
        Assert.Equal(5f, value, 3);
        Assert.True(tween.IsPlaying);
        // Delay and duration add up: the tween ends at 0.5 + 1 = 1.5 seconds on exactly 10, and
        // the half second after that must not call back again.
        host.RunFor(0.5f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        host.RunFor(0.5f);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void ATransformTweenStartsFromWhereTheTransformIsWhenItsDelayEnds()
    {
        var host = new HeadlessHost(1f / 50f);
        var obj = new SceneObject("box");
        Tweens.MoveTo(obj.Transform, new Vector3(10, 0, 0), 1f).SetDelay(0.2f);
        host.RunFor(0.1f);
        // The box moves while the delay is still running, so the tween starts from (0, 4, 0). At
        // 0.7 seconds it is halfway to (10, 0, 0), at (5, 2, 0); a start taken at creation would
        // give (5, 0, 0).
        obj.Transform.Position = new Vector3(0, 4, 0);
        host.RunFor(0.6f);
        Assert.True(Vector3.Distance(new Vector3(5, 2, 0), obj.Transform.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 0.5f, 0.5f)]
    public void RunsOnGameTimeUnlessUnscaled(bool unscaled, float timeScale, float expected)
    {
        var host = new HeadlessHost(1f / 50f);
        float value = 0f;
        Tweens.Float(0f, 1f, 1f, v => value = v).SetUnscaled(unscaled);
        GameTime.TimeScale = timeScale;
        // The host runs one unscaled second. At scale 0 a normal tween gets no time while the
        // unscaled one finishes; at 0.5 half the duration passes.
        host.RunFor(1f);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void KillStopsInPlaceOrCompletesAndADestroyedTargetEndsItsTweens()
    {
        var host = new HeadlessHost(1f / 50f);
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        int completed = 0;
        var stopped = Tweens.ScaleTo(a.Transform, new Vector3(3, 3, 3), 1f).OnComplete(() => completed++);
        Tweens.MoveLocalTo(b.Transform, new Vector3(0, 0, 8), 1f).OnComplete(() => completed++);
        host.RunFor(0.5f);
        // A plain Kill leaves the scale where it is, halfway from 1 to 3, and skips OnComplete.
        stopped.Kill();
        // Killing by target returns how many tweens were ended; with complete set, the end value
        // is written and OnComplete runs.
        Assert.Equal(1, Tweens.Kill(b.Transform, complete: true));
        Assert.Equal(new Vector3(0, 0, 8), b.Transform.LocalPosition);
        Assert.Equal(1, completed);
        host.RunFor(1f);
        Assert.Equal(2f, a.Transform.LocalScale.X, 3);
        Assert.False(Tweens.IsTweening(a.Transform));

        var c = new SceneObject("c");
        Tweens.RotateTo(c.Transform, MathUtil.Euler(0, 90, 0), 1f).OnComplete(() => completed++);
        host.Step();
        // The tween of a destroyed target must end quietly: no callback, so completed stays at 1,
        // and no exception recorded by the world.
        World.Destroy(c);
        host.RunFor(1.5f);
        Assert.Equal(1, completed);
        Assert.Empty(World.Exceptions);
    }

    /// <summary>
    /// TintTo needs only an IColored, so no scene object is involved. Black is opaque, so alpha
    /// fades from 1 to 0 along with the colour.
    /// </summary>
    private sealed class Swatch : IColored
    {
        public Color Color { get; set; } = Color.Black;
    }

    [Fact]
    public void TintAndRotationReachTheirEndValues()
    {
        var host = new HeadlessHost(1f / 50f);
        var swatch = new Swatch();
        var obj = new SceneObject("spinner");
        Tweens.TintTo(swatch, Color.White.WithAlpha(0f), 0.4f);
        Tweens.RotateLocalTo(obj.Transform, MathUtil.Euler(0, 120, 0), 0.4f);
        host.RunFor(0.2f);
        Assert.Equal(0.5f, swatch.Color.R, 3);
        Assert.Equal(0.5f, swatch.Color.A, 3);
        Assert.Equal(60f, obj.Transform.LocalEulerAngles.Y, 0.1f);
        host.RunFor(0.2f);
        Assert.Equal(Color.White.WithAlpha(0f), swatch.Color);
        Assert.Equal(120f, obj.Transform.LocalEulerAngles.Y, 0.1f);
    }
}
