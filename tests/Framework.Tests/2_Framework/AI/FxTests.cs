/*
 * Follows a pooled effect from TryGetNewFx through its end time, or the loss of its follow target,
 * back into its pool. Time is the game clock, moved by Host.Frame, and an effect is first hidden
 * and then returned one step later. The last test builds effects by hand to check how their sounds
 * are routed to a mixer group.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.AI;

public class FxTests : UnitTestBase
{
    public FxTests() => LoadDefaultPools();

    /// <summary>
    /// The Spark pool holds a single copy, so a second call while the first effect is out would
    /// give null.
    /// </summary>
    private Fx Spawn() => Contaner.TryGetNewFx("Spark", new Vector3(2, 3, 0), null)!;

    [Fact]
    public void An_effect_ends_on_the_first_frame_past_its_time_to_live_and_the_next_step_returns_it()
    {
        // A start other than 0 shows that the end time is counted from the clock: 10 plus 1 second
        // to live gives 11.
        Clock.TimePassedInWar = 10f;
        var fx = Spawn();
        Assert.Equal(11f, fx.et);
        Assert.Equal(new Vector3(2, 3, 0), fx.Transform.Position);
        Assert.Equal(1, fx.SceneObject.Layer);
        Assert.Equal(7, fx.Transform.GetChild(0).SceneObject.Layer);
        Assert.Equal("Spark", fx.objName);

        Host.Frame(1.0);
        Assert.True(fx.SceneObject.ActiveSelf); // exactly at 11.0
        // The end time must be passed, not just reached: at 11.0 the effect is still shown, at
        // 11.1 it is hidden.
        Host.Frame(0.1);
        Assert.False(fx.SceneObject.ActiveSelf);
        // Hidden but not yet back; the pool gets it in the next step.
        Assert.Empty(Contaner.pools["Spark"].pool);
        Host.Frame(0.1);
        Assert.Single(Contaner.pools["Spark"].pool);
        Assert.Same(Contaner.Transform, fx.Transform.Parent);
        Assert.Same(fx, Contaner.TryGetNewFx("Spark", Vector3.Zero, null));
    }

    [Fact]
    public void An_empty_effect_pool_gives_null_and_bad_keys_fail()
    {
        Spawn();
        Assert.Null(Contaner.TryGetNewFx("Spark", Vector3.Zero, null));
        // The refused request adds nothing to the list of effects in use.
        Assert.Single(Contaner.allFx);
        Assert.Equal("no pool for Nope", Assert.Throws<KeyNotFoundException>(() => Contaner.TryGetNewFx("Nope", Vector3.Zero, null)).Message);
        Assert.Equal("no Fx for Fish", Assert.Throws<InvalidOperationException>(() => Contaner.TryGetNewFx("Fish", Vector3.Zero, null)).Message);
        // The Fish pool exists but its objects carry no Fx; the failed request leaves both of them
        // in the pool.
        Assert.Equal(2, Contaner.pools["Fish"].pool.Count);
    }

    [Fact]
    public void A_following_effect_moves_with_its_target_and_ends_once_the_target_is_gone_and_the_clock_moved()
    {
        var target = new SceneObject("target");
        var fx = Spawn();
        // Far beyond the time stepped here, so the effect can end only through its target.
        fx.SetTTL(999999);
        fx.SetFollow(target.Transform);
        target.Transform.Position = new Vector3(5, 5, 0);
        Host.Frame(10);
        Assert.Equal(new Vector3(5, 5, 0), fx.Transform.Position);
        Assert.True(fx.SceneObject.ActiveSelf);

        // Switching the target off is enough to count as losing it. The effect outlasts the first
        // frame after that and is hidden in the second.
        target.SetActive(false);
        Host.Frame(0.1);
        Assert.True(fx.SceneObject.ActiveSelf);
        Host.Frame(0.1);
        Assert.False(fx.SceneObject.ActiveSelf);
        // The link is dropped at the end, so the copy does not go back to the pool tied to an old
        // target.
        Assert.Null(fx.followTarget);
    }

    [Fact]
    public void Sounds_go_to_the_mixer_group_and_sounds_without_one_fail_at_set_up()
    {
        var routed = new SceneObject("routed");
        // Kept inactive while it is built, so that set-up on activation finds the mixer group and
        // the child's source.
        routed.SetActive(false);
        var fx = routed.AddComponent<Fx>();
        fx.mixerGroup = new AudioMixer().AddGroup("SFX");
        var source = new SceneObject("voice", routed.Transform).AddComponent<AudioSource>();
        routed.SetActive(true);
        Assert.Same(fx.mixerGroup, source.OutputAudioMixerGroup);
        Assert.Equal(2, fx.son!.Length);

        var bare = new SceneObject("bare");
        // Stays inactive, so the routing runs only through the direct call to FillSoundMix below.
        bare.SetActive(false);
        var fx2 = bare.AddComponent<Fx>();
        fx2.objName = "Boom";
        fx2.audioSources = new[] { bare.AddComponent<AudioSource>() };
        Assert.Equal("No AudioMixerGroup found for Boom", Assert.Throws<InvalidOperationException>(() => fx2.FillSoundMix()).Message);
    }
}
