/*
 * Steps particle systems through frames of a chosen length and compares the live count, the
 * playing state and the recorded drawing with values worked out by hand. Each test gets its system
 * from one helper, which leaves a two-second cycle, a one-second life and no rate emission, and
 * then switches on only what it needs. Nothing moves between frames, so an assertion made straight
 * after a call sees the effect of that call alone.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Rendering;

/// <summary>Particle life cycles on the manual clock: counts alive over time, bursts, rate, stop and clear.</summary>
public class ParticleSystemTests : HostTestBase
{
    // Quarter and eighth seconds add up exactly in binary, so cycle edges fall where the tests say.
    private const double Quarter = 0.25;

    /// <summary>
    /// The system plays from the moment it is added, as the tests that never call Play rely on.
    /// With play false it is stopped and cleared again, so the caller gets one that is idle and
    /// empty.
    /// </summary>
    private static ParticleSystem System(string name = "fx", Transform? parent = null, bool play = true)
    {
        var o = new SceneObject(name, parent);
        var ps = o.AddComponent<ParticleSystem>();
        ps.EmissionRate = 0f;
        ps.StartLifetime = 1f;
        ps.Looping = false;
        ps.Duration = 2f;
        if (!play) ps.Stop(false, ParticleStopBehavior.StopEmittingAndClear);
        return ps;
    }

    /// <summary>
    /// The count is read after each frame, so entry i is the state at (i + 1) * seconds after the
    /// call.
    /// </summary>
    private List<int> CountsOver(ParticleSystem ps, int frames, double seconds)
    {
        var counts = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            Host.Frame(seconds);
            counts.Add(ps.ParticleCount);
        }
        return counts;
    }

    [Fact]
    public void Bursts_fire_at_their_cycle_times_and_their_particles_die_at_the_end_of_their_life()
    {
        var ps = System();
        ps.Bursts.Add(new ParticleBurst(0f, 10));
        ps.Bursts.Add(new ParticleBurst(0.5f, 5));

        // Eight quarters cover the two-second cycle. The ten show from the first frame and the
        // five from the third, and each burst is counted in four frames of its one-second life, so
        // they overlap only in the third and fourth: 10 + 5 = 15.
        var counts = CountsOver(ps, 8, Quarter);

        Assert.Equal(new[] { 10, 10, 15, 15, 5, 5, 0, 0 }, counts);
        // The two-second cycle has ended and nothing is left: the system has finished.
        Assert.False(ps.IsEmitting);
        Assert.False(ps.IsPlaying);
    }

    /// <summary>
    /// Expected is rate times life: 8 * 0.5 = 4, 16 * 0.5 = 8, 8 * 1 = 8. The last row would reach
    /// 80 but for its limit of 5.
    /// </summary>
    [Theory]
    [InlineData(8f, 0.5f, 100, 4)]
    [InlineData(16f, 0.5f, 100, 8)]
    [InlineData(8f, 1f, 100, 8)]
    [InlineData(80f, 1f, 5, 5)] // the pool caps the count
    public void A_looping_rate_settles_at_rate_times_life(float rate, float life, int max, int expected)
    {
        var ps = System();
        ps.Looping = true;
        ps.Duration = 1f;
        ps.EmissionRate = rate;
        ps.StartLifetime = life;
        ps.MaxParticles = max;
        ps.Play();

        var counts = CountsOver(ps, 40, 0.125);

        // The first 20 frames, 2.5 seconds, are left out because the count is still building up;
        // the longest life here is one second. The other 20 span several one-second cycles, so a
        // loop restart must not disturb the count either.
        Assert.All(counts.GetRange(20, 20), c => Assert.Equal(expected, c));
        Assert.True(ps.IsEmitting);
    }

    [Fact]
    public void Stop_lets_particles_live_out_and_stop_with_clear_removes_them_at_once()
    {
        var ps = System();
        ps.Looping = true;
        ps.EmissionRate = 8f;
        // At 8 a second and 0.125 seconds a frame, one particle is born per frame, so their ages
        // are spaced one frame apart.
        Host.Frames(8, 0.125);
        int before = ps.ParticleCount;

        ps.Stop();
        Host.Frame(0.125);
        // With births spaced one frame apart, just the oldest particle reaches its end in this
        // frame, and after Stop no new one replaces it.
        Assert.Equal(before - 1, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        // Twenty frames are 2.5 seconds, well over the one second the youngest particle can still
        // have. IsPlaying has to stay true until the last one is gone.
        Assert.True(Host.RunUntil(() => !ps.IsPlaying, 20, 0.125));
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        Host.Frames(4, 0.125);
        ps.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        // No frame runs between the stop and this check, so the clearing cannot be left to the
        // next update.
        Assert.Equal((0, false), (ps.ParticleCount, ps.IsPlaying));
    }

    [Fact]
    public void Clear_empties_a_playing_system_that_goes_on_emitting_and_play_and_stop_reach_children()
    {
        var parent = System("parent");
        parent.Looping = true;
        parent.EmissionRate = 8f;
        // The child starts idle so that its later particles can only come from the parent's Play
        // reaching it.
        var child = System("child", parent.Transform, play: false);
        child.Looping = true;
        child.EmissionRate = 8f;
        Host.Frames(4, 0.125);
        Assert.Equal((4, 0), (parent.ParticleCount, child.ParticleCount));

        parent.Clear();
        Assert.Equal(0, parent.ParticleCount);
        parent.Play(); // already emitting: carries on; the child starts
        // 8 * 0.125 gives one particle per frame: two for the parent since Clear, two for the
        // child since its start.
        Host.Frames(2, 0.125);
        Assert.Equal((2, 2), (parent.ParticleCount, child.ParticleCount));

        // The first argument carries the stop down to the children; the child's count and state
        // are checked for that reason.
        parent.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_and_a_disabled_system_does_not_play_on_enable_when_told_not_to()
    {
        var ps = System();
        ps.Emit(3);
        Host.Clock.TimeScale = 0f;
        // These 100 frames are 25 seconds of unscaled time against a one-second life, so the
        // particles survive only if their ages follow the scaled clock.
        Host.Frames(100, Quarter);
        Assert.Equal(3, ps.ParticleCount);

        Host.Clock.TimeScale = 1f;
        var quiet = System("quiet", play: false);
        quiet.PlayOnEnable = false;
        // Switching the object off and on enables the component a second time, now with
        // PlayOnEnable false.
        quiet.SceneObject.SetActive(false);
        quiet.SceneObject.SetActive(true);
        Assert.False(quiet.IsPlaying);
    }

    [Fact]
    public void Particles_fall_with_gravity_and_are_drawn_as_dots_fading_with_their_colour_over_life()
    {
        var renderer = new RecordingRenderer(540, 960);
        Host.Loop.Renderer = renderer;
        Host.Loop.DrawPasses.Add(new WorldDrawPass(World));
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var ps = System();
        // Without a start speed gravity alone moves the particles, which makes the centre of the
        // bounds predictable.
        ps.StartSpeed = 0f;
        ps.Gravity = new Vector2(0, -8f);
        ps.StartColor = Color.Red;
        var fade = new Gradient();
        // The white colour key leaves the red start colour at full strength, so only alpha changes
        // over the life.
        fade.SetKeys(new[] { new GradientColorKey(Color.White, 0f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
        ps.ColorOverLifetime = fade;
        ps.Emit(2);

        Host.Frame(Quarter);
        Host.Frame(Quarter);

        var dots = renderer.OfKind(DrawKind.FillCircle);
        Assert.Equal(2, dots.Count);
        Assert.All(dots, d => Assert.Equal(0.5f, d.Color.A, 4)); // half-way through a one-second life
        Assert.All(dots, d => Assert.Equal(1f, d.Color.R));
        // v = -2 after the first quarter, -4 after the second: 0.5 + 1 = 1.5 units down, below the centre.
        Assert.Equal(-1.5f, ps.Bounds.Center.Y, 3);
        // Screen y grows downward and the 960 pixel target has its centre at 480, so a fall in the
        // world gives a larger y.
        Assert.True(dots[0].Position.Y > 480f);
    }
}
