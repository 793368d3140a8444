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
        if (isRecovering || rig2D == null || reflectionHelper == null) return;
        var fixedTime = (float)Clock.FixedTime;
        var id = SceneObject.InstanceId;
        var r = CollisionRadius;
        if (fixedTime - lastPositionCheckTime >= positionCheckInterval)
        {
            lastPositionCheckTime = fixedTime;
            if (reflectionHelper.CheckAndRecoverFromOutOfScreen(id, Transform.Position, new Vector3(dir, 0), r, out var pos, out var newDir))
                StartRoutine(Recover(pos, newDir, OffScreenReason));
        }
        if (reflectionHelper.CheckScreenBorderReflection(Transform.Position, new Vector3(dir, 0), speed, Clock.FixedDeltaTime, r,
                AtomCtrlCollR_K, out var bounceDir, out var bouncePos))
        {
            Direct = new Vector2(bounceDir.X, bounceDir.Y);
            rig2D.MovePosition(new Vector2(bouncePos.X, bouncePos.Y));
            rig2D.Velocity = dir * speed;
            MsgHelperFunc.Atom_DirectionChange(this);
        }
        Move();
        var p = Transform.Position;
        if (!isRecovering && Vector3.Distance(p, lastFramePosition) > 0.01f)
        {
            reflectionHelper.UpdateValidPosition(id, lastFramePosition);
            lastFramePosition = p;
        }
        var board = BroadCtrl.instance;
        if (board != null && board.IsOut(Transform)) Dead(0);
        if (rig2D.Velocity.LengthSquared() < 1e-10f)
        {
            LogStream.Warning("AtomCtrl: " + SceneObject.Name + " has zero velocity, resetting speed.");
            Move();
        }
    }

    private void Move()
    {
        if (rig2D == null) return;
        var v = dir * speed;
        if (v.Length() > MaxSpeed) v = Vector2.Normalize(v) * MaxSpeed;
        rig2D.Velocity = v;
    }

    /// <summary>Puts the atom back where it may fly and gives it its corrected way one physics step later.</summary>
    private IEnumerator Recover(Vector3 pos, Vector3 newDir, string reason)
    {
        isRecovering = true;
        LogStream.Info(string.Format("[{0}] 原位置: {1}, 恢复位置: {2}, 新方向: {3}", reason, Transform.Position, pos, newDir));
        if (rig2D != null)
        {
            rig2D.Velocity = Vector2.Zero;
            rig2D.MovePosition(new Vector2(pos.X, pos.Y));
        }
        Transform.Position = pos;
        yield return WaitFixedStep.Instance;
        if (newDir.Length() > 0.1f)
        {
            Direct = new Vector2(newDir.X, newDir.Y);
            if (rig2D != null) rig2D.Velocity = dir * speed;
        }
        MsgHelperFunc.Atom_DirectionChange(this);
        lastFramePosition = pos;
        isRecovering = false;
    }
}
