/*
 * Tags for waits, numbered from 0 in the order listed.
 */
namespace Platform.Routines;

public enum WaitKind
{
    NextFrame,
    EndOfFrame,
    PhysicsStep,
    GameSeconds,
    RealSeconds,
    Until,
    While,
    Nested,
    Routine,
}
