/*
 * Moves a chest straight up and down by currentSpeed times yDirection, and turns it when it meets
 * an edge, an obstacle or a hit. Each of those reactions sets a new direction, restarts
 * speedChangeTimer and asks for a targetSpeed that is a multiple of the base speed.
 * SetInfoAndReset loads a chest's data and readies it, while Reset readies the same chest again.
 * Damage and death are also announced through MsgHelperFunc.
 */
using System.Globalization;
using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The treasure chest of a HardCore run: drifts up and down, bounces off the screen's edges and
/// gives its loot to the atom that opens it.</summary>
public class TreasureLoot : IFloatingObj
{
    public const string LootSheet = "T/TreasureLoot/loot";

    public TreasureLootTO? data;
    public TextLabel? mLevelText;
    public float spawnSafeDistance = 1.5f;
    public int yDirection = 1;

    protected override void Update()
    {
        if (!canMove) return;
        HandleSpeedChange();
        // Scaling by the frame time makes the speed units per second: speed 2 going down over 0.02
        // s moves the chest by -0.04. X stays 0, so there is no sideways drift.
        ApplyMovement(new Vector3(0, currentSpeed * yDirection * Clock.DeltaTime, 0));
    }

    public override void OnInitMovement()
    {
        boundaryType = BoundaryType.Screen;
        // Draws the starting direction at random, up or down with about equal chance.
        yDirection = GameRandom.RangeF(0, 1) > 0.5f ? 1 : -1;
    }

    public override void OnBoundaryHit(Vector3 newDirection)
    {
        // The direction is taken from the sign of the new one instead of being flipped, so the
        // same edge reported twice does not turn the chest back into it. A Y of 0 counts as down.
        yDirection = newDirection.Y > 0 ? 1 : -1;
        speedChangeTimer = 0;
        targetSpeed = 1.2f * GetBaseSpeed();
    }

    public override void OnObstacleCollision(SceneObject other)
    {
        // Only the chest's own direction is known here, so it simply reverses, whatever side the
        // obstacle is on.
        yDirection = -yDirection;
        targetSpeed = 1.5f * GetBaseSpeed();
        speedChangeTimer = 0;
    }

    public override void OnAfterDamage(AtomCtrl atom, int damage)
    {
        // The chest has already turned by the time listeners hear of the hit.
        ChangeDirectionOnHit();
        MsgHelperFunc.TreasureLootHit(this, atom, damage);
    }

    public void ChangeDirectionOnHit()
    {
        yDirection = -yDirection;
        targetSpeed = 1.5f * GetBaseSpeed();
        speedChangeTimer = 0;
        // Redraws the interval as well, between 1 and 2; a boundary or obstacle bounce leaves it
        // as it was.
        speedChangeInterval = GameRandom.RangeF(1, 2);
    }

    public override void OnSurvival(AtomCtrl atom, int damage)
    {
        yDirection = -yDirection;
        speedChangeTimer = 0;
        targetSpeed = 1.8f * GetBaseSpeed();
        speedChangeInterval = GameRandom.RangeF(0.5f, 1.5f);
    }

    public override void OnAfterDeath(AtomCtrl atom)
    {
        // The loot goes to the atom before the death is announced. Without an atom the loot step
        // is skipped, but the message is still sent.
        atom?.TakeTreasureLoot(lv);
        MsgHelperFunc.TreasureLootDead(this, atom, 0);
    }

    public void SetInfoAndReset(TreasureLootTO to)
    {
        data = to;
        // Hit points and level are copied before the resets below, so those run with the new
        // chest's values and not with the previous ones.
        baseHp = to.maxHp;
        lv = to.lv;
        ResetHP();
        AdjustSpawnPosition();
        InitMovementBase();
        if (spriteRenderer != null) spriteRenderer.Sprite = ResDB.LoadSpriteMultiple(LootSheet, to.prefabPath);
        if (mLevelText != null) mLevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", lv);
    }

    /// <summary>Keeps a new chest clear of the screen's edges.</summary>
    public void AdjustSpawnPosition()
    {
        var cam = CameraHolder.GetMainCamera();
        if (cam == null) return;
        var view = cam.WorldView;
        // The object's radius is added so that its rim, not its centre, keeps the safe distance.
        // With 1.5 and a radius of 0.5 the inset is 2, and a view from -5 to 5 holds the centre
        // between -3 and 3.
        var inset = spawnSafeDistance + GetObjectRadius();
        var p = Transform.Position;
        var x = p.X;
        var y = p.Y;
        if (x < view.X + inset) x = view.X + inset;
        else if (x > view.X + view.Width - inset) x = view.X + view.Width - inset;
        if (y < view.Y + inset) y = view.Y + inset;
        else if (y > view.Y + view.Height - inset) y = view.Y + view.Height - inset;
        // Written only when a limit was applied; Z is kept.
        if (x != p.X || y != p.Y) Transform.Position = new Vector3(x, y, p.Z);
    }

    /// <summary>
    /// Starts the current chest over where it stands, moved inward if needed; data, level, picture
    /// and label stay.
    /// </summary>
    public void Reset()
    {
        ResetHP();
        AdjustSpawnPosition();
        InitMovementBase();
    }

    /// <summary>
    /// Update returns early while this is off, so speed changes pause together with the movement
    /// and the direction is kept.
    /// </summary>
    public void StopMovement() => canMove = false;

    public void StartMovement() => canMove = true;
}
