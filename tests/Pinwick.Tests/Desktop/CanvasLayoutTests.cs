/*
 * Checks the pure layout arithmetic behind drawing the canvas: breaking text into lines, cropping
 * filled images, and mapping canvas points to window pixels. Nothing is drawn and no world is
 * needed; the inputs are plain numbers, and a fixed-width measuring function stands in for a font.
 */
using System.Numerics;
using Pinwick.Desktop;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.Desktop;

public class CanvasLayoutTests
{
    /// <summary>Every character is 10 wide.</summary>
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// At 10 per character "a b" is 30 wide and fits in 35, while "a b c" is 50 and breaks. A word
    /// wider than the line stays whole, spaces at a break are dropped, and a width of 0 means no
    /// wrapping.
    /// </summary>
    [Theory]
    [InlineData("LEVEL COMPLETE", 1000f, true, new[] { "LEVEL COMPLETE" })]
    [InlineData("LEVEL COMPLETE", 100f, true, new[] { "LEVEL", "COMPLETE" })]
    [InlineData("LEVEL COMPLETE", 100f, false, new[] { "LEVEL COMPLETE" })]
    [InlineData("a b c d", 35f, true, new[] { "a b", "c d" })]
    [InlineData("UNBREAKABLEWORD here", 50f, true, new[] { "UNBREAKABLEWORD", "here" })]
    [InlineData("x3\r\n+105", 1000f, true, new[] { "x3", "+105" })]
    [InlineData("two  spaces", 60f, true, new[] { "two", "spaces" })]
    [InlineData("", 100f, true, new[] { "" })]
    [InlineData("no width", 0f, true, new[] { "no width" })]
    public void LinesBreakAtNewlinesAndBetweenWords(string text, float width, bool wrap, string[] expected) =>
        Assert.Equal(expected, TextLayout.Lines(text, Measure, width, wrap));

    /// <summary>
    /// An amount of 0.4 keeps 40 of the 100 width or 20 of the 50 height, and origin 1 keeps the
    /// far end. Rectangle Y runs up but texture V runs down, so the bottom 20 units show V from 0.6
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(Image.FillKind.Horizontal, 0, 0f, 0f, 40f, 50f, 0f, 0f, 0.4f, 1f)]
    [InlineData(Image.FillKind.Horizontal, 1, 60f, 0f, 40f, 50f, 0.6f, 0f, 1f, 1f)]
    [InlineData(Image.FillKind.Vertical, 0, 0f, 0f, 100f, 20f, 0f, 0.6f, 1f, 1f)]
    [InlineData(Image.FillKind.Vertical, 1, 0f, 30f, 100f, 20f, 0f, 0f, 1f, 0.4f)]
    public void FillsCropTheRectangleAndItsTexture(Image.FillKind kind, int origin, float x, float y, float w, float h, float u0, float v0, float u1, float v1)
    {
        var (rect, uv) = CanvasMath.Crop(new UIRect(0f, 0f, 100f, 50f), kind, origin, 0.4f);
        Assert.Equal(new UIRect(x, y, w, h), rect);
        Assert.Equal(new Vector4(u0, v0, u1, v1), uv);
    }

    [Fact]
    public void CanvasPointsLandInTheLetterboxedWindowWithYDown()
    {
        var box = Letterbox.Fit(540, 1200); // play area 540 × 960 starting 120 pixels down, half the reference screen
        var local = Matrix4x4.CreateTranslation(540f, 960f, 7f);
        var m = CanvasMath.LocalToWindow(local, box);
        // At half scale (540, 960) is 270 across and 480 up from the play area's bottom edge at
        // 1080, which gives window Y 600.
        Assert.Equal(new Vector2(270f, 600f), Vector2.Transform(Vector2.Zero, m));
        Assert.Equal(new Vector2(320f, 550f), Vector2.Transform(new Vector2(100f, 100f), m));
        Assert.Equal(0f, Vector3.Transform(Vector3.Zero, m).Z); // depth is left to the batch

        var text = CanvasMath.TextToWindow(local, new UIRect(-50f, -20f, 100f, 40f), box);
        // The top left corner is (-50, 20) from the centre, so canvas (490, 980), which is (245,
        // 1080 - 490) in the window.
        Assert.Equal(new Vector2(245f, 590f), Vector2.Transform(Vector2.Zero, text)); // the rectangle's top left
    }
}
