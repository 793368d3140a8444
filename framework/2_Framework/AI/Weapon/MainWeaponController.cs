/*
 * Each frame Update drops a target that is gone or inactive, picks the turret on the target's
 * side, turns it with AimTurret and calls Fire once that reports alignment. Fire clears the
 * callback but leaves the target, so the turret keeps tracking without another shot until
 * LockAndFire is called again.
 */
using System.Numerics;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// Turns the top or bottom turret toward a target and, once both base and barrel are aimed, hands the
/// barrel's weapon group to the fire action, once per lock.
/// </summary>
public class MainWeaponController : Component
{
    private const float MaxPitch = 15f;

    public Transform? topTurretBase;
    public Transform? topBarrel;
    public Transform? bottomTurretBase;
    public Transform? bottomBarrel;
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 45f;
    /// <summary>Degrees.</summary>
    public float lockAngleThreshold = 2f;
    public Transform? target;
    public Action<WeaponGroup?>? OnFire;
    public Transform? _currentBase;
    public Transform? _currentBarrel;

    /// <summary>
    /// Replaces a lock in progress, along with its callback if that has not fired yet.
    /// </summary>
    public void LockAndFire(Transform? target, Action<WeaponGroup?>? onFire)
    {
        this.target = target;
        OnFire = onFire;
    }

    protected override void Update()
    {
        if (target == null || !target.SceneObject.ActiveInHierarchy)
        {
            target = null;
            return;
        }
        SelectTurretByTargetPosition();
        if (_currentBase == null || _currentBarrel == null) return;
        if (AimTurret(_currentBase, _currentBarrel, target.Position)) Fire(_currentBarrel);
    }

    public void SelectTurretByTargetPosition()
    {
        // Above or below is judged in this object's own space, so it follows the object's tilt; a
        // height of exactly 0 picks the top turret.
        var local = Transform.InverseTransformPoint(target!.Position);
        var top = local.Y >= 0f;
        _currentBase = top ? topTurretBase : bottomTurretBase;
        _currentBarrel = top ? topBarrel : bottomBarrel;
    }

    public bool AimTurret(Transform turretBase, Transform barrel, Vector3 worldTarget)
    {
        var d = worldTarget - turretBase.Position;
        // A target on the pivot gives no direction, and normalising a zero vector below would
        // yield NaN.
        if (d.LengthSquared() < float.Epsilon) return false;
        var step = rotationSpeed * Clock.DeltaTime;
        var up = turretBase.Up;
        // Removing the part along the up axis leaves only the heading for the base: with up
        // (0,1,0), d (3,4,0) becomes (3,0,0).
        var flat = d - Vector3.Dot(d, up) * up;
        // A target straight along the up axis has no heading, so the base keeps its rotation and
        // counts as aimed.
        var desired = flat.LengthSquared() < 1e-12f ? turretBase.Rotation : WeaponMath.LookRotation(flat, up);
        turretBase.Rotation = WeaponMath.RotateTowards(turretBase.Rotation, desired, step);

        var dir = Vector3.Normalize(d);
        var barrelForward = WeaponMath.Forward(barrel.Rotation);
        var angle = WeaponMath.Angle(barrelForward, dir);
        var right = turretBase.Right;
        var cross = Vector3.Cross(barrelForward, dir);
        // The angle is positive when turning about the turret's right axis closes it; nearly
        // parallel directions give a cross product too short to normalise, hence the length check.
        var signed = cross.LengthSquared() > 1e-12f && Vector3.Dot(Vector3.Normalize(cross), right) > 0f ? angle : -angle;
        if (signed <= MaxPitch)
        {
            var turned = Quaternion.CreateFromAxisAngle(right, signed * MathF.PI / 180f) * barrel.Rotation;
            barrel.Rotation = WeaponMath.RotateTowards(barrel.Rotation, turned, step);
        }
        // Measured after this frame's turn, so the shot can follow in the same frame.
        return WeaponMath.Angle(turretBase.Rotation, desired) < lockAngleThreshold
               && WeaponMath.Angle(WeaponMath.Forward(barrel.Rotation), dir) < lockAngleThreshold;
    }

    public void Fire(Transform barrel)
    {
        if (OnFire != null) OnFire(barrel.SceneObject.GetComponentInChildren<WeaponGroup>());
        OnFire = null;
    }
}
