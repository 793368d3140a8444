/*
 * Moves the fish each frame while canMove is set. RestTrigger starts a change between swimming and
 * resting when the idle timer runs out, and Swim carries that change through, eases the speed,
 * tests the screen border and writes the position. FaceWay then flips the body to match the
 * heading, and BonusWatch polls for a changed speed bonus. They share the direction signs, the
 * idle flags and the timers, so the order in Update matters: a rest begun this frame is already
 * acted on by Swim.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Scene;

namespace Game;

public partial class Fish
{
    protected override void Update()
    {
        if (!canMove) return;
        var dt = Clock.DeltaTime;
        RestTrigger(dt);
        Swim(dt);
        FaceWay();
        BonusWatch(dt);
    }

    // Also while resting: a bump or the look ahead can turn a fish that is not swimming.
    private void FaceWay()
    {
        if (body == null) return;
        var s = body.Transform.LocalScale;
        if (MathF.Sign(s.X) != direction) body.Transform.LocalScale = new Vector3(MathF.Abs(s.X) * direction, s.Y, s.Z);
    }

    /// <summary>
    /// Awake and resting spells share idleTimer. During a transition the timer keeps counting but
    /// cannot trigger anything; Swim zeroes it and rolls a new interval when the transition ends.
    /// </summary>
    private void RestTrigger(float dt)
    {
        idleTimer += dt;
        if (isEnteringIdle || isExitingIdle || idleTimer < idleInterval) return;
        if (isIdle) StartExitingIdle();
        else StartEnteringIdle();
    }

    private void Swim(float dt)
    {
        var baseSpeed = GetCurrentBaseSpeed();
        if (isEnteringIdle)
        {
            transitionTimer += dt;
            var t = Math.Clamp(transitionTimer / idleTransitionTime, 0, 1);
            // The target falls in a straight line over the transition: with idleTransitionTime
            // 0.5, after 0.25 s t is 0.5 and the target is half the base speed. currentSpeed lags
            // behind it, which is why it is forced to 0 at the end.
            targetSpeed = baseSpeed * (1 - t);
            if (transitionTimer >= idleTransitionTime)
            {
                currentSpeed = 0;
                isIdle = true;
                isEnteringIdle = false;
                transitionTimer = 0;
                targetSpeed = 0;
                idleTimer = 0;
                idleInterval = GameRandom.RangeF(1, 3);
            }
        }
        else if (isExitingIdle)
        {
            transitionTimer += dt;
            var t = Math.Clamp(transitionTimer / idleTransitionTime, 0, 1);
            // The variation is rolled again each frame while waking, scaled by t so that the fish
            // starts from near standstill.
            targetSpeed = (baseSpeed + GameRandom.RangeF(-speedVariation, speedVariation)) * t;
            if (transitionTimer >= idleTransitionTime)
            {
                isExitingIdle = false;
                isIdle = false;
                transitionTimer = 0;
                idleTimer = 0;
                idleInterval = GameRandom.RangeF(5, 12);
                if (GameRandom.RangeF(0, 1) < 0.3f) direction = -direction;
                if (GameRandom.RangeF(0, 1) < 0.4f) yDirection = -yDirection;
            }
        }
        // isIdle stays true until waking has finished, so the transition flags are needed to tell
        // a fish at rest from one already picking up speed.
        var resting = isIdle && !isEnteringIdle && !isExitingIdle;
        var radius = FishRadius();
        var helper = reflectionHelper;
        var pos = Transform.Position;
        var d = SwimDir();
        // The border along the way the fish heads now; the later tests of this frame reuse it while the way stays.
        var border = new BorderSeen(helper, pos, d, direction, yDirection);
        // Looks two frames ahead and only turns the fish; the corrected position is dropped. It
        // runs before the resting check, so a fish lying still can turn too.
        if (helper != null && ReflectionHelper.ReflectAtBorder(border.found, border.hit, border.normal, pos, d, currentSpeed, 2 * dt,
                radius, collisionRadiusK, out var look, out _))
            TakeSigns(look);
        if (resting) return;
        if (!isIdle && !isEnteringIdle && !isExitingIdle)
        {
            speedChangeTimer += dt;
            if (speedChangeTimer >= speedChangeInterval)
            {
                targetSpeed = baseSpeed + GameRandom.RangeF(-speedVariation, speedVariation);
                speedChangeTimer = 0;
                speedChangeInterval = GameRandom.RangeF(1.5f, 3);
                // The vertical flip is skipped close to a border, so that a random turn does not
                // compete with the reflection there.
                if (GameRandom.RangeF(0, 1) < yDirectionChangeChance && !NearBorder(ref border, pos, dt, radius)) yDirection = -yDirection;
            }
        }
        // Closes part of the gap to the target: at a frame time of 0.02 s, 4 percent of it. The
        // clamp stops a frame longer than half a second from overshooting.
        currentSpeed += (targetSpeed - currentSpeed) * Math.Clamp(2 * dt, 0, 1);
        // The look ahead or the random flip may have changed the signs, so the direction and the
        // border seen along it are brought up to date before the real step.
        d = SwimDir();
        border.Renew(pos, d, direction, yDirection);
        if (helper != null && ReflectionHelper.ReflectAtBorder(border.found, border.hit, border.normal, pos, d, currentSpeed, dt,
                radius, collisionRadiusK, out var bounce, out var fixedPos))
        {
            TakeSigns(bounce);
            // On a bounce the corrected position replaces the ordinary step, so the bob and the
            // range limit are left out for this frame.
            Transform.Position = fixedPos;
        }
        else
        {
            var x = pos.X + currentSpeed * direction * dt;
            // The drift is ySpeedRatio of the swimming speed, and the sine adds a bob of at most
            // 0.1 units per second either way.
            var y = pos.Y + currentSpeed * yDirection * ySpeedRatio * dt + dt * MathF.Sin(2 * (float)Clock.Time) * 0.1f;
            if (limitSwimRange)
            {
                // The signs are set toward the spawn point, not flipped, so a fish already heading
                // back is not turned out again. With spawn X 3 and radius 1, an x of 4.2 becomes 4
                // and direction becomes -1.
                if (x < spawnPosition.X - swimRangeRadius) { x = spawnPosition.X - swimRangeRadius; direction = 1; }
                else if (x > spawnPosition.X + swimRangeRadius) { x = spawnPosition.X + swimRangeRadius; direction = -1; }
                if (y < spawnPosition.Y - swimRangeRadius) { y = spawnPosition.Y - swimRangeRadius; yDirection = 1; }
                else if (y > spawnPosition.Y + swimRangeRadius) { y = spawnPosition.Y + swimRangeRadius; yDirection = -1; }
            }
            Transform.Position = new Vector3(x, y, pos.Z);
        }
    }

    /// <summary>
    /// Tests the present heading, before any flip, with three frames of reach and twice the radius,
    /// which makes it more cautious than the tests that turn the fish.
    /// </summary>
    private bool NearBorder(ref BorderSeen border, Vector3 pos, float dt, float radius)
    {
        if (reflectionHelper == null) return false;
        var d = SwimDir();
        border.Renew(pos, d, direction, yDirection);
        return ReflectionHelper.ReflectAtBorder(border.found, border.hit, border.normal, pos, d, currentSpeed, 3 * dt, 2 * radius,
            collisionRadiusK, out _, out _);
    }

    /// <summary>Where the way from a position meets the screen border; looked up again only when the way changes
    /// (the same signs give the same direction, bit for bit).</summary>
    private struct BorderSeen
    {
        private readonly ReflectionHelper? _helper;
        private int _x, _y;
        public bool found;
        public Vector3 hit, normal;

        public BorderSeen(ReflectionHelper? helper, Vector3 pos, Vector3 d, int x, int y)
        {
            _helper = helper;
            _x = x;
            _y = y;
            hit = normal = Vector3.Zero;
            found = helper != null && helper.screenBorderHelper.CheckScreenBorder(pos, d, out hit, out normal);
        }

        public void Renew(Vector3 pos, Vector3 d, int x, int y)
        {
            // Only the signs are compared, so a caller must pass the same position as at
            // construction. Swim does, as it reads pos once and writes the transform last.
            if (x == _x && y == _y) return;
            _x = x;
            _y = y;
            found = _helper != null && _helper.screenBorderHelper.CheckScreenBorder(pos, d, out hit, out normal);
        }
    }

    private Vector3 SwimDir() => FieldMath.Normalize(new Vector3(direction, ySpeedRatio * yDirection, 0));

    /// <summary>
    /// Reduces a reflected direction to signs. A zero component counts as -1, so neither sign can
    /// become 0 and stop the fish.
    /// </summary>
    private void TakeSigns(Vector3 d)
    {
        direction = d.X > 0 ? 1 : -1;
        yDirection = d.Y > 0 ? 1 : -1;
    }

    /// <summary>The larger of the body's scale components; a fish keeps that far from the edges.</summary>
    public float FishRadius()
    {
        if (body == null) return 0.5f;
        var s = body.Transform.LocalScale;
        // X needs its absolute value because FaceWay makes it negative for a fish heading left.
        return Math.Max(MathF.Abs(s.X), s.Y);
    }

    private void BonusWatch(float dt)
    {
        var plus = PlusService.Instance;
        if (plus?.AttribPlusTotle == null) return;
        bonusCheckTimer += dt;
        if (bonusCheckTimer < bonusCheckInterval) return;
        bonusCheckTimer = 0;
        if (MathF.Abs(plus.GetFishSpeedUpdate(fishType) - lastSpeedBonus) > 0.001f) ReComputUpdatePlus();
    }
}
