/*
 * Covers a unit's life: set-up, state changes by events, change of force, reuse from the pool,
 * per-frame stepping and scheduled death. Most tests take a ready unit from the pools; those on
 * missing or doubled parts build a bare object instead and call Init themselves. Some step the
 * whole host with Host.Frame, others call OnUpdate directly so that exactly one step of the unit
 * is measured. The two small classes inside record what the unit passes to its parts.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.AI;

public class UnitLifeTests : UnitTestBase
{
    public UnitLifeTests() => LoadDefaultPools();

    [Fact]
    public void The_machine_follows_its_table_and_ignores_other_events()
    {
        var unit = SpawnFish();
        var revived = 0;
        var moved = 0;
        unit.OnRevive = _ => revived++;
        unit.OnMove = _ => moved++;

        unit.SendEvt(new FsmMsg<UnitFsmEvt>(UnitFsmEvt.Move));
        Assert.Equal(UnitFsmEnumStatus.Moving, unit.currFSMStatus);
        // OnMove is called by the frame step while the unit is moving, not by the event itself.
        Host.Frame();
        Assert.Equal(1, moved);
        unit.SendEvt(new FsmMsg<UnitFsmEvt>(UnitFsmEvt.Paralysis));
        // Not accepted while uncontrolled: the unit has to recover first, which leads to Stop and
        // calls OnRevive once.
        unit.SendEvt(new FsmMsg<UnitFsmEvt>(UnitFsmEvt.Move));
        Assert.Equal(UnitFsmEnumStatus.Uncontrolled, unit.currFSMStatus);
        unit.Recover();
        Assert.Equal((UnitFsmEnumStatus.Stop, 1), (unit.currFSMStatus, revived));

        unit.SendEvt(new FsmMsg<UnitFsmEvt>(UnitFsmEvt.Kill));
        // The second Kill finds the unit already dead, so the death is announced a single time.
        unit.SendEvt(new FsmMsg<UnitFsmEvt>(UnitFsmEvt.Kill));
        Assert.Equal(UnitFsmEnumStatus.Dead, unit.currFSMStatus);
        Assert.Single(HeardOf(Evts.MsgStr_UnitDead));
    }

    [Fact]
    public void SetForce_moves_the_whole_tree_to_the_force_layer_and_passes_the_force_on()
    {
        var unit = SpawnFish();
        var hidden = unit.Transform.Find("hidden")!.SceneObject;
        // Added after the unit's set-up and on a child, so SetForce has to look through the tree
        // as it is now.
        var side = hidden.AddComponent<SideRecorder>();

        unit.SetForce(UnitForce.G3);

        Assert.Equal(UnitForce.G3, unit.GetForce());
        Assert.Equal(PhysicsLayers.G3, unit.SceneObject.Layer);
        Assert.Equal(PhysicsLayers.G3, hidden.Layer);
        Assert.Equal(UnitForce.G3, side.Force);
    }

    // The side-taking parts are found once per pooled copy: later lives must still see the tree as it is then.
    [Fact]
    public void A_pooled_unit_spawned_again_under_another_parent_passes_its_force_to_the_parts_its_tree_has_then()
    {
        var unit = SpawnFish(UnitForce.G1);
        var hidden = unit.Transform.Find("hidden")!.SceneObject;
        var kept = hidden.AddComponent<SideRecorder>();
        var dropped = unit.SceneObject.AddComponent<SideRecorder>();
        // Returned and taken out again, the same copy starts a second life with both recorders in
        // its tree.
        Contaner.ReturnObj(unit);
        var field = new SceneObject("field");

        var again = Contaner.GetNewUnit("Fish", UnitForce.G3, field.Transform, Vector3.Zero);
        Assert.Same(unit, again);
        Assert.Equal((UnitForce.G3, UnitForce.G3), (kept.Force, dropped.Force));

        SceneObject.Destroy(dropped);
        // Lets the destruction take effect before the force is changed again.
        Host.Frame();
        var added = new SceneObject("added", hidden.Transform).AddComponent<SideRecorder>();
        unit.SetForce(UnitForce.G2);
        // The destroyed recorder keeps G3 from the earlier call, while the one added since gets G2
        // like the one that stayed.
        Assert.Equal((UnitForce.G2, UnitForce.G3, UnitForce.G2), (kept.Force, dropped.Force, added.Force));
        Assert.Equal(PhysicsLayers.G2, added.SceneObject.Layer);
    }

    [Fact]
    public void Ready_reset_and_recover_need_the_machine_but_the_hooks_do_not()
    {
        var bare = new SceneObject("bare");
        var unit = bare.AddComponent<TestUnit>();
        Assert.Throws<InvalidOperationException>(() => unit.Try2Ready());
        // With no machine the event, the switching off and on and the update pass without an
        // exception; Try2Ready above is the call that throws.
        unit.SendEvt(new FsmMsg<UnitFsmEvt>(UnitFsmEvt.Kill));
        bare.SetActive(false);
        bare.SetActive(true);
        unit.OnUpdate();
        Assert.Null(unit.fsm);
    }

    [Fact]
    public void A_unit_without_its_parts_fails_at_its_first_set_up()
    {
        var unit = new SceneObject("partless").AddComponent<TestUnit>();
        // A bare unit can be added without trouble; it is Init that looks for the parts and names
        // the missing one.
        var e = Assert.Throws<InvalidOperationException>(() => unit.Init());
        Assert.Contains(nameof(DamageOnHit), e.Message);
    }

    // A copy from the advance stock is still switched off at its set-up and must be checked all the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_editor_a_unit_whose_object_holds_another_unit_first_fails_at_set_up(bool active)
    {
        var o = new SceneObject("twice");
        // Set before the units are added, so that in the inactive case neither has ever been
        // switched on when Init runs.
        o.SetActive(active);
        o.AddComponent<OtherUnit>();
        var second = o.AddComponent<TestUnit>();
        // The check for a second unit depends on this static flag, which is cleared in the finally
        // block so that a failed assertion cannot leave it set for later tests.
        Utils.DevelopmentMode = true;
        try
        {
            Assert.Equal("IUnit不能递归包含IUnit", Assert.Throws<InvalidOperationException>(() => second.Init()).Message);
        }
        finally
        {
            Utils.DevelopmentMode = false;
        }
    }

    [Fact]
    public void The_in_screen_test_runs_every_30th_frame_and_is_true_before_the_first()
    {
        var unit = SpawnFish();
        Assert.True(unit.lastInScreen);
        // Set to the opposite of what a real test would give, so the result tells whether the test
        // ran or the stored value was returned.
        unit.lastInScreen = false;
        var frame = unit.Clock.FrameCount;
        Assert.Equal(frame % 30 == 0, unit.IsInScreenByUpdate());
        // 31 frames are enough to reach a multiple of 30 from any starting frame.
        Host.RunUntil(() => unit.Clock.FrameCount % 30 == 0, 31);
        Assert.True(unit.IsInScreenByUpdate()); // no main camera: everything is on screen
    }

    private sealed class SideRecorder : Component, ITeamForce
    {
        /// <summary>
        /// Starts at N, so a recorder that was never given a force can be recognised.
        /// </summary>
        public UnitForce Force = UnitForce.N;
        public void SetForce(UnitForce force) => Force = force;
    }

    private sealed class Stepper : IOnUpdateable
    {
        public int Steps;
        public void OnUpdate() => Steps++;
        public void OnUpdatePerSecond() { }
    }

    [Fact]
    public void A_part_added_to_a_unit_after_its_set_up_or_a_parts_list_given_later_is_stepped_each_frame()
    {
        var unit = SpawnFish();
        // Steps the unit once before the list changes, so that anything it keeps from a first pass
        // would already be in place.
        unit.OnUpdate();
        var added = new Stepper();
        unit.onUpdateables.Add(added);
        unit.OnUpdate();
        // Removed after one step; the next update must not reach it, which keeps its count at 1.
        unit.onUpdateables.Remove(added);
        unit.OnUpdate();
        // A list of the same length given in its place.
        var given = new Stepper();
        var parts = new List<IOnUpdateable>(unit.onUpdateables);
        // Swapping one entry keeps the length the same, so a change of list cannot be noticed by
        // its count alone.
        parts[parts.FindIndex(p => p is Bufferable)] = given;
        unit.onUpdateables = parts;
        unit.OnUpdate();
        Assert.Equal((1, 1), (added.Steps, given.Steps));
    }

    [Fact]
    public void Without_a_game_clock_a_scheduled_death_counts_real_time_since_start_up()
    {
        var unit = SpawnFish();
        // Without this clock the unit falls back on real time, which the test moves by hand.
        WarTimer.instance = null;
        var real = Host.ManualTime!;

        // Due after 0.5 seconds: at 0.4 the unit is still in Stop, at 0.4 + 0.2 = 0.6 the next
        // update kills it.
        unit.Dead(0.5f);
        real.Advance(0.4);
        unit.OnUpdate();
        Assert.Equal(UnitFsmEnumStatus.Stop, unit.currFSMStatus);
        real.Advance(0.2);
        unit.OnUpdate();
        Assert.Equal(UnitFsmEnumStatus.Dead, unit.currFSMStatus);
    }
}
