using System.Numerics;
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The screen rectangle in world units, taken once from the main camera, and where a ray leaves it.</summary>
public class ScreenBoarderHelper
{
    /// <summary>[0] the world point of screen pixel (0, 0), [1] that of (width, height).</summary>
    public Vector3[] screenBounds = new Vector3[2];
    public float maxDistance = 100;
    /// <summary>World height above the screen's bottom edge kept clear, as if the edge were raised by it (the run
    /// editor's controls cover that band); 0 leaves the whole screen.</summary>
    public float bottomInset;

    public ScreenBoarderHelper(float maxDistance)
    {
        this.maxDistance = maxDistance;
        var cam = CameraHolder.GetMainCamera();
        if (cam == null) return;
        screenBounds[0] = cam.ScreenToWorldPoint(new Vector3(0, 0, cam.NearClipPlane));
        screenBounds[1] = cam.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, cam.NearClipPlane));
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
        var best = maxDistance;
        var found = false;
        var p = currentPos;
        var d = direction;
        for (var edge = 0; edge < 4; edge++)
        {
            float t;
            Vector3 n;
            switch (edge)
            {
                case 0:
                    if (!(d.X < 0)) continue;
                    t = (min.X - p.X) / d.X;
                    n = new Vector3(1, 0, 0);
                    break;
                case 1:
                    if (!(d.X > 0)) continue;
                    t = (max.X - p.X) / d.X;
                    n = new Vector3(-1, 0, 0);
                    break;
                case 2:
                    if (!(d.Y < 0)) continue;
                    t = (min.Y - p.Y) / d.Y;
                    n = new Vector3(0, 1, 0);
                    break;
                default:
                    if (!(d.Y > 0)) continue;
                    t = (max.Y - p.Y) / d.Y;
                    n = new Vector3(0, -1, 0);
                    break;
            }
            if (edge < 2)
            {
                var y = p.Y + d.Y * t;
                if (y < min.Y || y > max.Y) continue;
            }
            else
            {
                var x = p.X + d.X * t;
                if (x < min.X || x > max.X) continue;
            }
            if (!(t > 0) || !(t < best)) continue;
            best = t;
            hitPoint = p + d * t;
            normal = n;
            found = true;
        }
        return found;
    }
}
