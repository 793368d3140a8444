/*
 * Checks what a physics step does to bodies: bounces, gravity, mass, moves asked for by code,
 * solver passes and the order of callbacks. Some tests call Phys.Step directly to run one step at
 * a time; others run frames through Host, where the clock decides how many steps are due. The
 * expected numbers follow from a step of 0.02 seconds.
 */
using System.Collections;
using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

public class StepTests : PhysicsTestBase
{
    [Fact]
    public void FastSmallCircleKeepsItsSpeedAndStaysInsideAWalledBox()
    {
        var bouncy = new PhysicsMaterial2D(0, 1);
        // The walls are 1 thick and centred 5.5 out, so their inner faces lie at 5 on each side.
        // They are 12 long, so they overlap at the corners and leave no gap.
        foreach (var (n, x, y, w, h) in new[] { ("L", -5.5f, 0f, 1f, 12f), ("R", 5.5f, 0f, 1f, 12f), ("B", 0f, -5.5f, 12f, 1f), ("T", 0f, 5.5f, 12f, 1f) })
            Wall(n, x, y, w, h).col.SharedMaterial = bouncy;
        var (_, rb, col) = Ball("ball", 0.3f, -0.7f, 0.1f);
        col.SharedMaterial = bouncy;
        // The ball is 0.2 across and moves almost a wall's thickness per step, so it could pass
        // into or through a wall between two steps unless its path is checked.
        rb.IsBullet = true;
        rb.FreezeRotation = true;
        rb.Velocity = new Vector2(41f, 23f); // about 0.94 units per step
        float speed0 = rb.Velocity.Length();

        for (int i = 0; i < 10_000; i++)
        {
            Phys.Step(0.02f);
            var p = rb.Position;
            Assert.InRange(p.X, -5f, 5f);
            Assert.InRange(p.Y, -5f, 5f);
            // The speed is compared with the starting speed, not the previous step's, so small
            // losses cannot add up unseen.
            Assert.InRange(rb.Velocity.Length(), speed0 * 0.98f, speed0 * 1.02f);
        }
        Assert.InRange(rb.Transform.Position.X, -5f, 5f);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 50)]
    [InlineData(3f, 150)]
    public void OneSecondOfFramesRunsFiftyStepsTimesTheTimeScale(float scale, int steps)
    {
        // Sixty frames make one second, which the scale stretches before it is cut into steps: 3 /
        // 0.02 = 150. At scale 0 no step runs.
        Host.Clock.TimeScale = scale;
        Host.Frames(60, 1f / 60f);
        Assert.Equal(steps, Phys.StepCount);
    }

    [Fact]
    public void BodyPoseIsWrittenBackAndCodeMovesAreReadBeforeTheStep()
    {
        var (obj, rb, _) = Ball("b", 0, 0);
        rb.Velocity = new Vector2(1, 0);
        Host.Frames(3, 0.02f);
        Assert.Equal(0.06f, obj.Transform.Position.X, 3);

        // The velocity outlives the move, so the next step carries the body from 10 to 10.02.
        obj.Transform.Position = new Vector3(10, 5, 2);
        Host.Frame(0.02f);
        Assert.Equal(10.02f, obj.Transform.Position.X, 3);
        Assert.Equal(5f, obj.Transform.Position.Y, 3);
        Assert.Equal(2f, obj.Transform.Position.Z); // z is the object's own
    }

    [Fact]
    public void MovePositionTakesEffectAtTheNextStepAndMassComesFromTheShape()
    {
        var (_, rb, col) = Ball("b", 0, 0, 0.5f);
        // The mass is the circle's area: pi * 0.5 * 0.5. The new radius set below counts from the
        // next step on.
        Assert.Equal(MathF.PI * 0.25f, rb.Mass, 3);
        col.Radius = 1f;
        Phys.Step(0.02f);
        Assert.Equal(MathF.PI, rb.Mass, 3);

        rb.MovePosition(new Vector2(3, 4));
        // The move is only requested so far; the position changes in the step.
        Assert.Equal(Vector2.Zero, rb.Position);
        Phys.Step(0.02f);
        Assert.Equal(3f, rb.Position.X, 3);
        Assert.Equal(4f, rb.Position.Y, 3);

        var kin = Ball("k", 10, 0).rb;
        kin.BodyType = RigidbodyType2D.Kinematic;
        kin.MovePosition(new Vector2(11, 0));
        Phys.Step(0.02f);
        Assert.Equal(11f, kin.Position.X, 3);
        // A kinematic body is carried to its target and has no velocity left afterwards.
        Assert.Equal(Vector2.Zero, kin.Velocity);
    }

    [Fact]
    public void GravityScalesPerBody()
    {
        Phys.Gravity = new Vector2(0, -10);
        var a = Ball("a", 0, 0).rb;
        var b = Ball("b", 5, 0).rb;
        // With a scale of 0 the second body keeps still, while the first gains 50 * 0.02 * 10 = 10
        // downwards.
        b.GravityScale = 0;
        Steps(50);
        Assert.Equal(-10f, a.Velocity.Y, 2);
        Assert.Equal(0f, b.Velocity.Y);
    }

    // Gravity's force was worked out from the mass before a resized or rescaled shape gave the body its new one,
    // so the body fell slower for that step and stayed slow until it landed.
    [Theory]
    [InlineData("none", 0)]
    [InlineData("box size", 0)]
    [InlineData("box size", 5)]
    [InlineData("box scale", 0)]
    [InlineData("box scale", 5)]
    [InlineData("circle radius", 0)]
    [InlineData("circle radius", 5)]
    [InlineData("circle scale", 5)]
    public void GravityPullsWithTheMassOfTheShapeAsItIsAtTheStep(string change, int stepsBefore)
    {
        Phys.Gravity = new Vector2(0, -10);
        var o = Obj("o", 0, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        // A change that does not start with "box" gets a circle, "none" included; that case
        // resizes nothing and serves as the comparison.
        BoxCollider2D? box = change.StartsWith("box") ? o.AddComponent<BoxCollider2D>() : null;
        CircleCollider2D? circle = box == null ? o.AddComponent<CircleCollider2D>() : null;
        // With 0 the shape changes before the body's first step, with 5 after it has already been
        // falling.
        Steps(stepsBefore);
        switch (change)
        {
            case "box size": box!.Size = new Vector2(2, 1); break;
            case "circle radius": circle!.Radius = 1.5f; break;
            case "box scale" or "circle scale": o.Transform.LocalScale = new Vector3(2, 2, 1); break;
        }
        Steps(1);
        // Each step adds -10 * 0.02 = -0.2 whatever the mass: after five steps and this one, -1.2.
        // A force taken from an old mass would miss that.
        Assert.Equal(-0.2f * (stepsBefore + 1), rb.Velocity.Y, 4);
        Steps(4);
        Assert.Equal(-0.2f * (stepsBefore + 5), rb.Velocity.Y, 4);
    }

    // Two balls dropped deep into each other are pushed apart by the solver's position passes: more passes,
    // more of the overlap gone after one step.
    [Fact]
    public void SolverPassesReachTheStepAndRejectNone()
    {
        float GapAfterOneStep(int positionPasses)
        {
            Phys.PositionIterations = positionPasses;
            // The pairs sit at x = 100 and x = 300, so the second cannot touch the first, which is
            // still in the world.
            var a = Ball("a" + positionPasses, 100 * positionPasses, 0).rb;
            var b = Ball("b" + positionPasses, 100 * positionPasses + 0.4f, 0).rb;
            Steps(1);
            return b.Position.X - a.Position.X;
        }
        float one = GapAfterOneStep(1), three = GapAfterOneStep(3);
        Assert.True(three > one + 0.05f, $"one pass left {one}, three passes {three}");
        Assert.Equal(8, Phys.VelocityIterations);
        Assert.Throws<ArgumentOutOfRangeException>(() => Phys.VelocityIterations = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => Phys.PositionIterations = -1);
        // The rejected value leaves the 3 set by the last call of GapAfterOneStep.
        Assert.Equal(3, Phys.PositionIterations);
    }

    private sealed class FixedStepProbe : Component
    {
        public readonly List<string> Order = new();
        public ContactRecorder? Recorder;

        public IEnumerator Run()
        {
            // On resuming, the routine notes whether the recorder already holds a contact, which
            // tells the order of the two.
            yield return WaitFixedStep.Instance;
            Order.Add(Recorder!.Events.Count > 0 ? "routine after contact" : "routine before contact");
        }
    }

    [Fact]
    public void RoutinesWaitingForTheFixedStepRunAfterItsContactCallbacks()
    {
        var (trig, _) = Wall("zone", 0, 0, 2, 2);
        trig.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        // The ball starts inside the zone, so the first step already makes the contact.
        var ball = Ball("b", 0, 0).obj;
        var rec = ball.AddComponent<ContactRecorder>();
        var probe = ball.AddComponent<FixedStepProbe>();
        probe.Recorder = rec;
        probe.StartRoutine(probe.Run());
        Host.Frame(0.02f);
        Assert.Equal(new[] { "T:Enter:zone" }, rec.Events);
        Assert.Equal(new[] { "routine after contact" }, probe.Order);
    }
}
