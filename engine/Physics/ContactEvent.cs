using System.Numerics;

namespace Engine.Physics;

/// <summary>One contact report for both colliders of a pair; the normal points from A to B.</summary>
internal struct ContactEvent
{
    public Collider2D A, B;
    public ContactPhase Phase;
    public bool Trigger;
    public int Count;
    public Vector2 Normal, P0, P1;
}
