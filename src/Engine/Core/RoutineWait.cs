/*
 * Records what a suspended routine awaits, for Routines.IsDue to test.
 */
namespace Engine.Core;

internal enum RoutineWait
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    While,
    EndOfFrame,
    FixedStep,
    Nested,
}
