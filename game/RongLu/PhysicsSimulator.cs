using System.Numerics;
using Engine.Physics;
using Engine.Scene;
using Engine.Timing;

namespace Game;

/// <summary>
/// Flies a copy of an atom through copies of the field's obstacles in a physics scene of its own and
/// returns the points of its path. The scene is made once per process, by the first simulator.
/// </summary>
public sealed class PhysicsSimulator : IDisposable
{
    public const string SceneName = "PhysicsSimulation";
    private static bool simulationSceneCreated;

    private SceneObject? simulationScene;
    private PhysicsWorld? simulationPhysics;
    private readonly List<SceneObject> simulationObjects = new();

    static PhysicsSimulator() => Engine.Statics.Register(() => simulationSceneCreated = false);

    public PhysicsSimulator()
    {
        if (simulationSceneCreated) return;
        simulationSceneCreated = true;
        simulationScene = new SceneObject(SceneName);
        simulationPhysics = simulationScene.AddComponent<PhysicsScene>().World;
    }

    private bool IsSceneValid => simulationScene != null && !simulationScene.IsDestroyed;

    public Vector3[] SimulateTrajectory(Vector3 startPos, Vector3 direction, float speed, float atomRadius, int maxReflections, float maxTime)
    {
        if (!IsSceneValid || simulationPhysics == null) return new[] { startPos };
        var points = new List<Vector3> { startPos };
        try
        {
            CopyColliders();
            var body = CreateAtom(startPos, direction, speed, atomRadius);
            var step = Time.Clock.FixedDeltaTime;
            var last = startPos;
            var contacts = 0;
            var time = 0f;
            while (contacts < maxReflections && time < maxTime)
            {
                simulationPhysics.Step(step);
                time += step;
                var p = body.Position;
                var pos = new Vector3(p.X, p.Y, startPos.Z);
                var moving = body.Velocity.Length();
                var fromLast = Vector3.Distance(pos, last);
                if (fromLast < 0.1f && moving > 0.1f)
                {
                    contacts++;
                    points.Add(pos);
                }
                else if (fromLast > 0.5f)
                {
                    points.Add(pos);
                    last = pos;
                }
                if (moving < 0.1f) break;
            }
        }
        finally
        {
            CleanUp();
        }
        return points.ToArray();
    }

    public void Dispose()
    {
        CleanUp();
        if (IsSceneValid) SceneObject.DestroyImmediate(simulationScene);
        simulationScene = null;
        simulationPhysics = null;
    }

    private Rigidbody2D CreateAtom(Vector3 startPos, Vector3 direction, float speed, float atomRadius)
    {
        var atom = NewObject("SimulatedAtom");
        atom.Transform.Position = startPos;
        var body = atom.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Drag = 0f;
        body.AngularDrag = 0f;
        var circle = atom.AddComponent<CircleCollider2D>();
        circle.Radius = atomRadius;
        circle.SharedMaterial = new PhysicsMaterial2D(0f, 1f);
        body.Velocity = FieldMath.Normalize(new Vector2(direction.X, direction.Y)) * speed;
        return body;
    }

    private void CopyColliders()
    {
        var obstacles = PhysicsLayers.NameToLayer("Obstacles");
        var all = simulationScene!.World.FindAll<Collider2D>(false);
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            var o = c.SceneObject;
            if (o.Root == simulationScene) continue;
            if (!ReflectionHelper.ShouldChangeDirection(o.Tag) && o.Layer != obstacles && o.Tag != "Receiver") continue;
            var copy = NewObject("SimCopy_" + o.Name);
            var t = o.Transform;
            copy.Transform.Position = t.Position;
            copy.Transform.Rotation = t.Rotation;
            copy.Transform.LocalScale = t.LossyScale;
            copy.Tag = o.Tag;
            copy.Layer = o.Layer;
            Collider2D made;
            if (c is CircleCollider2D circle)
            {
                var copied = copy.AddComponent<CircleCollider2D>();
                copied.Radius = circle.Radius;
                made = copied;
            }
            else if (c is BoxCollider2D box)
            {
                var copied = copy.AddComponent<BoxCollider2D>();
                copied.Size = box.Size;
                made = copied;
            }
            else continue;
            made.Offset = c.Offset;
            made.SharedMaterial = c.SharedMaterial;
        }
    }

    private SceneObject NewObject(string name)
    {
        var o = new SceneObject(name, simulationScene!.Transform);
        simulationObjects.Add(o);
        return o;
    }

    private void CleanUp()
    {
        for (var i = 0; i < simulationObjects.Count; i++)
            if (!simulationObjects[i].IsDestroyed) SceneObject.DestroyImmediate(simulationObjects[i]);
        simulationObjects.Clear();
    }
}
