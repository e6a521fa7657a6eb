using System.Numerics;

namespace Pinwick.Engine;

/// <summary>Two colliders in contact (A has the lower id). Normal points from A to B; velocity is A's minus B's.</summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public bool IsTrigger;
    public bool Entered;
    /// <summary>Last found by the trigger scan (not by the simulation).</summary>
    public bool Scanned;
    public int SeenStep;
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;

    public ulong Key => KeyOf(A, B);

    public static ulong KeyOf(Collider a, Collider b) => ((ulong)(uint)a.Id << 32) | (uint)b.Id;
}
