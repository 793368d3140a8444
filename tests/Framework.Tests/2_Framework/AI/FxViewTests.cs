/*
 * Builds one effect by hand, with a trail, a particle system of its own and another on an inactive
 * child, and watches what set-up, hiding, showing and running out of time do to them. Run moves
 * the effect and steps frames so that trail points and particles grow by one a frame, which makes
 * the expected counts plain numbers. Build must come before Run, since it fills the fields they
 * share.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.AI;

/// <summary>An effect's trail and particle systems: restarted when it is shown, cleared when it is hidden.</summary>
public class FxViewTests : UnitTestBase
{
    private Fx _fx = null!;
    private TrailRenderer _trail = null!;
    private ParticleSystem _sparks = null!, _embers = null!;

    /// <summary>
    /// The root is inactive while the parts are added, because activation triggers the set-up that
    /// collects them and hands out the order layer.
    /// </summary>
    private Fx Build(int orderLayer = 30)
    {
        var root = new SceneObject("Comet");
        root.SetActive(false);
        _fx = root.AddComponent<Fx>();
        _fx.OrderLayer = orderLayer;
        _fx.ttl = 5f;
        _trail = root.AddComponent<TrailRenderer>();
        _sparks = root.AddComponent<ParticleSystem>();
        // 8 particles a second over frames of 0.125 seconds makes one particle a frame.
        _sparks.EmissionRate = 8f;
        var hidden = new SceneObject("embers", root.Transform);
        _embers = hidden.AddComponent<ParticleSystem>();
        // An inactive child, to show that set-up does not skip particle systems on objects that
        // are switched off.
        hidden.SetActive(false);
        root.SetActive(true);
        return _fx;
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Moved before the frame is stepped, so that each frame finds a new position and the
            // trail gains a point.
            _fx.Transform.Position += new Vector3(1f, 0, 0);
            Host.Frame(0.125);
        }
    }

    [Fact]
    public void Set_up_collects_the_trail_and_every_particle_system_and_gives_them_the_order_layer()
    {
        Build(orderLayer: 42);

        Assert.Same(_trail, _fx.trail);
        // The order counts too: the root's own system comes before the child's.
        Assert.Equal(new[] { _sparks, _embers }, _fx.particleSystems);
        Assert.All(_fx.particleSystems!, ps => Assert.Equal(42, ps.SortingOrder));
        Assert.True(_sparks.IsPlaying && _embers.IsPlaying && _trail.Emitting);
    }

    [Fact]
    public void Hiding_clears_the_view_and_showing_again_starts_it_afresh()
    {
        Build();
        Run(4);
        Assert.Equal((4, 4), (_trail.PositionCount, _sparks.ParticleCount));

        _fx.SceneObject.SetActive(false);
        // Hiding empties the trail and also disables it, so no line can be drawn from the old
        // place to the next one.
        Assert.Equal((0, false, false), (_trail.PositionCount, _trail.Emitting, _trail.Enabled));
        Assert.Equal((0, false), (_sparks.ParticleCount, _sparks.IsPlaying));
        Assert.False(_embers.IsPlaying);

        _fx.SceneObject.SetActive(true);
        Assert.Equal((0, true, true), (_trail.PositionCount, _trail.Emitting, _trail.Enabled));
        Assert.True(_sparks.IsPlaying && _embers.IsPlaying);
        Run(2);
        // 2 and not 6: nothing of the four frames before hiding is left.
        Assert.Equal((2, 2), (_trail.PositionCount, _sparks.ParticleCount));
    }

    [Fact]
    public void An_effect_that_runs_out_of_time_clears_itself_and_the_view_calls_leave_its_end_time_alone()
    {
        Build();
        Run(2);
        // Taken before the view calls; neither clearing nor restarting may lengthen or shorten the
        // effect's life.
        float end = _fx.et;
        _fx.ClearView();
        Assert.Equal((0, 0, end), (_trail.PositionCount, _sparks.ParticleCount, _fx.et));
        _fx.RestartView();
        Assert.True(_sparks.IsPlaying && _trail.Enabled);
        Assert.Equal(end, _fx.et);

        // 100 frames of 0.125 are 12.5 seconds, well past the 5 seconds to live, so a timeout here
        // means the effect never ended.
        Assert.True(Host.RunUntil(() => !_fx.SceneObject.ActiveSelf, 100, 0.125));
        Assert.Equal((0, false), (_sparks.ParticleCount, _trail.Enabled));
    }

    [Fact]
    public void A_set_particle_array_is_kept_and_null_or_empty_order_arrays_are_ignored()
    {
        var root = new SceneObject("Preset");
        root.SetActive(false);
        var fx = root.AddComponent<Fx>();
        var only = root.AddComponent<ParticleSystem>();
        root.AddComponent<ParticleSystem>();
        // Set before activation and holding one of the two systems, so a set-up that collected
        // them afresh would show up as a longer array.
        fx.particleSystems = new[] { only };
        root.SetActive(true);

        Assert.Equal(new[] { only }, fx.particleSystems);
        Assert.Null(fx.trail);
        Utils.SetOrderLayer4ParticleSystem(null, 5);
        Utils.SetOrderLayer4ParticleSystem(Array.Empty<ParticleSystem>(), 5);
        // Still 30 and not 5: the calls with null and with an empty array changed nothing.
        Assert.Equal(30, only.SortingOrder);
    }
}
