/*
 * Exercises a slider's value rules, its change events, the placing of its fill and handle, and
 * finger input. Setup supplies the same 500 by 50 track for each test, centred on a 1080 by 1920
 * screen. Tests without input read results straight after setting properties, while the drag test
 * must step the host for the scripted finger to act.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.UI;

public class SliderTests
{
    private static (UIFixture Ui, Slider Slider) Setup()
    {
        var ui = new UIFixture();
        var image = UIFixture.MakeImage("slider", ui.Canvas.Transform, Vector2.Zero, new Vector2(500, 50));
        var slider = image.SceneObject.AddComponent<Slider>();
        var fill = RectTransform.Create("fill", image.Transform);
        // Stretches the fill over the whole track with no extra size, so its width depends on its
        // anchors alone.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;
        slider.FillRect = fill;
        var handle = RectTransform.Create("handle", image.Transform);
        slider.HandleRect = handle;
        return (ui, slider);
    }

    [Theory]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(2f, 6f, false, 4.5f, 4.5f)]
    [InlineData(2f, 6f, true, 4.6f, 5f)]
    [InlineData(6f, 2f, false, 9f, 6f)] // an inverted range still clamps
    public void ValueIsClampedToTheRange(float min, float max, bool whole, float set, float expected)
    {
        var (_, slider) = Setup();
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void ChangingTheRangeReclampsAndNotifiesOnlyRealChanges()
    {
        var (_, slider) = Setup();
        var seen = new List<float>();
        slider.onValueChanged += seen.Add;
        slider.MaxValue = 10;
        slider.Value = 8;
        slider.Value = 8;
        slider.MaxValue = 5;
        slider.SetValueWithoutNotify(1);
        slider.Value = float.NaN;
        // Only two assignments are reported. Raising the maximum leaves the value alone, the
        // second 8 is no change, lowering the maximum to 5 pulls 8 down and reports it, the silent
        // setter adds nothing, and NaN is ignored, leaving 1.
        Assert.Equal([8f, 5f], seen);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void FillAndHandleFollowTheValue()
    {
        var (_, slider) = Setup();
        slider.MinValue = 2;
        slider.MaxValue = 6;
        slider.Value = 3;
        // The fraction is (3 - 2) / (6 - 2) = 0.25, measured from the minimum and not from zero.
        Assert.Equal(0.25f, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(0f, slider.FillRect.AnchorMin.X);
        Assert.Equal(new Vector2(0.25f, 0.5f), slider.HandleRect!.AnchorMin);
        Assert.Equal(125f, slider.FillRect.ScreenRect.Width, 2); // a quarter of the 500 pixel track
    }

    [Fact]
    public void DraggingAFingerAlongTheSliderSetsTheValue()
    {
        var (ui, slider) = Setup();
        slider.MaxValue = 100;
        // The track runs from x = 290 to 790, so ending at 665 gives 375 / 500, or 75 of 100.
        ui.Script.Drag(new Vector2(540, 960), new Vector2(665, 960), 2);
        ui.Host.Step(4);
        Assert.Equal(75f, slider.Value, 2);
        slider.Interactable = false;
        // A tap on the left end would set the value to 0 if the slider still took input.
        ui.Script.Tap(new Vector2(290, 960));
        ui.Host.Step(2);
        Assert.Equal(75f, slider.Value, 2);
    }
}
