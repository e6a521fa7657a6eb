/*
 * Builds several canvases, each with a full-size panel holding a grid of labelled buttons, and
 * times frames through FrameTimer. The same scene is measured twice, once idle and once with a
 * scripted drag, so the difference shows what pointer handling costs. The input script is attached
 * after the host is made, and the drag is queued before the warm-up.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Engine.UI;

namespace Pinwick.Bench;

/// <summary>Cost of one headless frame with several screens of buttons laid out, with and without a finger dragging over them.</summary>
public static class InterfaceBench
{
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 1000;

    public static void Run()
    {
        Measure("6 canvases x 40 buttons", 6, 40, dragging: false);
        Measure("same, finger dragging", 6, 40, dragging: true);
    }

    private static void Measure(string label, int canvases, int buttons, bool dragging)
    {
        var host = new HeadlessHost(1f / 60f);
        var script = ScriptedInput.Attach();
        for (int c = 0; c < canvases; c++) BuildScreen(c, buttons);
        // The drag spans the warm-up and the measured frames, 1120 together, and is not released,
        // so the finger is still down in the last timed frame.
        if (dragging) script.Drag(new Vector2(100, 100), new Vector2(1000, 1800), WarmupFrames + MeasuredFrames, release: false);
        host.Step(WarmupFrames);

        FrameTimer.Report(label, host, MeasuredFrames);
    }

    private static void BuildScreen(int index, int buttons)
    {
        var obj = new SceneObject($"screen {index}");
        obj.AddComponent<CanvasScaler>();
        // The index as sort order gives each canvas its own layer.
        obj.AddComponent<Canvas>().SortOrder = index;
        var panel = RectTransform.Create("panel", obj.Transform);
        // Anchors at opposite corners with no extra size stretch the panel over its parent, so the
        // grid gets the whole canvas to fill.
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;
        var grid = panel.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(240, 120);
        grid.Spacing = new Vector2(20, 20);
        for (int i = 0; i < buttons; i++)
        {
            // Each button is an image with a child label, so six screens of 40 come to 240 buttons
            // and 240 labels.
            var rt = RectTransform.Create($"button {i}", panel.Transform);
            rt.SceneObject.AddComponent<Image>();
            rt.SceneObject.AddComponent<Button>();
            var text = RectTransform.Create("label", rt.Transform);
            text.SceneObject.AddComponent<TextLabel>().Text = $"Button {i}";
        }
    }
}
