using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>Keeps a screen-space marker over a world object (for as long as one is set).</summary>
public sealed class Nerf_Crosshair : Behaviour
{
    public Transform? target;
    public Camera? cam;

    protected override void OnBeforeFirstFrame() => cam = GetComponent<Camera>();

    protected override void OnLateFrame()
    {
        if (target == null || Camera.Main is not { } main) return;
        var screen = main.WorldToScreenPoint(target.Position);
        Transform.Position = new Vector3(screen.X, screen.Y, 0f);
    }
}
