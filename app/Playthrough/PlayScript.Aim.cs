using Engine;
using System.Numerics;
using Engine.Rendering;
using Game;

namespace App.Playthrough;

public abstract partial class PlayScript
{
    /// <summary>The active one of the scene's components of type <typeparamref name="T"/>, or null.</summary>
    protected T? ActiveOne<T>() where T : Engine.Scene.Component
    {
        var all = World.FindAll<T>();
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) return all[i];
        return null;
    }

    /// <summary>
    /// Aims as the first run's tour says: drags the crosshair so that the dotted line (the launcher's reflected
    /// path, worked out as the field draws it) passes the elite (or the boss) and ends in the receiver. Gives
    /// false when no line reaches the receiver near that fish, or when its soul is already on the way home.
    /// </summary>
    protected bool AimThroughTheEliteIntoTheReceiver()
    {
        var cam = RongLuCamera.Get() ?? throw new PlayFailedException("no camera shows the fishing field");
        var launcher = ActiveOne<FaSheCtrl>() ?? throw new PlayFailedException("the field has no launcher");
        var cross = ActiveOne<ZhunXinCtrl>() ?? throw new PlayFailedException("the field has no crosshair");
        var receiver = ActiveOne<JieShouCtrl>() ?? throw new PlayFailedException("the field has no receiver");
        Fish? elite = null;
        foreach (var f in World.FindAll<Fish>())
            if (f.IsActiveAndEnabled && !f.IsDying() && f.fishType != FishType.Soldier && (elite == null || f.fishType > elite.fishType)) elite = f;
        if (elite == null || launcher.reflectionHelper is not { } helper) return false;
        var start = launcher.Transform.Position;
        var home = receiver.Transform.Position;
        var fish = elite.Transform.Position;
        float best = float.MaxValue;
        Vector3 bestDir = default;
        for (int a = 0; a < 1440; a++)
        {
            float t = a * MathF.PI / 720f;
            var dir = new Vector3(MathF.Cos(t), MathF.Sin(t), 0);
            var path = helper.CalculateRayPath(start, dir, launcher.maxReflections, launcher.AtomCtrlCollR, launcher.AtomCtrlCollR_K, null, null);
            if (path.Length < 2 || Vector3.Distance(path[^1], home) > 1.2f) continue;
            float d = float.MaxValue;
            for (int i = 1; i < path.Length; i++) d = MathF.Min(d, DistanceToSegment(fish, path[i - 1], path[i]));
            if (d < best) { best = d; bestDir = dir; }
        }
        if (best > 0.6f) return false;
        var from = cam.WorldToScreenPoint(cross.Transform.Position).XY();
        var to = cam.WorldToScreenPoint(start + bestDir * 1.6f).XY();
        Drag(from, to);
        return true;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len < 1e-8f ? 0 : Math.Clamp(Vector3.Dot(p - a, ab) / len, 0, 1);
        return Vector3.Distance(p, a + ab * t);
    }

    /// <summary>Whether the field's ship shows "目标达成!": an elite's or a boss's soul is home, the run is won.</summary>
    protected bool TheSoulIsHome() => ActiveOne<ShipCtrl>()?.objTipes is { ActiveSelf: true };
}
