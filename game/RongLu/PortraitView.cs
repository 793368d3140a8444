using System.Numerics;
using Engine.Rendering;

namespace Game;

/// <summary>
/// The part of a camera's view the field is played in: the whole view, clipped in a window wider or taller than
/// the portrait reference to a centred rectangle of the reference's shape, so a wide window shows the field
/// as a tall one does and nothing swims or bounces beyond its borders.
/// </summary>
public static class PortraitView
{
    /// <summary>The bottom-left and top-right world points of <paramref name="camera"/>'s portrait view.</summary>
    public static (Vector3 min, Vector3 max) Of(Camera camera)
    {
        var bl = camera.ScreenToWorldPoint(new Vector3(0, 0, camera.NearClipPlane));
        var tr = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, camera.NearClipPlane));
        return Clip(bl, tr);
    }

    /// <summary>The centred rectangle of the reference's shape inside the one from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static (Vector3 min, Vector3 max) Clip(Vector3 min, Vector3 max)
    {
        const float aspect = (float)Screen.ReferenceWidth / Screen.ReferenceHeight;
        float w = max.X - min.X, h = max.Y - min.Y;
        if (w <= 0 || h <= 0) return (min, max);
        if (w > h * aspect)
        {
            float cx = (min.X + max.X) * 0.5f, half = h * aspect * 0.5f;
            return (new Vector3(cx - half, min.Y, min.Z), new Vector3(cx + half, max.Y, max.Z));
        }
        if (h > w / aspect)
        {
            float cy = (min.Y + max.Y) * 0.5f, half = w / aspect * 0.5f;
            return (new Vector3(min.X, cy - half, min.Z), new Vector3(max.X, cy + half, max.Z));
        }
        return (min, max);
    }
}
