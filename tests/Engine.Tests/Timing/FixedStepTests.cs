/*
 * Runs the host's loop by hand with chosen frame lengths and counts the fixed steps that come out,
 * seen by a scene component, by a system registered on the loop and by the clock. The second test
 * drives a FixedStepper alone, without the loop.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Tests.Hosting;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class FixedStepTests : HostTestBase
{
    private sealed class Counter : Component
    {
        public int Steps;
        public float DeltaSeen;
        protected internal override void FixedUpdate() { Steps++; DeltaSeen = Clock.DeltaTime; }
    }

    private sealed class Physics : IFixedStepSystem
    {
        public int Steps;
        public void Step(float step) => Steps++;
    }

    /// <summary>
    /// The expected count is scale × frame × frames divided by the 0.02 step, rounded down: 3 ×
    /// 0.01 × 10 = 0.3 s gives 15.
    /// </summary>
    [Theory]
    // time scale, frame length, frames, fixed steps expected
    [InlineData(1f, 0.02, 10, 10)]
    [InlineData(3f, 0.02, 10, 30)]
    [InlineData(0f, 0.02, 10, 0)]
    [InlineData(1f, 0.01, 10, 5)]
    [InlineData(3f, 0.01, 10, 15)]
    [InlineData(1f, 0.019, 1, 0)]  // before
    [InlineData(1f, 0.02, 1, 1)]   // at
    [InlineData(1f, 0.021, 1, 1)]  // after
    [InlineData(3f, 0.0066, 1, 0)]
    [InlineData(3f, 0.02 / 3, 1, 1)]
    [InlineData(1f, 1.0, 1, 50)]   // a long manual frame is not clamped
    [InlineData(1f, 1.0 / 60, 60, 50)]
    public void FixedSteps_FollowScaledTime(float scale, double frame, int frames, int expected)
    {
        var counter = new SceneObject("c").AddComponent<Counter>();
        var physics = new Physics();
        Host.Loop.AddFixed(physics);
        Host.Clock.TimeScale = scale;
        Host.Frames(frames, frame);
        Assert.Equal(expected, counter.Steps);
        Assert.Equal(expected, physics.Steps);
        Assert.Equal(expected, Host.Clock.FixedStepCount);
        Assert.Equal(expected * 0.02, Host.Clock.FixedTime, 9);
        // Inside a fixed step DeltaTime is the step length, whatever the frame length; with no
        // step the field was never written.
        if (expected > 0) Assert.Equal(0.02f, counter.DeltaSeen);
    }

    [Fact]
    public void Stepper_DropsTheExcessOfAStall()
    {
        var s = new FixedStepper(0.02, maxStepsPerFrame: 5);
        // One second holds 50 steps; the cap of 5 applies and the rest is thrown away, so the next
        // 0.025 s gives just one step.
        Assert.Equal(5, s.Advance(1.0));
        Assert.Equal(0, s.Pending);
        Assert.Equal(1, s.Advance(0.025));
        Assert.Equal(0.005, s.Pending, 9);
    }
}
