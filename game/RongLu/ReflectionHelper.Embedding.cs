using System.Numerics;
using Engine.Physics;
using Engine.Randomness;

namespace Game;

public partial class ReflectionHelper
{
    /// <summary>Pushes an object out of the obstacles it overlaps, back along its last contact when one is known.</summary>
    public bool CheckAndRecoverFromEmbedding(int objectId, Vector3 currentPos, float collisionRadius,
        out Vector3 recoveredPosition, out Vector3 recoveredDirection)
    {
        recoveredPosition = currentPos;
        recoveredDirection = Vector3.Zero;
        lastOverlapCount = Physics2D.OverlapCircle(new Vector2(currentPos.X, currentPos.Y), collisionRadius,
            reusableColliderBuffer, obstacleLayerMask);
        if (lastOverlapCount == 0) return false;
        if (!lastValidPositions.TryGetValue(objectId, out var valid) || !lastContactPoints.TryGetValue(objectId, out var contact))
            return RecoverFromEmbeddingByPushOut(currentPos, collisionRadius, reusableColliderBuffer[0],
                out recoveredPosition, out recoveredDirection);
        var n = new Vector3(contact.Normal.X, contact.Normal.Y, 0);
        var p = contact.Point + contact.Normal * (collisionRadius * 1.1f);
        recoveredPosition = new Vector3(p.X, p.Y, 0);
        recoveredDirection = FieldMath.Mirror(FieldMath.Normalize(currentPos - valid), n);
        return true;
    }

    public bool RecoverFromEmbeddingByPushOut(Vector3 embeddedPos, float collisionRadius, Collider2D collider,
        out Vector3 recoveredPosition, out Vector3 recoveredDirection)
    {
        var b = collider.Bounds;
        var c = new Vector3(b.Center.X, b.Center.Y, 0);
        var u = FieldMath.Normalize(embeddedPos - c);
        if (u.Length() < 0.1f)
        {
            var rx = GameRandom.Shared.Range(-1f, 1f);
            var ry = GameRandom.Shared.Range(-1f, 1f);
            u = FieldMath.Normalize(new Vector3(rx, ry, 0));
        }
        var push = collisionRadius * 1.2f + Math.Max(b.Size.X, b.Size.Y) * 0.5f;
        recoveredPosition = c + u * push;
        recoveredDirection = u;
        return true;
    }
}
