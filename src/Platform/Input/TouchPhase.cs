/*
 * Tells FingerGestures whether a touch starts, moves or lifts a finger.
 */
namespace Wardex.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
