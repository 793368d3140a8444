/*
 * Reads the particle pool that the simulation fills, where the first _count slots are the living
 * ones, and changes nothing in it. Bounds and Draw both place particles through WorldOf. Colour
 * and size are worked out from age at draw time, not stored.
 */
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            if (_count == 0) return new Rect(p.X, p.Y, 0, 0);
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < _count; i++)
            {
                var q = WorldOf(_particles[i].Position);
                // Size changes linearly over life, so its peak is at one end; the box uses that
                // peak whatever the age. Size 0.2 with end factor 3 gives a half extent of 0.3.
                float h = _particles[i].Size * MathF.Max(1f, EndSizeFactor) * 0.5f;
                min = Vector2.Min(min, q - new Vector2(h));
                max = Vector2.Max(max, q + new Vector2(h));
            }
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Draws every living particle as a dot (or its sprite), oldest first.</summary>
    public override void Draw(IRenderer renderer, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        float z = Transform.Position.Z;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            // Spawn keeps Life above zero and Age removes particles that reach it, so this stays
            // below 1.
            float t = p.Age / p.Life;
            var color = ColorOverLifetime == null ? StartColor : StartColor * ColorOverLifetime.Evaluate(t);
            if (color.A <= 0f) continue;
            // With size 0.2, end factor 0, half the life gone and 100 pixels per unit, this gives
            // 10 pixels.
            float size = p.Size * (1f + (EndSizeFactor - 1f) * t) * ppu;
            if (size <= 0f) continue;
            var w = WorldOf(p.Position);
            var at = camera.WorldToTarget(new Vector3(w.X, w.Y, z));
            if (Sprite != null) renderer.DrawSprite(Sprite, at, new Vector2(size), 0f, color);
            else renderer.FillCircle(at, size * 0.5f, color);
        }
    }

    /// <summary>
    /// Local positions are transformed on each read, which is what makes living particles follow
    /// the transform.
    /// </summary>
    private Vector2 WorldOf(Vector2 position)
    {
        if (SimulateInWorldSpace) return position;
        var w = Transform.TransformPoint(new Vector3(position, 0f));
        return new Vector2(w.X, w.Y);
    }
}
