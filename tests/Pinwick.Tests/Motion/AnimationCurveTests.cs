/*
 * Checks AnimationCurve by evaluating it at chosen times, with curves built by FromPoints, Linear
 * and AddKey. FromPoints is expected to give flat tangents, so values ease between keys and stay
 * within them, while Linear keeps a constant slope. Outside the key range the value of the nearest
 * end key holds.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Motion;

public class AnimationCurveTests
{
    private static readonly AnimationCurve Wave = AnimationCurve.FromPoints((0f, 0f), (0.3f, 1f), (0.6f, -1f), (1f, 0f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 1f)]
    [InlineData(0.6f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(7f, 0f)]
    public void PassesThroughKeysAndHoldsOutside(float time, float expected) =>
        Assert.Equal(expected, Wave.Evaluate(time), 5);

    [Fact]
    public void FlatTangentsAreMonotoneBetweenTwoKeysAndNeverOvershoot()
    {
        float previous = Wave.Evaluate(0.3f);
        for (float t = 0.31f; t <= 0.6f; t += 0.01f)
        {
            float v = Wave.Evaluate(t);
            Assert.True(v <= previous + 1e-6f, $"rose at {t}");
            Assert.InRange(v, -1f, 1f);
            previous = v;
        }
        Assert.Equal(0f, Wave.Evaluate(0.45f), 5); // symmetric halfway point
    }

    [Fact]
    public void FlatSegmentHasZeroSlopeAtItsKeys()
    {
        var curve = AnimationCurve.FromPoints((0f, 0f), (1f, 1f));
        // A straight line would give 0.01 here; the bound of 0.001 passes only if the curve leaves
        // its key almost flat.
        Assert.True(curve.Evaluate(0.01f) < 0.01f * 0.1f);
        Assert.True(1f - curve.Evaluate(0.99f) < 0.01f * 0.1f);
    }

    [Fact]
    public void TangentsShapeTheSegment()
    {
        var linear = AnimationCurve.Linear(0f, 2f, 4f, 10f);
        // The slope is (10 - 2) / 4 = 2, so time 2 gives 2 + 2 * 2 = 6 and time 0.5 gives 3.
        Assert.Equal(6f, linear.Evaluate(2f), 4);
        Assert.Equal(3f, linear.Evaluate(0.5f), 4);
        Assert.Equal(10f, linear.Evaluate(9f), 4);
    }

    [Fact]
    public void KeysStaySortedAndAKeyAtTheSameTimeReplacesIt()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0f, curve.Evaluate(0.5f));
        curve.AddKey(1f, 5f);
        Assert.Equal(5f, curve.Evaluate(-1f));
        curve.AddKey(0f, 1f);
        // Time 1 already has a key, so its value changes from 5 to 3 and the number of keys stays
        // at two.
        curve.AddKey(1f, 3f);
        Assert.Equal([0f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(3f, curve.Evaluate(1f));
        Assert.Throws<ArgumentException>(() => curve.AddKey(float.NaN, 0f));
    }
}
