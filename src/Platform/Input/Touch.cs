/*
 * Carries one finger's state for a frame from InputState to FingerGestures.
 */
namespace Wardex.Platform;

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
