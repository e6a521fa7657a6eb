/*
 * Takes one contact, as seen by one of its two colliders, to the behaviours that may want it.
 * Trigger and Solid wrap the arguments in a small struct that knows which overrides it needs and
 * which callback fits the phase. Deliver picks the objects to tell, and DeliverTo walks their
 * components, so both kinds of contact share one path. ContactTracker calls in twice per pair,
 * with the sides swapped.
 */
namespace Pinwick.Engine;

/// <summary>
/// Hands a contact to the running behaviours on the collider's object and, when the collider sits on a child,
/// on its body's object. An exception in one callback is reported and the others still run.
/// </summary>
internal static class ContactDelivery
{
    public static void Trigger(Collider self, Collider other, ContactPhase phase) => Deliver(self, new TriggerCall(other, phase));

    public static void Solid(Collider self, Collision collision, ContactPhase phase) => Deliver(self, new SolidCall(collision, phase));

    /// <summary>
    /// T is constrained to a struct so that the call is passed by value and used through the
    /// interface without boxing, which keeps frequent contacts free of garbage.
    /// </summary>
    private static void Deliver<T>(Collider self, T call) where T : struct, IContactCall
    {
        var own = self.SceneObject;
        DeliverTo(own, call);
        var bodyObject = self.Owner?.SceneObject;
        // A collider on the same object as its body would otherwise get each callback twice.
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own)) DeliverTo(bodyObject, call);
    }

    private static void DeliverTo<T>(SceneObject obj, T call) where T : struct, IContactCall
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // One shared bit is enough: a behaviour that overrides a single callback of the group
            // passes in each phase, and the other phases land in the base method.
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour || (behaviour.Overrides & call.Needs) == 0) continue;
            try
            {
                call.Call(behaviour);
            }
            catch (Exception ex)
            {
                // Caught inside the loop, so the remaining components, the body's object and the
                // other pairs of the step still get their callbacks.
                World.Current.ReportException(obj.Name, ex);
            }
        }
    }

    private interface IContactCall
    {
        /// <summary>Behaviours whose type overrides none of these callbacks are passed over.</summary>
        BehaviourCallbacks Needs { get; }

        void Call(Behaviour behaviour);
    }

    private readonly struct TriggerCall(Collider other, ContactPhase phase) : IContactCall
    {
        public BehaviourCallbacks Needs => BehaviourCallbacks.Trigger;

        public void Call(Behaviour behaviour)
        {
            switch (phase)
            {
                case ContactPhase.Enter: behaviour.OnTriggerEnter(other); break;
                case ContactPhase.Stay: behaviour.OnTriggerStay(other); break;
                default: behaviour.OnTriggerExit(other); break;
            }
        }
    }

    private readonly struct SolidCall(Collision collision, ContactPhase phase) : IContactCall
    {
        public BehaviourCallbacks Needs => BehaviourCallbacks.Collision;

        public void Call(Behaviour behaviour)
        {
            switch (phase)
            {
                case ContactPhase.Enter: behaviour.OnCollisionEnter(collision); break;
                case ContactPhase.Stay: behaviour.OnCollisionStay(collision); break;
                default: behaviour.OnCollisionExit(collision); break;
            }
        }
    }
}
