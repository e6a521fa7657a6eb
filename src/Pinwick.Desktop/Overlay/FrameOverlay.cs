/*
 * Draws a four-line panel at the top left of the play area while it is switched on. WindowHost
 * toggles it and calls Draw each frame after the scene and canvas, which puts it on top. The text
 * and panel width are rebuilt at most once per RefreshSeconds and reused in between, so the
 * figures stay readable.
 */
using System.Globalization;
using System.Numerics;
using Pinwick.Engine;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>The F3 panel: FPS, update, physics and draw milliseconds, object count and the game's state.</summary>
internal sealed class FrameOverlay(GameFont font, Func<string> stateName)
{
    private const double RefreshSeconds = 0.25;
    private const float LineHeight = 18f;
    private const float TextSize = LineHeight - 3f;
    private const float Padding = 4f;
    private readonly string[] _lines = new string[4];
    private double _nextRefresh;
    private float _width;

    public bool Visible { get; private set; }

    public void Toggle()
    {
        Visible = !Visible;
        // Makes the next Draw refresh at once, so reopening the panel does not show old figures.
        _nextRefresh = 0;
    }

    public void Draw(Letterbox box, FrameTimings timings, double now)
    {
        if (!Visible) return;
        if (now >= _nextRefresh)
        {
            Refresh(timings);
            _nextRefresh = now + RefreshSeconds;
        }
        var origin = new Vector2(box.X + 8f, box.Y + 8f);
        // With four lines the height is 18 * 4 + 2 * 4 = 80 pixels.
        Raylib.DrawRectangle((int)(origin.X - Padding), (int)(origin.Y - Padding), (int)(_width + 2 * Padding),
            (int)(LineHeight * _lines.Length + 2 * Padding), new Raylib_cs.Color(0, 0, 0, 170));
        for (int i = 0; i < _lines.Length; i++)
            font.Draw(_lines[i], origin + new Vector2(0f, i * LineHeight), TextSize, Raylib_cs.Color.White);
    }

    private void Refresh(FrameTimings t)
    {
        var c = CultureInfo.InvariantCulture;
        _lines[0] = string.Format(c, "FPS {0:0}   frame {1:0.0} ms", t.Fps, t.FrameMs);
        _lines[1] = string.Format(c, "update {0:0.00} ms   physics {1:0.00} ms", t.UpdateMs, t.PhysicsMs);
        _lines[2] = string.Format(c, "draw {0:0.00} ms   objects {1}", t.DrawMs, World.ObjectCount);
        _lines[3] = "state " + stateName();
        _width = 0f;
        // Measured widths are scaled from GameFont.BaseSize to TextSize, and the widest line sets
        // the panel's width.
        foreach (var line in _lines) _width = MathF.Max(_width, font.Measure(line).X * TextSize / GameFont.BaseSize);
    }
}
