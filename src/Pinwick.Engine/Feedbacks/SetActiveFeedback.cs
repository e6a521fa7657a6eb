/*
 * Play, stop and reset each pass their own configured state to one shared method, which changes
 * the target at once and starts no timeline. A target that is unset or destroyed is skipped, and
 * NoChange matches no case, so it leaves the object as it is.
 */
using System.Numerics;

namespace Pinwick.Engine;

/// <summary>Switches a scene object on or off when played, stopped or reset (after the initial delay on play).</summary>
public sealed class SetActiveFeedback : Feedback
{
    public enum States { NoChange, SetActive, SetInactive, Toggle }

    public SceneObject? TargetObject;
    public States StateOnPlay = States.SetActive;
    public States StateOnStop = States.NoChange;
    public States StateOnReset = States.NoChange;

    protected override void OnPlay(Vector3 position, float intensity) => Apply(StateOnPlay);

    protected override void OnStop(Vector3 position, float intensity) => Apply(StateOnStop);

    protected override void OnReset() => Apply(StateOnReset);

    private void Apply(States state)
    {
        if (TargetObject is not { IsDestroyed: false } target) return;
        switch (state)
        {
            case States.SetActive:
                target.SetActive(true);
                break;
            case States.SetInactive:
                target.SetActive(false);
                break;
            case States.Toggle:
                // Inverts the flag the object has at this moment, so two plays with Toggle bring
                // it back to where it began.
                target.SetActive(!target.ActiveSelf);
                break;
        }
    }
}
