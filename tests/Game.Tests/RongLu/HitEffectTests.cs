/*
 * Checks the flash and shake that a hit gives a fish's sprite. The constructor takes one fish from
 * the pool, gives its sprite a known colour and runs a frame; the tests then raise hits through
 * Hit and sample colour and offset frame by frame.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Tests.DDD;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

public class HitEffectTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    private readonly Fish _fish;
    private readonly OnHitShine _shine;

    public HitEffectTests()
    {
        _scene = Own(new FieldScene(Host));
        _fish = (Fish)_scene.Contaner.GetNewUnit("Fish", UnitForce.G2, _scene.FishMgr.Transform, new Vector3(0, -4, 0));
        _fish.SetTypeAndLv(Suits.Hearts, 1, FishType.Soldier, 50);
        _shine = _fish.GetComponentInChildren<OnHitShine>()!;
        _shine.mSpriteRenderer!.Color = new Color(0.2f, 0.4f, 0.6f);
        Host.Frame(0.01);
    }

    /// <summary>
    /// Raises the hit without an atom and without calling ReceiveDamage.
    /// </summary>
    private void Hit(Fish fish) => MsgHelperFunc.FishByHit(fish, null!, 1);

    /// <summary>
    /// Forty frames of 0.01 cover 0.4 seconds, enough for the whole effect to end.
    /// </summary>
    [Fact]
    public void A_hit_flashes_three_times_and_shakes_then_ends_where_it_began()
    {
        var home = _shine.Transform.LocalPosition;
        Hit(_fish);
        var colours = new List<Color>();
        var offsets = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            Host.Frame(0.01);
            colours.Add(_shine.mSpriteRenderer!.Color);
            offsets.Add(_shine.Transform.LocalPosition.X - home.X);
        }
        var inverse = OnHitShine.CalculateInverseColor(new Color(0.2f, 0.4f, 0.6f));
        // A flash is counted when the inverse colour goes away, so one that lasts several frames
        // counts once.
        var flashes = 0;
        for (var i = 1; i < colours.Count; i++)
            if (colours[i - 1].Equals(inverse) && !colours[i].Equals(inverse)) flashes++;
        Assert.Equal(3, flashes);
        Assert.Equal(inverse, colours[5]);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), colours[^1]);
        Assert.True(offsets[0] > 0 && offsets[1] < 0, "the shake follows its pattern");
        Assert.True(Math.Abs(offsets[20]) < Math.Abs(offsets[0]), "and fades");
        Assert.Equal(home, _shine.Transform.LocalPosition);
        Assert.False(_shine.isEffectRunning);
    }

    /// <summary>
    /// The second hit comes 0.12 seconds into the first effect and must reset both counters at
    /// once, before the next frame. The colour at the end has to be the one from before the first
    /// hit, whatever the sprite showed when the second came.
    /// </summary>
    [Fact]
    public void A_second_hit_restarts_the_effect_and_a_hit_on_another_fish_does_nothing()
    {
        Hit(_fish);
        Host.Frames(12, 0.01);
        Hit(_fish);
        Assert.Equal(0, _shine.currentFlashCount);
        Assert.Equal(0, _shine.shakeTimer);
        Host.Frames(40, 0.01);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), _shine.mSpriteRenderer!.Color);

        var other = (Fish)_scene.Contaner.GetNewUnit("Fish", UnitForce.G2, _scene.FishMgr.Transform, new Vector3(2, -4, 0));
        Hit(other);
        Assert.False(_shine.isEffectRunning);
    }
}
