/*
 * Checks how a TargetSelector picks units around a source transform. It gathers the colliders on
 * its layer mask within a radius, clears the slots of those that are not living units, and returns
 * the nearest unit that remains. The launcher stays at the origin, so a unit's coordinates give
 * its distance directly.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.AI;

public class TargetSelectorTests : UnitTestBase
{
    private readonly TargetSelector _selector;
    private readonly SceneObject _src;

    public TargetSelectorTests()
    {
        _src = new SceneObject("launcher");
        Physics2D.Install(Host).Gravity = Vector2.Zero;
        // Four fish, because the first test has three of them out at once.
        LoadDefaultPools(fishSize: 4);
        // The mask joins the layer of G2 with layer 0, so plain objects such as the wall are hit
        // too and have to be sorted out by the selector.
        _selector = new TargetSelector(Contaner, 8, UnitForceHelper.Force2LayerMask(UnitForce.G2) | 1);
        _selector.SetSrcTransform(_src.Transform);
    }

    [Fact]
    public void The_nearest_living_unit_of_the_masked_forces_is_chosen()
    {
        SpawnFish(UnitForce.G2, 3f);
        var near = SpawnFish(UnitForce.G2, 0f, -2f);
        SpawnFish(UnitForce.G1, 1f); // nearer, but not on the mask
        // On the mask are units at distances 3 and 2, so the one at 2 wins; a radius of 1 reaches
        // neither.
        Assert.Same(near, _selector.GetNearUnit(5f));
        Assert.Null(_selector.GetNearUnit(1f));
    }

    [Fact]
    public void Slots_hold_qualifying_hits_and_dead_or_plain_hits_are_cleared()
    {
        var dead = SpawnFish(UnitForce.G2, 1f);
        var alive = SpawnFish(UnitForce.G2, -1f);
        dead.SendEvt(new FsmMsg<UnitFsmEvt>(UnitFsmEvt.Kill)); // dead, not yet recycled
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider2D>();
        wall.Transform.Position = new Vector3(0, 1, 0);
        var units = new IUnitBase?[8];
        // The dead unit serves as a marker: a slot cleared to null can be told from one that was
        // not written.
        Array.Fill(units, dead);

        // The count is of colliders hit, here dead, alive and wall, and not of units that qualify.
        Assert.Equal(3, _selector.GetNearUnit(2f, ref units));

        // The order of the hits is not assumed; each slot is compared with the collider at the
        // same index.
        var hits = _selector.hitColliders;
        for (var i = 0; i < 3; i++)
            Assert.Equal(hits[i].SceneObject == alive.SceneObject ? alive : null, units[i]);
        Assert.Same(dead, units[3]); // beyond the hits: untouched
        Assert.Same(alive, _selector.GetNearUnit(2f));
    }

    [Fact]
    public void A_unit_that_lost_its_hit_points_is_no_target_while_its_death_is_pending()
    {
        var dying = SpawnFish(UnitForce.G2, 1f);
        var other = SpawnFish(UnitForce.G2, 2f);
        dying.killable!.Damage(100);
        // The death is due in 1 second and no time is stepped, so the unit stays in the state
        // between losing its hit points and dying.
        dying.Dead(1f);

        Assert.Same(other, _selector.GetNearUnit(5f));
        // The dying unit is still registered, so it was passed over for its condition and not
        // because it was gone.
        Assert.Same(dying, Contaner.FindUnitByID(dying.id));
    }

    [Fact]
    public void Of_two_units_at_the_same_distance_the_first_hit_wins()
    {
        SpawnFish(UnitForce.G2, 1f);
        SpawnFish(UnitForce.G2, -1f);
        var units = new IUnitBase?[8];
        Assert.Equal(2, _selector.GetNearUnit(3f, ref units));
        // Compared with the first slot and not with the first fish spawned, since physics decides
        // the order of the hits.
        Assert.Same(units[0], _selector.GetNearUnit(3f));
    }
}
