using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// Keeps a screen-space marker over a world object (for as long as one is set), as seen by the camera on the
/// marker's own object or, without one, by the main camera.
/// </summary>
public sealed class Nerf_Crosshair : Behaviour
{
    public Transform? target;
    public Camera? cam;

    protected override void OnBeforeFirstFrame() => cam = GetComponent<Camera>();

    protected override void OnLateFrame()
    {
        if (target == null || (cam ?? Camera.Main) is not { } view) return;
        var screen = view.WorldToScreenPoint(target.Position);
        Transform.Position = new Vector3(screen.X, screen.Y, 0f);
    }
}
