using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Bench;

/// <summary>Floating targets for the field benchmarks: trigger boxes on the fish layer, moved by their transform
/// and turned back at the screen's edges, as the fish swim.</summary>
public sealed class FieldBenchTargets : Component
{
    private Vector2 _v;

    public static void Spawn(Transform parent, int count, Random rnd)
    {
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("target", parent) { Layer = PhysicsLayers.G2, Tag = "Fish" };
            o.Transform.Position = new Vector3(-4.5f + (float)rnd.NextDouble() * 9, -8.5f + (float)rnd.NextDouble() * 12, 0);
            var box = o.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.9f, 0.6f);
            box.IsTrigger = true;
            o.AddComponent<FieldBenchTargets>()._v = new Vector2(-2 + 4 * (float)rnd.NextDouble(), -2 + 4 * (float)rnd.NextDouble());
        }
    }

    protected internal override void Update()
    {
        var p = Transform.Position;
        var dt = Clock.DeltaTime;
        if (p.X < -4.5f && _v.X < 0 || p.X > 4.5f && _v.X > 0) _v.X = -_v.X;
        if (p.Y < -8.5f && _v.Y < 0 || p.Y > 4f && _v.Y > 0) _v.Y = -_v.Y;
        Transform.Position = new Vector3(p.X + _v.X * dt, p.Y + _v.Y * dt, 0);
    }
}
