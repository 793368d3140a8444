/*
 * Drives the atom through each physics step. FixedUpdate periodically checks for an atom off the
 * screen, then reflects it at the screen borders, writes its velocity through Move, updates the
 * position history and ends its life above the top border. Recover runs as a routine across a
 * physics step and holds isRecovering meanwhile, which makes FixedUpdate return early. Direction
 * and speed live in dir and speed; the body's velocity is derived from them.
 */
using System.Collections;
using System.Numerics;
using Engine.Logging;
using Engine.Scene;

namespace Game;

public partial class AtomCtrl
{
    private const string OffScreenReason = "屏幕外恢复";

    /// <summary>The flight, once per physics step.</summary>
    protected override void FixedUpdate()
    {
        var helper = reflectionHelper;
        var rb = rig2D;
        if (isRecovering || rb == null || helper == null) return;
        // Every atom runs this at every physics step: the clock, the transform and the radius are looked up once.
        var clock = Clock;
        var t = Transform;
        var fixedTime = (float)clock.FixedTime;
        var r = CollisionRadius;
        // The off-screen check runs at most once per interval, 0.1 s by default, while the border
        // reflection below runs at every step.
        if (fixedTime - lastPositionCheckTime >= positionCheckInterval)
        {
            lastPositionCheckTime = fixedTime;
            if (helper.CheckAndRecoverFromOutOfScreen(SceneObject.InstanceId, t.Position, new Vector3(dir, 0), r, out var pos, out var newDir))
                StartRoutine(Recover(pos, newDir, OffScreenReason));
        }
        if (helper.CheckScreenBorderReflection(t.Position, new Vector3(dir, 0), speed, clock.FixedDeltaTime, r,
                AtomCtrlCollR_K, out var bounceDir, out var bouncePos))
        {
            Direct = new Vector2(bounceDir.X, bounceDir.Y);
            rb.MovePosition(new Vector2(bouncePos.X, bouncePos.Y));
            rb.Velocity = dir * speed;
            MsgHelperFunc.Atom_DirectionChange(this);
        }
        Move();
        var p = t.Position;
        // Movement of 0.01 units or less is not recorded. The helper receives the position before
        // this movement, not the new one.
        if (!isRecovering && Vector3.Distance(p, lastFramePosition) > 0.01f)
        {
            helper.UpdateValidPosition(SceneObject.InstanceId, lastFramePosition);
            lastFramePosition = p;
        }
        var board = BroadCtrl.instance;
        if (board != null && board.IsOut(t)) Dead(0);
        if (rb.Velocity.LengthSquared() < 1e-10f)
        {
            LogStream.Warning("AtomCtrl: " + SceneObject.Name + " has zero velocity, resetting speed.");
            Move();
        }
    }

    private void Move()
    {
        if (rig2D == null) return;
        var v = dir * speed;
        // Code can assign the speed field directly, past the Speed property's limit, so the cap is
        // applied here too: speed 60 with MaxSpeed 50 flies at 50.
        if (v.Length() > MaxSpeed) v = Vector2.Normalize(v) * MaxSpeed;
        rig2D.Velocity = v;
    }

    /// <summary>Puts the atom back where it may fly and gives it its corrected way one physics step later.</summary>
    private IEnumerator Recover(Vector3 pos, Vector3 newDir, string reason)
    {
        // Must be cleared at the end, or FixedUpdate would stay switched off; Reset also clears it
        // for a reused atom.
        isRecovering = true;
        LogStream.Info(string.Format("[{0}] 原位置: {1}, 恢复位置: {2}, 新方向: {3}", reason, Transform.Position, pos, newDir));
        if (rig2D != null)
        {
            rig2D.Velocity = Vector2.Zero;
            rig2D.MovePosition(new Vector2(pos.X, pos.Y));
        }
        Transform.Position = pos;
        yield return WaitFixedStep.Instance;
        // A corrected direction of length 0.1 or less is taken as none, and the atom keeps its old
        // way.
        if (newDir.Length() > 0.1f)
        {
            Direct = new Vector2(newDir.X, newDir.Y);
            if (rig2D != null) rig2D.Velocity = dir * speed;
        }
        MsgHelperFunc.Atom_DirectionChange(this);
        // Makes the next movement count from the recovered place instead of the one off screen.
        lastFramePosition = pos;
        isRecovering = false;
    }
}
