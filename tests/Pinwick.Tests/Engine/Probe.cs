/*
 * Turns each lifecycle callback into a "Label.word" journal entry, so a test can read from one
 * list which callbacks ran and in what order.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

/// <summary>A behaviour that records its callbacks into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Replaceable, so several probes can be given one list; the label is read at each call, so
    /// earlier entries keep the old one.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "p";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnBeforeFirstFrame() => Note("first");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnLateFrame() => Note("late");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");
}
