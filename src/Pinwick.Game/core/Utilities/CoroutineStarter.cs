using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Core.Utilities;

/// <summary>Runs a routine for static code on a carrier object of the active scene, which it removes afterwards.</summary>
public sealed class CoroutineStarter : Behaviour
{
    public static Routine Start(IEnumerator routine, string _name)
    {
        var carrier = new SceneObject(_name + "_routine").AddComponent<CoroutineStarter>();
        return carrier.RunCoroutine(routine);
    }

    public Routine RunCoroutine(IEnumerator routine) => StartRoutine(Carry(routine));

    private IEnumerator Carry(IEnumerator routine)
    {
        yield return routine;
        World.Destroy(SceneObject);
    }
}
