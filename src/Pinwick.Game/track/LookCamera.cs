using Pinwick.Engine;

namespace Pinwick.Controllers;

/// <summary>Turns its object so that its forward axis points straight away from the main camera.</summary>
public sealed class LookCamera : Behaviour
{
    protected override void OnFrame()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        var p = Transform.Position;
        Transform.LookAt(2f * p - camera.Transform.Position);
    }
}
