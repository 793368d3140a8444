/*
 * Tests the life of pooled units: spawn, lookup by id, object or force, updates, death and return
 * to stock. Tests step the game clock with Host.Frame and read the unit's state in between. A
 * scheduled death takes two steps: the frame that passes its moment marks the unit dead and
 * broadcasts it, and the next frame hands it back to the pool. The container keeps two lists by
 * force, one under the force of a unit's first spawn and one that follows the current spawn.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics;
using Engine.Scene;
using Engine.Timing;
using Framework.Tests.Framework.AI;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Mgr;

public class UnitContanerTests : UnitTestBase
{
    /// <summary>
    /// The stock counts below rest on these pools: Fish holds two copies and Spark one, and Spark's
    /// template has no unit.
    /// </summary>
    public UnitContanerTests() => LoadDefaultPools();

    [Fact]
    public void A_spawn_sets_up_registers_places_activates_and_files_the_unit()
    {
        var parent = new SceneObject("Field").Transform;
        // The parent is moved away from the origin so that world and local positions differ: read
        // as local, (1, 2, 0) would end up at (11, 2, 0).
        parent.Position = new Vector3(10, 0, 0);

        var unit = (TestUnit)Contaner.GetNewUnit("Fish", UnitForce.G2, parent, new Vector3(1, 2, 0));

        Assert.True(unit.SceneObject.ActiveInHierarchy);
        Assert.Same(parent, unit.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), unit.Transform.Position);
        Assert.Equal(UnitFsmEnumStatus.Stop, unit.currFSMStatus);
        Assert.Equal(("Fish", UnitForce.G2), (unit.objName, unit.Force));
        Assert.Same(Contaner, unit.contaner);
        Assert.Equal(unit.InstanceId, unit.id);
        Assert.Equal(10, unit.killable!.hp);
        Assert.Equal(PhysicsLayers.G2, unit.SceneObject.Layer);
        // The layer has to reach the child objects too, not just the unit's root.
        Assert.Equal(PhysicsLayers.G2, unit.Transform.Find("hidden")!.SceneObject.Layer);
        Assert.Same(unit, Contaner.TryGetUnitObj(unit.SceneObject));
        Assert.Same(unit, Contaner.FindUnitByID(unit.id));
        Assert.Same(unit, Contaner.GetComponentFromGobj<TestUnit>(unit.SceneObject));
        // The object is registered but is of another type, which gives null and not a failed cast.
        Assert.Null(Contaner.GetComponentFromGobj<OtherUnit>(unit.SceneObject));
        Assert.Equal(new IUnitBase[] { unit }, Contaner.GetLivingUnitByForce(UnitForce.G2));
        Assert.Equal(new IUnitBase[] { unit }, Contaner.GetUnitByForce(UnitForce.G2));
        Assert.Single(Contaner.pools["Fish"].rented);
    }

    [Fact]
    public void Unknown_ids_and_objects_fail_or_give_null_as_each_lookup_says()
    {
        // Both id lookups throw, each with its own message, whereas the lookup by object gives
        // null and a force without units gives an empty list.
        Assert.Equal("no unit for id 42", Assert.Throws<KeyNotFoundException>(() => Contaner.FindUnitByID(42)).Message);
        Assert.Equal("GetUnitById error Id = 42", Assert.Throws<KeyNotFoundException>(() => Contaner.GetUnitById(42)).Message);
        Assert.Null(Contaner.TryGetUnitObj(new SceneObject("wall")));
        Assert.Empty(Contaner.GetUnitByForce(UnitForce.N));
    }

    [Fact]
    public void A_spawn_from_an_unknown_pool_or_a_template_without_a_unit_fails_before_anything_changes()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => Contaner.GetNewUnit("Nope", UnitForce.G1, null, Vector3.Zero));
        Assert.Equal("no pool for Nope", e.Message);

        // Here the pool exists but its object has no unit. The copy must still be in stock
        // afterwards, not left among the rented ones.
        Assert.Throws<InvalidOperationException>(() => Contaner.GetNewUnit("Spark", UnitForce.G1, null, Vector3.Zero));
        Assert.Single(Contaner.pools["Spark"].pool);
        Assert.Empty(Contaner.pools["Spark"].rented);
        Assert.Empty(Contaner.GetAllUnit());
        Assert.Empty(Contaner.GetLivingUnitByForce(UnitForce.G1));
    }

    [Fact]
    public void A_scheduled_death_kills_on_the_clock_announces_once_and_the_next_frame_recycles_with_state_reset()
    {
        var unit = SpawnFish();
        // The damage makes the hp check after the respawn meaningful: without it, hp would be 10
        // even if nothing were reset.
        unit.killable!.Damage(4);
        unit.Dead(0.5f);

        // The clock is 0.25 past the call and the death is due at 0.5, so the unit still counts as
        // living.
        Host.Frame(0.25f);
        Assert.Equal(UnitFsmEnumStatus.Stop, unit.currFSMStatus);
        Assert.Same(unit, Contaner.TryGetUnitObj(unit.SceneObject)); // dying, still found

        // 0.25 + 0.5 = 0.75 is past the moment. The model is hidden and canDestroy set, but the
        // object stays active until the next frame.
        Host.Frame(0.5f);
        Assert.Equal(UnitFsmEnumStatus.Dead, unit.currFSMStatus);
        Assert.True(unit.canDestroy);
        Assert.False(unit.model!.ActiveSelf);
        var dead = Assert.Single(HeardOf(Evts.MsgStr_UnitDead));
        Assert.Same(unit, dead.dataObj_0);
        Assert.Null(dead.dataObj_1);
        Assert.Same(unit.SceneObject, dead.feedback_from);
        Assert.Same(unit.Transform, dead.feedback_transform);
        Assert.Equal(Vector3.Zero, (Vector3)dead.feedback_pos!);
        Assert.True(unit.SceneObject.ActiveSelf); // returned by the next step

        Host.Frame(0.1f);
        Assert.False(unit.SceneObject.ActiveSelf);
        Assert.Same(Contaner.Transform, unit.Transform.Parent);
        Assert.Equal(Vector3.Zero, unit.Transform.Position);
        // Recycling clears canDestroy and shows the model again, but leaves the status at Dead;
        // the next spawn is what sets it to Stop.
        Assert.Equal(UnitFsmEnumStatus.Dead, unit.currFSMStatus);
        Assert.False(unit.canDestroy);
        Assert.True(unit.model.ActiveSelf);
        Assert.Empty(Contaner.GetLivingUnitByForce(UnitForce.G1));
        Assert.Equal(2, Contaner.pools["Fish"].pool.Count);

        var again = Contaner.GetNewUnit("Fish", UnitForce.G1, null, new Vector3(3, 0, 0));
        // The unit just returned comes out ahead of the other copy in stock, which lets the test
        // check the reset on the same object.
        Assert.Same(unit, again);
        Assert.Equal(UnitFsmEnumStatus.Stop, unit.currFSMStatus);
        Assert.Equal(10, unit.killable.hp);
        Assert.False(unit.killable.isDead);
        Assert.Single(Contaner.GetAllUnit());
        // Five more seconds pass the old death moment many times over. A moment left from the
        // first life would kill the unit again and send a second message.
        Host.Frames(5, 1f);
        Assert.Single(HeardOf(Evts.MsgStr_UnitDead));
        Assert.Equal(UnitFsmEnumStatus.Stop, unit.currFSMStatus);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Death_waits_until_the_game_clock_is_past_its_moment_and_stands_still_at_time_scale_0(float wait)
    {
        // The start value makes the moments 0.5 and 2.5, which floats hold exactly, so the clock
        // can land right on them.
        Clock.TimePassedInWar = 0.5f;
        var unit = SpawnFish();
        unit.Dead(wait);

        Time.TimeScale = 0f;
        // At time scale 0 the twenty frames add nothing, so the clock still stands at 0.5.
        Host.Frames(20, 1f);
        Assert.Equal(UnitFsmEnumStatus.Stop, unit.currFSMStatus);

        Time.TimeScale = 1f;
        if (wait > 0) Host.Frame(wait); // the clock at the moment itself
        // Clock and moment are equal here, and the comparison is strict, so the unit lives on; the
        // 0.01 that follows tips it over.
        Assert.Equal(UnitFsmEnumStatus.Stop, unit.currFSMStatus);
        Host.Frame(0.01f);
        Assert.Equal(UnitFsmEnumStatus.Dead, unit.currFSMStatus);
        Assert.Single(HeardOf(Evts.MsgStr_UnitDead));
    }

    [Fact]
    public void A_later_death_call_replaces_the_earlier_moment()
    {
        var unit = SpawnFish();
        // Counted from the spawn, this death is due at 2. The second call comes at 1 and moves it
        // to 1 + 5 = 6, so the unit is alive at 5.5 and dead at 6.1.
        unit.Dead(2f);
        Host.Frame(1f);
        unit.Dead(5f);
        Host.Frame(4.5f);
        Assert.Equal(UnitFsmEnumStatus.Stop, unit.currFSMStatus);
        Host.Frame(0.6f);
        Assert.Equal(UnitFsmEnumStatus.Dead, unit.currFSMStatus);
    }

    [Fact]
    public void Per_second_updates_run_on_the_first_frame_more_than_a_second_after_the_last_and_reach_pooled_units()
    {
        // Size 0 leaves the stock empty, so the spawn has to make its copy on demand.
        LoadPools("[{\"name\":\"Grown\",\"size\":0,\"path\":\"" + FishPath + "\"}]");
        Clock.TimePassedInWar = 0f;
        Contaner.lastOnUpdatePerSecondRunTime = 0f;
        // A copy made on demand is active at its set-up, so its parts are collected as updateables.
        var unit = Contaner.GetNewUnit("Grown", UnitForce.G1, null, Vector3.Zero);
        var ticker = unit.GetComponent<Ticker>()!;

        Host.Frame(0.5f);
        Host.Frame(0.5f);
        // 0.5 + 0.5 is exactly one second, which isn't more than a second, so there are two frame
        // updates and no per-second one yet.
        Assert.Equal((2, 0), (ticker.Frames, ticker.Seconds));
        Host.Frame(0.01f);
        Assert.Equal(1, ticker.Seconds);
        // The run is stamped with the clock's own time, 1.01, and not with the full second, so the
        // next one is due after 2.01.
        Assert.Equal(1.01f, Contaner.lastOnUpdatePerSecondRunTime, 4);

        Time.TimeScale = 0f;
        Host.Frames(10, 1f);
        Assert.Equal(1, ticker.Seconds);
        Time.TimeScale = 1f;

        Contaner.ReturnObj(unit);
        var frames = ticker.Frames;
        // The clock goes to 2.51, which is 1.5 after the last run, so the unit gets its second
        // tick although it now sits in the pool.
        Host.Frame(1.5f);
        Assert.Equal((frames + 1, 2), (ticker.Frames, ticker.Seconds));
    }

    // Copies made in advance are switched off at their set-up; their parts must still be collected.
    [Theory]
    [InlineData("Fish")]
    [InlineData("Grown")]
    public void Units_from_stock_and_made_on_demand_update_the_same_parts(string poolName)
    {
        LoadPools("[{\"name\":\"Grown\",\"size\":0,\"path\":\"" + FishPath + "\"}]");
        // Starting the count at the present clock gives exactly one per-second run below: the
        // three frames reach 0.4, 0.8 and 1.2.
        Contaner.lastOnUpdatePerSecondRunTime = Clock.TimePassedInWar;
        var stocked = Contaner.pools[poolName].pool.Count;

        var unit = Contaner.GetNewUnit(poolName, UnitForce.G1, null, Vector3.Zero);
        // Fish goes from two copies to one, while Grown starts at 0 and must stay there, hence the
        // lower bound.
        Assert.Equal(Math.Max(stocked - 1, 0), Contaner.pools[poolName].pool.Count);
        Host.Frames(3, 0.4f);

        // Finds the ticker on the unit's root for null, or on the named child.
        Ticker Part(string? child) => child == null
            ? unit.GetComponent<Ticker>()!
            : unit.Transform.Find(child)!.SceneObject.GetComponent<Ticker>()!;
        Assert.Equal((3, 1), (Part(null).Frames, Part(null).Seconds));
        Assert.Equal((3, 1), (Part("fin").Frames, Part("fin").Seconds));
        // The part on "hidden" is left out on both routes, so collecting from inactive copies must
        // not simply take in everything below the root.
        Assert.Equal((0, 0), (Part("hidden").Frames, Part("hidden").Seconds));
    }

    [Fact]
    public void A_unit_is_filed_under_its_first_force_and_lives_in_the_list_of_each_spawn()
    {
        var unit = SpawnFish(UnitForce.G1);
        Contaner.ReturnObj(unit);
        // The same object comes back under another force, which is what pulls the two lists apart:
        // it stays filed under G1 but lives in G2.
        Assert.Same(unit, SpawnFish(UnitForce.G2));
        var other = Contaner.GetNewUnit("Other", UnitForce.G2, null, Vector3.Zero);

        Assert.Equal(new IUnitBase[] { unit }, Contaner.GetUnitByForce(UnitForce.G1));
        Assert.Equal(new IUnitBase[] { other }, Contaner.GetUnitByForce(UnitForce.G2));
        Assert.Equal(new IUnitBase[] { unit, other }, Contaner.GetLivingUnitByForce(UnitForce.G2));
        Assert.Empty(Contaner.GetLivingUnitByForce(UnitForce.G1));
        Assert.Equal(1, Contaner.GetLiveingCountByForce(UnitForce.G2, typeof(OtherUnit)));
        // The count compares the exact type, so asking for the base type gives 0 although two
        // units are living in G2.
        Assert.Equal(0, Contaner.GetLiveingCountByForce(UnitForce.G2, typeof(IUnit)));
    }

    [Theory]
    [InlineData(UnitForce.N)]
    [InlineData(UnitForce.Box)]
    public void Neutral_and_box_units_are_filed_in_a_live_list_and_recycled(UnitForce force)
    {
        var unit = SpawnFish(force);
        Assert.Equal(new IUnitBase[] { unit }, Contaner.GetLivingUnitByForce(force));
        Assert.Equal(UnitForceHelper.Force2Layer(force), unit.SceneObject.Layer);
        unit.Dead(0f);
        // The first frame passes the moment and kills the unit, and the second one recycles it.
        Host.Frames(2, 0.1f);
        Assert.Empty(Contaner.GetLivingUnitByForce(force));
        Assert.Equal(2, Contaner.pools["Fish"].pool.Count);
    }

    [Fact]
    public void An_empty_pool_grows_on_demand_only_when_asked()
    {
        var first = SpawnFish();
        var second = SpawnFish();
        // With the last argument false an empty pool gives null and registers nothing; SpawnFish
        // below makes a third copy instead.
        Assert.Null(Contaner.TryGetNewUnit("Fish", UnitForce.G1, null, Vector3.Zero, false));
        Assert.Equal(2, Contaner.GetAllUnit().Count);

        var third = SpawnFish();
        Assert.DoesNotContain(third, new IUnitBase[] { first, second });
        Assert.Equal(UnitFsmEnumStatus.Stop, third.currFSMStatus);
        Assert.Equal(3, Contaner.pools["Fish"].rented.Count);
    }

    [Fact]
    public void Units_keep_their_world_rotation_and_scale_between_field_and_container_exactly_as_a_world_pose_keeping_move_would()
    {
        // Container and field get different rotations and scales, so the unit's local values must
        // change on each move for its world rotation and scale to stay. With plain parents, a move
        // that just kept the local values would pass as well.
        Contaner.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        Contaner.Transform.LocalScale = new Vector3(2, 2, 1);
        var field = new SceneObject("Field").Transform;
        field.Position = new Vector3(10, 0, 0);
        field.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.7f);
        field.LocalScale = new Vector3(0.5f, 4, 1);
        var unit = Contaner.GetNewUnit("Fish", UnitForce.G2, field, new Vector3(1, 2, 0));
        unit.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.1f);
        unit.Transform.LocalScale = new Vector3(3, 0.25f, 1);
        var rotation = unit.Transform.Rotation;
        var scale = unit.Transform.LossyScale;

        // The same move done by keeping the whole world pose, then placing it.
        var twin = new SceneObject("twin", field).Transform;
        // The twin starts under the same parent with the same local layout, and so from the same
        // world pose as the unit.
        twin.CopyLocalLayout(unit.Transform);
        twin.SetParent(Contaner.Transform, true);
        twin.Position = Vector3.Zero;
        Contaner.ReturnObj(unit);
        Assert.Same(Contaner.Transform, unit.Transform.Parent);
        // The local values are compared exactly, so the container has to end up with the same
        // floats as the twin's move, not just close ones.
        Assert.Equal((twin.LocalPosition, twin.LocalRotation, twin.LocalScale),
            (unit.Transform.LocalPosition, unit.Transform.LocalRotation, unit.Transform.LocalScale));
        AssertNear(rotation, unit.Transform.Rotation);
        AssertNear(scale, unit.Transform.LossyScale);
        AssertNear(Vector3.Zero, unit.Transform.Position);

        // The way back is checked likewise: the twin keeps its world pose under the field and is
        // then placed at the spawn position.
        twin.SetParent(field, true);
        twin.Position = new Vector3(-3, 5, 0);
        Assert.Same(unit, Contaner.GetNewUnit("Fish", UnitForce.G2, field, new Vector3(-3, 5, 0)));
        Assert.Equal((twin.LocalPosition, twin.LocalRotation, twin.LocalScale),
            (unit.Transform.LocalPosition, unit.Transform.LocalRotation, unit.Transform.LocalScale));
        AssertNear(rotation, unit.Transform.Rotation);
        AssertNear(scale, unit.Transform.LossyScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the absolute dot product is
    /// used; it is 1 for equal rotations.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void Returning_a_unit_twice_parks_it_again_but_stocks_it_once()
    {
        var unit = SpawnFish();
        Contaner.ReturnObj(unit);
        // Detaching the unit gives the second return something visible to do: it must be parked
        // under the container again.
        unit.Transform.SetParent(null);
        Contaner.ReturnObj(unit);
        Assert.Same(Contaner.Transform, unit.Transform.Parent);
        // Two is the full stock; a second entry for the same unit would make three and could hand
        // one object to two spawns.
        Assert.Equal(2, Contaner.pools["Fish"].pool.Count);
        Assert.Empty(Contaner.GetLivingUnitByForce(UnitForce.G1));
    }

    [Fact]
    public void Returning_a_unit_without_its_pool_fails_after_parking_it_unless_the_container_keeps_intrinsic_units()
    {
        var unit = SpawnFish();
        // objName is the key by which a return finds the pool, so changing it cuts the unit off
        // from its stock.
        unit.objName = "Gone";
        var e = Assert.Throws<KeyNotFoundException>(() => Contaner.ReturnObj(unit));
        Assert.Equal("no pool for name=Fish objName=Gone", e.Message);
        // Parking comes before the pool lookup, so the unit is already inactive and under the
        // container when the exception is thrown.
        Assert.False(unit.SceneObject.ActiveSelf);
        Assert.Same(Contaner.Transform, unit.Transform.Parent);

        // With this tag on the container the same return passes without an exception, although the
        // pool is still missing.
        Contaner.SceneObject.Tag = "IntrinsicUnit";
        Contaner.ReturnObj(unit);
    }

    [Fact]
    public void A_unit_deactivated_by_other_code_dies_silently_and_is_not_recycled()
    {
        var unit = SpawnFish();
        // The object is switched off without a call to Dead, so no death message goes out and
        // canDestroy stays false. Since recycling doesn't happen, the unit remains in the living
        // list and the pool keeps its one copy.
        unit.SceneObject.SetActive(false);
        Host.Frames(3, 0.5f);

        Assert.Equal(UnitFsmEnumStatus.Dead, unit.currFSMStatus);
        Assert.True(unit.IsDead());
        Assert.False(unit.canDestroy);
        Assert.Empty(HeardOf(Evts.MsgStr_UnitDead));
        Assert.Single(Contaner.pools["Fish"].pool);
        Assert.Contains(unit, Contaner.GetLivingUnitByForce(UnitForce.G1));

        unit.SceneObject.SetActive(true);
        // Switching the object on again brings the unit to Inited, not to the Stop that a spawn
        // through the container leaves it in.
        Assert.Equal(UnitFsmEnumStatus.Inited, unit.currFSMStatus);
    }
}
