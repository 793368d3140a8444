using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace App.Scenes.Title;

/// <summary>Swims an object sideways across the screen with a little wiggle, turning at the edges.</summary>
public sealed class Swimmer : Component
{
    private const float Edge = 4.6f;
    private float _baseY;

    /// <summary>World units per second; the sign is the direction.</summary>
    public float Speed { get; set; } = 1f;

    protected override void Start() => _baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += Speed * Clock.DeltaTime;
        if (p.X > Edge && Speed > 0 || p.X < -Edge && Speed < 0) Speed = -Speed;
        p.Y = _baseY + MathF.Sin((float)Clock.Time * 2.3f + _baseY) * 0.12f;
        Transform.LocalPosition = p;
        // The drawn fish faces left: mirror it when swimming right.
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.FlipX = Speed > 0;
    }
}
