/*
 * Supplies the UI tests with a host, scripted input and a scaled canvas, plus helpers that add
 * images and buttons to it. The constructor sets the screen size before it makes the canvas. That
 * size lives in the static ScreenInfo, not in the fixture, so tests can resize the screen later by
 * writing there and stepping Host.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.UI;

/// <summary>Builds small interfaces on a fresh headless world with a scripted finger.</summary>
internal sealed class UIFixture
{
    public readonly HeadlessHost Host;
    public readonly ScriptedInput Script;
    public readonly Canvas Canvas;

    public UIFixture(int screenWidth = 1080, int screenHeight = 1920)
    {
        Host = new HeadlessHost(1f / 60f);
        ScreenInfo.Width = screenWidth;
        ScreenInfo.Height = screenHeight;
        Script = ScriptedInput.Attach();
        Canvas = MakeCanvas("Canvas", 0);
    }

    public static Canvas MakeCanvas(string name, int sortOrder)
    {
        // Assigned inside the callback, which has to run before World.Build returns for the result
        // to be usable.
        Canvas canvas = null!;
        World.Build(() =>
        {
            var obj = new SceneObject(name);
            obj.AddComponent<CanvasScaler>();
            canvas = obj.AddComponent<Canvas>();
            canvas.SortOrder = sortOrder;
        });
        return canvas;
    }

    /// <summary>An image of <paramref name="size"/> whose centre sits <paramref name="position"/> from the parent's centre.</summary>
    public static Image MakeImage(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt.SceneObject.AddComponent<Image>();
    }

    public Button MakeButton(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        // The button shares its object with the image, so one RectTransform gives both their area.
        // Without a parent it goes directly under the fixture's canvas.
        var image = MakeImage(name, parent ?? Canvas.Transform, position, size);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>A canvas-pixel point as a screen point.</summary>
    public Vector2 Screen(Vector2 canvasPoint) => Canvas.CanvasToScreen(canvasPoint);
}
