/*
 * Evaluates gradients at set positions to check that colour keys and alpha keys blend
 * independently, each list holding its end values outside its own range.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Motion;

public class GradientTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 0.75f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0f, 1f, 0.5f)]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(2f, 0f, 0f, 1f, 0.5f)]
    public void BlendsColourAndAlphaKeysSeparately(float t, float r, float g, float b, float a)
    {
        // The colour keys are given out of order and the gradient must sort them. At 0.25 the
        // colour is half red and half green, while alpha is halfway from 1 to 0.5, which is 0.75;
        // past 0.5 there is no further alpha key, so it stays at 0.5.
        var gradient = new Gradient(
            [new(1f, Color.Blue), new(0f, Color.Red), new(0.5f, Color.Green)],
            [new(0f, 1f), new(0.5f, 0.5f)]);
        var c = gradient.Evaluate(t);
        Assert.Equal(r, c.R, 4);
        Assert.Equal(g, c.G, 4);
        Assert.Equal(b, c.B, 4);
        Assert.Equal(a, c.A, 4);
    }

    [Fact]
    public void WithoutKeysIsOpaqueWhiteAndBetweenBlendsAlpha()
    {
        Assert.Equal(Color.White, new Gradient().Evaluate(0.3f));
        var fade = Gradient.Between(Color.Black, Color.White.WithAlpha(0f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), fade.Evaluate(0.5f));
    }
}
