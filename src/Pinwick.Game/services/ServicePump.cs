using Pinwick.Engine;

namespace Pinwick.Services;

/// <summary>Delivers the simulated SDKs' events on the main thread, once per frame after the late-frame callbacks.</summary>
public sealed class ServicePump : WorldSystem
{
    public override void LateFrame() => GameServices.Tick();
}
