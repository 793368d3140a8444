using System.Numerics;

namespace Engine.Input;

/// <summary>Where a touch is in its life: it begins, moves or rests, and ends (or is cancelled).</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One touch of a frame. The mouse's left button acts as the touch with id 0.</summary>
/// <param name="FingerId">Stable for the life of the touch.</param>
/// <param name="Position">Screen pixels, origin bottom left.</param>
/// <param name="DeltaPosition">Movement since the previous frame (zero when it began).</param>
/// <param name="Phase">This frame's phase.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
