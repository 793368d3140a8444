using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Game;

/// <summary>
/// Bounces off the screen edges and the obstacles for the atoms, the fish and the aim line, and the
/// per-object history used to put an object back on the screen.
/// </summary>
public partial class ReflectionHelper
{
    public const string TAG = "ReflectionHelper";

    public ScreenBoarderHelper screenBorderHelper;
    public int maxDistance;
    public int obstacleLayerMask;
    public readonly List<Vector3> reusablePointsList;
    public readonly Collider2D[] reusableColliderBuffer;
    public int lastOverlapCount;
    public readonly Dictionary<int, Vector3> lastValidPositions;
    public readonly Dictionary<int, ContactPoint2D> lastContactPoints;
    public Camera? camera;

    public ReflectionHelper(Camera? camera, int maxDistance, string obstacleLayerName)
    {
        // Made first, so they lie right after the helper in memory: every atom has a helper of its own and reads the
        // screen rectangle and writes its last position at every physics step, one cold helper after another.
        screenBorderHelper = new ScreenBoarderHelper(maxDistance);
        lastValidPositions = new Dictionary<int, Vector3>(1);
        lastContactPoints = new Dictionary<int, ContactPoint2D>();
        reusablePointsList = new List<Vector3>(32);
        reusableColliderBuffer = new Collider2D[16];
        this.camera = camera;
        this.maxDistance = maxDistance;
        var layer = PhysicsLayers.NameToLayer(obstacleLayerName);
        obstacleLayerMask = layer >= 0 ? 1 << layer : 0;
    }

    /// <summary>A field's helper (the field camera's screen, reefs on the obstacle layer) whose top edge is lowered to
    /// <paramref name="ceiling"/>: the atoms and the aim line turn at the top border, the floating targets below the ship's row.</summary>
    public static ReflectionHelper ForField(Camera? camera, float ceiling)
    {
        var helper = new ReflectionHelper(camera, 100, "Obstacles");
        helper.screenBorderHelper.KeepBelow(ceiling);
        return helper;
    }

    /// <summary>The aim line: border and obstacle bounces, stopping at the receiver or after the last segment.</summary>
    public Vector3[] CalculateRayPath(Vector3 startPos, Vector3 direction, int maxReflections, float collisionRadius,
        float collisionRadiusK, Action<IRongLuObjBase>? onHitObject, Action? onHitReceiver)
    {
        var points = reusablePointsList;
        points.Clear();
        var start = startPos;
        var dir = direction;
        points.Add(start);
        for (var seg = 0; seg <= maxReflections; seg++)
        {
            var border = screenBorderHelper.CheckScreenBorder(start, dir, out var borderPoint, out var borderNormal);
            var hit = Physics2D.Raycast(new Vector2(start.X, start.Y), new Vector2(dir.X, dir.Y), maxDistance, obstacleLayerMask);
            var borderDist = border ? Vector3.Distance(start, borderPoint) : float.MaxValue;
            var rayDist = hit.Collider != null ? Vector3.Distance(start, new Vector3(hit.Point.X, hit.Point.Y, 0)) : float.MaxValue;
            if (border && borderDist <= rayDist)
            {
                start = borderPoint;
                points.Add(start);
                dir = FieldMath.Mirror(dir, borderNormal);
                continue;
            }
            if (hit.Collider == null)
            {
                points.Add(start + dir * maxDistance);
                break;
            }
            var module = hit.Collider.SceneObject.GetComponent<IRongLuObjBase>();
            if (module != null) onHitObject?.Invoke(module);
            var off = hit.Point + hit.Normal * (collisionRadius * collisionRadiusK);
            start = new Vector3(off.X, off.Y, 0);
            points.Add(start);
            if (hit.Collider.SceneObject.CompareTag("Receiver"))
            {
                onHitReceiver?.Invoke();
                break;
            }
            dir = FieldMath.Mirror(dir, new Vector3(hit.Normal.X, hit.Normal.Y, 0));
        }
        return points.ToArray();
    }

    /// <summary>Bounces in the step before the object would cross an edge.</summary>
    public bool CheckScreenBorderReflection(Vector3 currentPos, Vector3 currentDir, float speed, float deltaTime,
        float collisionRadius, float collisionRadiusK, out Vector3 newDirection, out Vector3 newPosition)
    {
        var border = screenBorderHelper.CheckScreenBorder(currentPos, currentDir, out var hit, out var n);
        return ReflectAtBorder(border, hit, n, currentPos, currentDir, speed, deltaTime, collisionRadius, collisionRadiusK,
            out newDirection, out newPosition);
    }

    /// <summary>The bounce of <see cref="CheckScreenBorderReflection"/> for a border test already made with the same
    /// position and direction (<see cref="ScreenBoarderHelper.CheckScreenBorder"/>'s answer).</summary>
    public static bool ReflectAtBorder(bool border, Vector3 hit, Vector3 n, Vector3 currentPos, Vector3 currentDir, float speed,
        float deltaTime, float collisionRadius, float collisionRadiusK, out Vector3 newDirection, out Vector3 newPosition)
    {
        newDirection = currentDir;
        newPosition = currentPos;
        if (!border) return false;
        if (Vector3.Distance(currentPos, hit) > speed * deltaTime + collisionRadius) return false;
        newDirection = FieldMath.Mirror(currentDir, n);
        newPosition = hit + n * (collisionRadius * collisionRadiusK);
        return true;
    }

    public bool CalculateCollisionReflection(Vector3 position, Vector3 direction, Vector3 hitPoint, Vector3 normal,
        float collisionRadius, float collisionRadiusK, out Vector3 newDirection, out Vector3 newPosition)
    {
        newDirection = FieldMath.Mirror(direction, normal);
        newPosition = hitPoint + normal * (collisionRadius * collisionRadiusK);
        return true;
    }

    /// <summary>Puts an object that left the screen back on its edge (or corner), turned inward.</summary>
    public bool CheckAndRecoverFromOutOfScreen(int objectId, Vector3 currentPos, Vector3 currentDirection, float collisionRadius,
        out Vector3 recoveredPosition, out Vector3 recoveredDirection)
    {
        recoveredPosition = currentPos;
        recoveredDirection = Vector3.Zero;
        var min = screenBorderHelper.Min;
        var max = screenBorderHelper.Max;
        var n = Vector3.Zero;
        var x = currentPos.X;
        var y = currentPos.Y;
        if (currentPos.X < min.X) { n = new Vector3(1, 0, 0); x = min.X; }
        else if (currentPos.X > max.X) { n = new Vector3(-1, 0, 0); x = max.X; }
        if (currentPos.Y < min.Y)
        {
            y = min.Y;
            n = n == Vector3.Zero ? new Vector3(0, 1, 0) : FieldMath.Normalize(n + new Vector3(0, 1, 0));
        }
        else if (currentPos.Y > max.Y)
        {
            y = max.Y;
            n = n == Vector3.Zero ? new Vector3(0, -1, 0) : FieldMath.Normalize(n + new Vector3(0, -1, 0));
        }
        else if (n == Vector3.Zero)
        {
            return false;
        }
        recoveredPosition = new Vector3(x, y, currentPos.Z);
        if (currentDirection.Length() > 0.1f)
        {
            recoveredDirection = FieldMath.Mirror(FieldMath.Normalize(currentDirection), n);
        }
        else if (lastValidPositions.TryGetValue(objectId, out var v))
        {
            var m = FieldMath.Normalize(currentPos - v);
            if (m.Length() > 0.1f) recoveredDirection = FieldMath.Mirror(m, n);
        }
        return true;
    }

    /// <summary>Records the object's last position on the screen (every physics step of every atom).</summary>
    public void UpdateValidPosition(int objectId, Vector3 position) => lastValidPositions[objectId] = position;

    /// <summary>Records the object's last position on the screen and the contact it was bounced at there.</summary>
    public void UpdateValidPosition(int objectId, Vector3 position, ContactPoint2D contactPoint)
    {
        lastValidPositions[objectId] = position;
        lastContactPoints[objectId] = contactPoint;
    }

    public void ClearHistory(int objectId)
    {
        lastValidPositions.Remove(objectId);
        lastContactPoints.Remove(objectId);
    }

    public static bool ShouldChangeDirection(string tag) =>
        tag is not ("Fish" or "Lens" or "Sender" or "Receiver");
}
