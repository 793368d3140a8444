using System.Numerics;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>
/// A collision contact as seen by one party: <see cref="Collider"/> is the other party,
/// <see cref="OtherCollider"/> the receiving one. Normals point toward the receiver.
/// </summary>
public sealed class Collision2D
{
    // The points are kept as they came; a ContactPoint2D is made only when asked for.
    private Vector2 _normal, _p0, _p1;

    /// <summary>The other party's collider.</summary>
    public Collider2D Collider { get; private set; } = null!;
    /// <summary>The receiving collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;
    /// <summary>The other party's rigid body, when it has one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>The other party's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    /// <summary>Number of contact points (0 on exit).</summary>
    public int ContactCount { get; private set; }
    /// <summary>Velocity of the other party relative to the receiver, read from the two bodies when asked for
    /// during the report (most handlers never ask).</summary>
    public Vector2 RelativeVelocity =>
        (Collider.AttachedRigidbody?.Velocity ?? Vector2.Zero) - (OtherCollider.AttachedRigidbody?.Velocity ?? Vector2.Zero);

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return PointAt(index);
    }

    /// <summary>Copies the contact points into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetContacts(ContactPoint2D[] into)
    {
        int n = Math.Min(into.Length, ContactCount);
        for (int i = 0; i < n; i++) into[i] = PointAt(i);
        return n;
    }

    private ContactPoint2D PointAt(int index) =>
        new() { Point = index == 0 ? _p0 : _p1, Normal = _normal, Collider = Collider, OtherCollider = OtherCollider };

    internal void Set(Collider2D self, Collider2D other, int count, Vector2 normal, Vector2 p0, Vector2 p1)
    {
        Collider = other;
        OtherCollider = self;
        ContactCount = count;
        _normal = normal;
        _p0 = p0;
        _p1 = p1;
    }
}
