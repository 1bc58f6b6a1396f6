/*
 * Orders contact calls so that collision kinds compare at or above CollisionEnter.
 */
namespace Ripplemere.Engine.Physics;

internal enum ContactKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
