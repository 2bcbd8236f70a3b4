/*
 * Selects a wait's phase and due test; NextFrame stays zero because Wait.NextFrame is default.
 */
namespace Quirra.Platform.Routines;

public enum WaitKind
{
    NextFrame,
    FixedStep,
    EndOfFrame,
    GameSeconds,
    RealSeconds,
    Until,
    Routine,
}
