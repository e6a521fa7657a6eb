/*
 * Names the moment in a contact's life that ContactTracker chooses and ContactDelivery turns into
 * a callback.
 */
namespace Pinwick.Engine;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
