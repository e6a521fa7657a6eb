/*
 * Counts callbacks over single steps to show that an override inherited from a base type runs just
 * as one declared on the type itself. Quiet overrides nothing yet still adds to the running count,
 * which drops to zero when the object goes inactive.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

/// <summary>The world calls per-frame callbacks only on types that override them, wherever in the hierarchy of types.</summary>
public class CallbackSelectionTests
{
    private class FrameCounter : Behaviour
    {
        public int Frames;
        protected internal override void OnFrame() => Frames++;
    }

    private sealed class InheritsFrame : FrameCounter
    {
        public int Late;
        protected internal override void OnLateFrame() => Late++;
    }

    private sealed class Quiet : Behaviour;

    [Fact]
    public void InheritedOverridesRunAndBehavioursWithoutAnyStillCountAsRunning()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("a");
        var inherited = obj.AddComponent<InheritsFrame>();
        obj.AddComponent<Quiet>();
        host.Step();
        Assert.Equal((1, 1), (inherited.Frames, inherited.Late));
        Assert.Equal(2, World.RunningBehaviourCount);

        inherited.Enabled = false;
        host.Step();
        // Switching on, off and on before a step must not enlist the behaviour twice: Frames goes
        // from 1 to 2, since the disabled step added none.
        inherited.Enabled = true;
        inherited.Enabled = false;
        inherited.Enabled = true;
        host.Step();
        Assert.Equal((2, 2), (inherited.Frames, inherited.Late));
        obj.SetActive(false);
        Assert.Equal(0, World.RunningBehaviourCount);
    }
}
