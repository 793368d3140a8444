using System.Numerics;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Turns <see cref="model"/> about <see cref="dir"/> at <see cref="speed"/> degrees a second of real time, so it turns while the game is paused.</summary>
public class Ani_Rotate : Component
{
    public float speed = 10f;
    public Vector3 dir = Vector3.UnitY;
    public SceneObject? model;
    /// <summary>The owner calls <see cref="OnUpdate"/> itself.</summary>
    public bool updateByParent;

    protected override void Start() => model ??= SceneObject;

    protected override void Update()
    {
        if (!updateByParent) OnUpdate();
    }

    public void OnUpdate()
    {
        if (model == null || dir.LengthSquared() < 1e-12f) return;
        var angle = speed * Clock.UnscaledDeltaTime * MathF.PI / 180f;
        var t = model.Transform;
        t.LocalRotation = Quaternion.Normalize(t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(dir), angle));
    }
}
