/*
 * Checks how a unit's damageOnHit part hurts another unit, both through a physics contact and
 * through direct calls to Hurt. Units come from the pools with 10 hit points, and the rolls are
 * scripted before the hit in the order they are drawn: damage first, then the critical roll. A hit
 * is judged by the hit points left and by the MsgStr_UnitHit message. The scripted source replaces
 * shared random state, so the constructor puts it in and Dispose takes it out.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Randomness;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.AI;

public class DamageOnHitTests : UnitTestBase
{
    private readonly ScriptedRandomSource _rolls = new();

    public DamageOnHitTests()
    {
        // Without gravity units do not fall away from where they were spawned, so their distance
        // decides whether they touch.
        Physics2D.Install(Host).Gravity = Vector2.Zero;
        GameRandom.UseShared(_rolls);
        LoadDefaultPools();
    }

    /// <summary>
    /// The defaults critRate 0 and critK 1 leave the drawn damage as it is. The unit stands at the
    /// origin unless x is given, so a fish at 0.8 touches it and one at 5 does not.
    /// </summary>
    private TestUnit Attacker(int atkMin, int atkMax, int critRate = 0, float critK = 1f, float x = 0)
    {
        var unit = SpawnFish(UnitForce.G1, x);
        unit.damageOnHit!.attrib = new DamageAttribVo { atkMin = atkMin, atkMax = atkMax, critRate = critRate, critK = critK };
        return unit;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_physics_contact_damages_the_other_unit_and_announces_the_hit_after_it(bool trigger)
    {
        var atom = Attacker(3, 4);
        atom.GetComponent<CircleCollider2D>()!.IsTrigger = trigger;
        var fish = SpawnFish(UnitForce.G2, 0.8f);
        fish.killable!.OnDamage = (_, hp) => Journal.Add("damaged:" + hp);
        // 3 is the damage, 50 the critical roll.
        _rolls.Ints(3, 50);

        Host.Frame(0.02);

        Assert.Equal(7, fish.killable.hp);
        Assert.Equal(10, atom.killable!.hp); // the fish deals no contact damage
        // The victim's OnDamage runs before the message goes out, so a listener finds the hit
        // points already lowered.
        Assert.Equal(new[] { "damaged:7", "heard:MsgStr_UnitHit" }, Journal);
        var hit = Assert.Single(HeardOf(Evts.MsgStr_UnitHit));
        Assert.Equal(3, hit.dataObj_0);
        Assert.Same(atom, hit.dataObj_1);
        Assert.Same(fish, hit.dataObj_2);
        Assert.Same(atom, hit.feedback_from);
        var point = (Vector3)hit.feedback_pos!;
        // The point of the fish's shape nearest the atom (bodies pushed apart a little on a collision).
        Assert.InRange(point.X, 0.2f, 0.4f);
        Assert.Equal(0f, point.Z);
        // Both rolls are used up: the critical roll is drawn even though critRate is 0.
        Assert.Equal(0, _rolls.RemainingInts);
    }

    [Fact]
    public void Layers_that_do_not_collide_never_hurt()
    {
        Physics2D.IgnoreLayerCollision(PhysicsLayers.G1, PhysicsLayers.G2);
        Attacker(3, 4);
        var fish = SpawnFish(UnitForce.G2, 0.8f);
        // At this distance the two units touch in the contact test, so the ignored layer pair is
        // what keeps the fish whole here.
        Host.Frames(3, 0.02);
        Assert.Equal(10, fish.killable!.hp);
        Assert.Empty(HeardOf(Evts.MsgStr_UnitHit));
    }

    /// <summary>
    /// A critical hit needs a roll below critRate: at rate 50 a roll of 49 gives 5 x 1.5 = 7.5,
    /// dealt as 7, while a roll of 50 leaves 5.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0, 2f, 3, 0, 3)] // critRate 0 never crits
    [InlineData(3, 4, 100, 2f, 3, 99, 6)] // critRate 100 always crits
    [InlineData(5, 6, 50, 1.5f, 5, 49, 7)] // 1.5 x 5 truncates to 7
    [InlineData(5, 6, 50, 1.5f, 5, 50, 5)]
    public void Damage_is_drawn_then_a_critical_roll_multiplies_it(int min, int max, int rate, float k, int roll, int critRoll, int dealt)
    {
        var atom = Attacker(min, max, rate, k);
        // Out of touching distance, so the damage can come from the direct call alone.
        var fish = SpawnFish(UnitForce.G2, 5f);
        _rolls.Ints(roll, critRoll);
        atom.damageOnHit!.Hurt(fish.killable, Vector2.Zero);
        Assert.Equal(10 - dealt, fish.killable!.hp);
        // The message carries the damage after the multiplier, the same figure taken from the hit
        // points.
        Assert.Equal(dealt, HeardOf(Evts.MsgStr_UnitHit)[0].dataObj_0);
    }

    [Fact]
    public void The_named_source_replaces_the_dealer_in_the_announcement()
    {
        var atom = Attacker(1, 2);
        var launcher = SpawnFish(UnitForce.G1, 4f);
        atom.damageOnHit!.damageFrom = launcher;
        var fish = SpawnFish(UnitForce.G2, 8f);
        _rolls.Ints(1, 0);
        atom.damageOnHit.Hurt(fish.killable, Vector2.Zero);
        var hit = HeardOf(Evts.MsgStr_UnitHit)[0];
        // damageFrom changes who is credited with the hit; feedback_from stays with the unit whose
        // part dealt it.
        Assert.Same(launcher, hit.dataObj_1);
        Assert.Same(atom, hit.feedback_from);
    }

    [Fact]
    public void No_hit_points_a_dead_part_a_switched_off_part_or_a_plain_object_mean_no_damage_and_no_message()
    {
        var atom = Attacker(3, 4);
        var fish = SpawnFish(UnitForce.G2, 5f);
        // Takes all 10 hit points without stepping a frame, which leaves the death pending.
        fish.killable!.Damage(10);

        atom.damageOnHit!.Hurt(null, Vector2.Zero);
        atom.damageOnHit.Hurt(fish.killable, Vector2.Zero); // dying: lost its hit points, death still pending
        // Switched off before the next fish appears within touching distance, so the frames below
        // try the contact path with a disabled part.
        atom.damageOnHit.Enabled = false;
        var other = SpawnFish(UnitForce.G2, 0.8f);
        new SceneObject("rock").AddComponent<CircleCollider2D>();
        Host.Frames(2, 0.02);

        Assert.Equal(10, other.killable!.hp);
        Assert.Empty(HeardOf(Evts.MsgStr_UnitHit));
    }

    [Fact]
    public void A_unit_that_died_and_waits_for_its_pool_is_not_hit_by_a_contact()
    {
        Attacker(3, 4);
        var fish = SpawnFish(UnitForce.G2, 0.8f);
        fish.SendEvt(new FsmMsg<UnitFsmEvt>(UnitFsmEvt.Kill));
        // Confirms that the fish is already waiting for its pool before physics is stepped.
        Assert.True(fish.canDestroy);

        Host.Frame(0.02);

        Assert.Equal(10, fish.killable!.hp);
        Assert.Empty(HeardOf(Evts.MsgStr_UnitHit));
    }

    public override void Dispose()
    {
        // Otherwise the scripted rolls would stay in place as the shared source for later tests.
        GameRandom.ResetShared();
        base.Dispose();
    }
}
