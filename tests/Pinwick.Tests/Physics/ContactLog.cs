/*
 * Turns contact callbacks into text entries in the order they arrive, so that a test can compare
 * what an object was told with an expected list.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Simulation;

/// <summary>Records the contact callbacks it receives as "kind:other-name".</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Entries = new();
    /// <summary>
    /// Filled on collision enter only, in step with the collision-enter entries, for reading the
    /// contact data itself.
    /// </summary>
    public readonly List<Collision> Collisions = new();
    /// <summary>
    /// While this is false, which is the default, stay callbacks leave no entry.
    /// </summary>
    public bool LogStays;

    /// <summary>
    /// Drops entries by prefix: "trigger-stay" removes one kind, "trigger" removes enter, stay and
    /// exit alike but keeps the 2D entries. The filter is lazy, so it reads Entries as they stand
    /// when the result is enumerated.
    /// </summary>
    public IEnumerable<string> Without(string kind) => Entries.Where(e => !e.StartsWith(kind, StringComparison.Ordinal));

    /// <summary>
    /// This entry has a third part, the other collider's tag, so an expected string must include
    /// it.
    /// </summary>
    protected internal override void OnTriggerEnter(Collider other) => Entries.Add($"trigger-enter:{other.SceneObject.Name}:{other.Tag}");
    protected internal override void OnTriggerStay(Collider other) { if (LogStays) Entries.Add($"trigger-stay:{other.SceneObject.Name}"); }
    protected internal override void OnTriggerExit(Collider other) => Entries.Add($"trigger-exit:{other.SceneObject.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Entries.Add($"collision-enter:{collision.SceneObject.Name}");
        Collisions.Add(collision);
    }

    protected internal override void OnCollisionStay(Collision collision) { if (LogStays) Entries.Add($"collision-stay:{collision.SceneObject.Name}"); }
    protected internal override void OnCollisionExit(Collision collision) => Entries.Add($"collision-exit:{collision.SceneObject.Name}");
    protected internal override void OnTriggerEnter2D(Collider2D other) => Entries.Add($"enter2d:{other.SceneObject.Name}");
    protected internal override void OnTriggerExit2D(Collider2D other) => Entries.Add($"exit2d:{other.SceneObject.Name}");
}
