/*
 * Anim_Card sets these values as animations start and returns to Idle when they finish, are
 * stopped or reset.
 */
namespace TavrixFrameworkV3;

/// <summary>What an <see cref="Anim_Card"/> is doing.</summary>
public enum CardAnimState
{
    Idle = 0,
    Flipping = 1,
    Dealing = 2,
    Flying = 3,
    Hovering = 4,
    Shuffling = 5,
    Appearing = 6,
    Disappearing = 7,
    Wiggling = 8,
    Bouncing = 9,
    IdleFloating = 10,
    WindFloating = 11,
    WaterFloating = 12,
    MagicFloating = 13,
    Resetting = 14,
}
