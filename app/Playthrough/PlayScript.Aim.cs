using Engine;
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game;

namespace App.Playthrough;

public abstract partial class PlayScript
{
    // How near the line must come to where the elite will be when a bubble gets there.
    private const float Intercept = 0.6f;

    // How far the line must end from the receiver's centre: the aim line stops where it meets the receiver.
    private const float HomeReach = 1.2f;

    // A bubble is wider than the dotted line: a line that grazes a reef sends the bubble off another way.
    private const float ReefClearance = 0.15f;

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
    /// false when no line reaches the receiver near that fish.
    /// </summary>
    /// <remarks>
    /// A player who follows the line learns two things the line does not say: the elite swims on while a bubble
    /// flies to it, so the line is laid where the fish will be, not where it is; and a bubble is round, so a line
    /// that bounces off a reef or grazes one is not the way the bubble goes. Lines that only bounce off the field's
    /// edges are taken, and every such line ends in the receiver, so whichever of the bubbles in flight lands the
    /// last hit carries the soul home.
    /// </remarks>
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
        var reefs = Reefs(launcher.AtomCtrlCollR + ReefClearance);
        var others = Targets(elite, launcher.AtomCtrlCollR, launcher.RoungLuRuning);
        // A bubble spends one of its hits on every target it touches, and one with none left bursts: the elite must
        // be among the first it touches.
        int spare = GameCfgVo.BaseMaxDamageCountAtom + (launcher.attribPlusInfo?.damageCount ?? 0) - 1;
        var start = launcher.Transform.Position;
        var home = receiver.Transform.Position;
        var fish = new Mover(elite.Transform.Position, Swim(elite, launcher.RoungLuRuning), 0);
        float bubble = Math.Max(1, GameCfgVo.InitAtomSpeed);
        float best = float.MaxValue;
        Vector3 bestDir = default;
        for (int a = 0; a < 1440; a++)
        {
            float t = a * MathF.PI / 720f;
            var dir = new Vector3(MathF.Cos(t), MathF.Sin(t), 0);
            var path = helper.CalculateRayPath(start, dir, launcher.maxReflections, launcher.AtomCtrlCollR, launcher.AtomCtrlCollR_K, null, null);
            if (path.Length < 2 || Vector3.Distance(path[^1], home) > HomeReach || NearAReef(path, reefs)) continue;
            // Where along the line (in seconds of flight) the bubble comes nearest the elite.
            float d = float.MaxValue, meet = 0, flown = 0;
            for (int i = 1; i < path.Length; i++)
            {
                var (gap, when) = Meeting(path[i - 1], path[i], flown / bubble, bubble, fish, float.MaxValue);
                if (gap < d) (d, meet) = (gap, when);
                flown += Vector3.Distance(path[i - 1], path[i]);
            }
            if (d >= best || d > Intercept || Blockers(path, bubble, meet, others) > spare) continue;
            best = d;
            bestDir = dir;
        }
        if (best > Intercept) return false;
        var from = cam.WorldToScreenPoint(cross.Transform.Position).XY();
        var to = cam.WorldToScreenPoint(start + bestDir * 1.6f).XY();
        Drag(from, to);
        return true;
    }

    /// <summary>A target where it is now, how it swims on, and how near a bubble's centre may pass it untouched.</summary>
    private readonly record struct Mover(Vector3 At, Vector3 Swim, float Reach);

    // In the editor the fish wait; in a run they swim on at their own pace while a bubble flies.
    private static Vector3 Swim(IFloatingObj target, bool running) =>
        running && target is Fish f ? new Vector3(f.currentSpeed * f.direction, f.currentSpeed * f.yDirection * f.ySpeedRatio, 0) : Vector3.Zero;

    /// <summary>Every floating target but the elite: fish and chests a bubble would spend a hit on.</summary>
    private List<Mover> Targets(Fish elite, float bubbleRadius, bool running)
    {
        var all = new List<Mover>();
        foreach (var t in World.FindAll<IFloatingObj>())
        {
            if (t == elite || !t.IsActiveAndEnabled || t.IsDying() || t.GetComponent<BoxCollider2D>() is not { } box) continue;
            var scale = t.Transform.LossyScale;
            float reach = MathF.Max(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y)) / 2 + bubbleRadius;
            all.Add(new Mover(t.Transform.Position, Swim(t, running), reach));
        }
        return all;
    }

    /// <summary>How many of <paramref name="others"/> a bubble flying <paramref name="path"/> touches in its first <paramref name="until"/> seconds.</summary>
    private static int Blockers(Vector3[] path, float speed, float until, List<Mover> others)
    {
        int n = 0;
        foreach (var o in others)
        {
            float flown = 0;
            for (int i = 1; i < path.Length && flown / speed < until; i++)
            {
                if (Meeting(path[i - 1], path[i], flown / speed, speed, o, until).Gap < o.Reach) { n++; break; }
                flown += Vector3.Distance(path[i - 1], path[i]);
            }
        }
        return n;
    }

    /// <summary>The field's reefs as circles grown by <paramref name="margin"/>: a bubble's centre must stay outside.</summary>
    private List<(Vector3 At, float R)> Reefs(float margin)
    {
        var reefs = new List<(Vector3, float)>();
        foreach (var r in World.FindAll<FanTanCtrl>())
            if (r.IsActiveAndEnabled)
                reefs.Add((r.Transform.Position, (r.GetComponent<CircleCollider2D>()?.Radius ?? RongLuPrefabs.ModuleRadius) + margin));
        return reefs;
    }

    private static bool NearAReef(Vector3[] path, List<(Vector3 At, float R)> reefs)
    {
        for (int i = 1; i < path.Length; i++)
            foreach (var (at, r) in reefs)
                if (DistanceToSegment(at, path[i - 1], path[i]) < r) return true;
        return false;
    }

    /// <summary>
    /// How near a bubble flying the segment from <paramref name="a"/> to <paramref name="b"/> at <paramref name="speed"/>,
    /// which reaches <paramref name="a"/> after <paramref name="at"/> seconds, comes to <paramref name="target"/> before
    /// <paramref name="until"/> seconds of flight, and when.
    /// </summary>
    private static (float Gap, float When) Meeting(Vector3 a, Vector3 b, float at, float speed, Mover target, float until)
    {
        float len = Vector3.Distance(a, b);
        float span = Math.Min(len / speed, until - at);
        var gap = a - (target.At + target.Swim * at);
        if (len < 1e-6f || span <= 0) return (gap.Length(), at);
        // The bubble's place less the target's, as a function of the time s spent on this segment.
        var closing = (b - a) / len * speed - target.Swim;
        float s = closing.LengthSquared() < 1e-8f ? 0 : Math.Clamp(-Vector3.Dot(gap, closing) / closing.LengthSquared(), 0, span);
        return ((gap + closing * s).Length(), at + s);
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
