/*
 * Tags a PhysicsEvent as start, continuation or end of an overlap or contact.
 */
namespace Haulvex.Platform.Physics;

internal enum PhysicsEventKind : byte
{
    TriggerEntered,
    TriggerOccupied,
    TriggerLeft,
    ContactBegun,
    ContactContinuing,
    ContactEnded,
}
