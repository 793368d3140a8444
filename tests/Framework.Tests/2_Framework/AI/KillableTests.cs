/*
 * Tests the Killable part by itself: taking damage, dying once, regenerating and being restored.
 * The constructor attaches callbacks that write to one list of strings, so the tests check which
 * reports were made and in what order as well as the resulting hit points.
 */
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.AI;

public class KillableTests : EngineTest
{
    private readonly Killable _k;
    private readonly List<string> _calls = new();

    public KillableTests()
    {
        _k = new SceneObject("part").AddComponent<Killable>();
        _k.attrib = new KillableAttribVo { maxHp = 100, hpUpperSercond = 10 };
        // Must follow the attributes, since it fills the hit points from maxHp. The callbacks are
        // attached afterwards, so the list starts empty.
        _k.ResetKillable();
        _k.OnHpChange = (_, hp, max) => _calls.Add("hp:" + hp + "/" + max);
        _k.OnDamage = (d, hp) => _calls.Add("dmg:" + d + "=" + hp);
        _k.OnDead = () => _calls.Add("dead");
    }

    [Fact]
    public void Damage_lowers_hit_points_to_0_and_kills_once()
    {
        // Writing the field directly reports nothing, so the list below holds the effects of
        // Damage alone.
        _k.hp = 3;
        Assert.False(_k.IsWillDead(2));
        // Reaching exactly 0 counts as death: 3 - 3 kills, 3 - 2 does not. Asking changes nothing.
        Assert.True(_k.IsWillDead(3));
        Assert.True(_k.Damage(5));
        Assert.Equal(0, _k.hp);
        Assert.True(_k.IsDead());
        // The hit points stop at 0, yet OnDamage is given the full 5 and not the 3 that were left.
        Assert.Equal(new[] { "hp:0/100", "dmg:5=0", "dead" }, _calls);

        // A dead part neither takes the hit nor reports another kill.
        Assert.False(_k.Damage(1));
        _k.ForceDead();
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void A_surviving_hit_reports_the_change_and_returns_false()
    {
        Assert.False(_k.Damage(30));
        Assert.Equal(70, _k.hp);
        Assert.Equal(new[] { "hp:70/100", "dmg:30=70" }, _calls);
    }

    /// <summary>
    /// With 10 a second, 95 would become 105 and is capped at 100, while 50 becomes 60.
    /// </summary>
    [Theory]
    [InlineData(95, false, 100)]
    [InlineData(50, false, 60)]
    [InlineData(0, true, 0)] // no regeneration while dead
    public void Hit_points_come_back_each_second_up_to_the_maximum(int hp, bool dead, int expected)
    {
        _k.hp = hp;
        _k.isDead = dead;
        _k.OnUpdatePerSecond();
        Assert.Equal(expected, _k.hp);
    }

    [Fact]
    public void SetHp_caps_at_the_maximum_and_enabling_restores_the_part()
    {
        _k.SetHp(150, true);
        Assert.Equal(100, _k.hp);
        // The callback receives the requested 150, while the stored value is the capped 100.
        Assert.Equal("hp:150/100", _calls[^1]);

        _k.ForceDead();
        Assert.Equal("dead", _calls[^1]);
        _k.SceneObject.SetActive(false);
        // Enabling again fills the hit points and clears the death mark, which lets a reused
        // object start alive.
        _k.SceneObject.SetActive(true);
        Assert.Equal((100, false), (_k.hp, _k.isDead));
    }
}
