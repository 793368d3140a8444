using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The screen rectangle in world units (its portrait part, see <see cref="PortraitView"/>), taken once
/// from the main camera, and where a ray leaves it.</summary>
public class ScreenBoarderHelper
{
    /// <summary>[0] the world point of screen pixel (0, 0), [1] that of (width, height).</summary>
    public Vector3[] screenBounds = new Vector3[2];
    public float maxDistance = 100;
    /// <summary>World height above the screen's bottom edge kept clear, as if the edge were raised by it (the run
    /// editor's controls cover that band); 0 leaves the whole screen.</summary>
    public float bottomInset;
    /// <summary>World height below the screen's top edge kept clear, as if the edge were lowered by it (the ship's
    /// row, which floating targets stay out of); 0 leaves the whole screen.</summary>
    public float topInset;

    public ScreenBoarderHelper(float maxDistance)
    {
        this.maxDistance = maxDistance;
        var cam = CameraHolder.GetMainCamera();
        if (cam == null) return;
        (screenBounds[0], screenBounds[1]) = PortraitView.Of(cam);
    }

    /// <summary>Lowers the top edge to <paramref name="worldY"/> when that is below it.</summary>
    public ScreenBoarderHelper KeepBelow(float worldY)
    {
        topInset = MathF.Max(0, screenBounds[1].Y - worldY);
        return this;
    }

    public Vector3 Min => screenBounds[0];
    public Vector3 Max => screenBounds[1];

    /// <summary>The nearest edge the ray from <paramref name="currentPos"/> along <paramref name="direction"/> meets;
    /// the parameter is in lengths of the direction. Normals point into the screen.</summary>
    public bool CheckScreenBorder(Vector3 currentPos, Vector3 direction, out Vector3 hitPoint, out Vector3 normal)
    {
        hitPoint = Vector3.Zero;
        normal = Vector3.Zero;
        var min = screenBounds[0];
        min.Y += bottomInset;
        var max = screenBounds[1];
        max.Y -= topInset;
        var best = maxDistance;
        var found = false;
        var p = currentPos;
        var d = direction;
        // Above a lowered top edge (a target placed in the ship's row) the way up ends where it is.
        if (topInset > 0 && p.Y >= max.Y && d.Y > 0)
        {
            hitPoint = p;
            normal = new Vector3(0, -1, 0);
            return true;
        }
        // The left or right edge first, then the bottom or top one: a ray meets at most one of each pair,
        // and of two edges met at the same distance the first one counts.
        if (d.X < 0) Edge((min.X - p.X) / d.X, p.Y, d.Y, min.Y, max.Y, new Vector3(1, 0, 0), p, d, ref best, ref hitPoint, ref normal, ref found);
        else if (d.X > 0) Edge((max.X - p.X) / d.X, p.Y, d.Y, min.Y, max.Y, new Vector3(-1, 0, 0), p, d, ref best, ref hitPoint, ref normal, ref found);
        if (d.Y < 0) Edge((min.Y - p.Y) / d.Y, p.X, d.X, min.X, max.X, new Vector3(0, 1, 0), p, d, ref best, ref hitPoint, ref normal, ref found);
        else if (d.Y > 0) Edge((max.Y - p.Y) / d.Y, p.X, d.X, min.X, max.X, new Vector3(0, -1, 0), p, d, ref best, ref hitPoint, ref normal, ref found);
        return found;
    }

    // The edge at ray parameter t counts when the ray meets it within the edge's span, ahead and nearer than the best so far.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Edge(float t, float along, float alongDir, float lo, float hi, Vector3 n, Vector3 p, Vector3 d,
        ref float best, ref Vector3 hitPoint, ref Vector3 normal, ref bool found)
    {
        var at = along + alongDir * t;
        if (at < lo || at > hi) return;
        if (!(t > 0) || !(t < best)) return;
        best = t;
        hitPoint = p + d * t;
        normal = n;
        found = true;
    }
}
