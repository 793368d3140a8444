/*
 * Drives weapons through their state machine, from standby through charge, shot and cool-down, and
 * checks the group and turret controller built on top of them. Time comes from the WarTimer on the
 * GameMgr object, which the tests advance with host frames of a fixed length, so each state change
 * falls on a known clock value. TestWeapon records its passages through the shot state, which is
 * already over by the time a frame returns. Tests get their weapons from the Weapon helper, which
 * initialises them and gives them a projectile.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Testing;
using Framework.Tests.Framework.AI;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.AI.Weapon;

public sealed class TestWeapon : WeaponBase
{
    public readonly List<WeaponFsmEnumStatus> Entered = new();

    /// <summary>
    /// The base Init goes first because Bind needs the machine to exist. Binding a state under the
    /// Shooting id puts the recorder in the place of the regular shot state.
    /// </summary>
    public override void Init()
    {
        base.Init();
        fsm!.Bind(new Recording(WeaponFsmEnumStatus.Shooting, this));
    }

    // Replaces the shot state to see the passage through it.
    private sealed class Recording : WeaponFsm_Shooting
    {
        public Recording(WeaponFsmEnumStatus s, TestWeapon w) : base(s, w.SceneObject, w, w.fsm!) { }

        /// <summary>
        /// The entry is noted before the base handler runs, and the base result is passed on
        /// unchanged, so recording does not alter the transitions.
        /// </summary>
        public override FsmMsg<WeaponFsmEvt>? OnEnter(WeaponFsmEnumStatus from, WeaponFsmEvt evt, EvtParam? p,
            FSM<WeaponFsmEnumStatus, WeaponFsmEvt> machine)
        {
            ((TestWeapon)mWeapon).Entered.Add(statsId);
            return base.OnEnter(from, evt, p, machine);
        }
    }

    // Weapons are stepped by their unit; here the weapon steps itself.
    protected override void Update() => OnUpdate();
}

public class WeaponTests : EngineTest
{
    private readonly WarTimer _clock;

    public WeaponTests() : base(NoModules)
    {
        var root = new SceneObject("GameMgr");
        _clock = root.AddComponent<WarTimer>();
        root.AddComponent<EventBus>();
    }

    /// <summary>
    /// Sets the times and the projectile before Init. With the defaults, a shot fired at clock 0
    /// leaves the charge at 0.5 and the cool-down at 2.5.
    /// </summary>
    private TestWeapon Weapon(string name = "gun", float charge = 0.5f, float cd = 2f)
    {
        var w = new SceneObject(name).AddComponent<TestWeapon>();
        w.chargeTime = charge;
        w.cdtime = cd;
        w.srcZd = new SceneObject("zd").AddComponent<TestUnit>();
        w.Init();
        return w;
    }

    /// <summary>
    /// The second frame brings the clock to 0.5, where the charge ends, the shot state is entered
    /// and left, and the cool-down begins, all within that frame. The cool-down is due at 0.5 + 2 =
    /// 2.5, so the weapon still refuses to fire at 2.25 and is back in standby one frame later.
    /// </summary>
    [Fact]
    public void A_shot_charges_passes_the_shot_cools_down_and_stands_by_again()
    {
        var w = Weapon();
        w.Fire(null, null, false);
        Assert.Equal(WeaponFsmEnumStatus.Charge, w.GetCurrStatue());
        Assert.Same(w.srcZd, w.evtParams!["zd"]);

        Host.Frame(0.25);
        w.Fire(null, null, false); // ignored while charging
        Assert.Equal(WeaponFsmEnumStatus.Charge, w.GetCurrStatue());
        Host.Frame(0.25);
        Assert.Equal(new[] { WeaponFsmEnumStatus.Shooting }, w.Entered);
        Assert.Equal(WeaponFsmEnumStatus.CD, w.GetCurrStatue());

        Host.Frames(7, 0.25); // clock 2.25
        w.Fire(null, null, false);
        Assert.Equal(WeaponFsmEnumStatus.CD, w.GetCurrStatue());
        Host.Frame(0.25);
        Assert.Equal(WeaponFsmEnumStatus.Standby, w.GetCurrStatue());
        Assert.Single(w.Entered);
    }

    /// <summary>
    /// The first charge is due at 0.5 and the reset at 0.25 does not have to cancel that entry; it
    /// must just have no effect when it comes due. The second charge starts at 0.25 and must last
    /// until 0.75.
    /// </summary>
    [Fact]
    public void A_completion_scheduled_before_a_reset_does_not_end_a_later_charge()
    {
        var w = Weapon();
        w.Fire(null, null, false);
        Host.Frame(0.25);
        w.Reset2StandBy();
        Assert.Equal(WeaponFsmEnumStatus.Standby, w.GetCurrStatue());
        w.Fire(null, null, false); // due at 0.75
        Host.Frame(0.25);         // the first charge's completion comes due here
        Assert.Equal(WeaponFsmEnumStatus.Charge, w.GetCurrStatue());
        Host.Frame(0.25);
        Assert.Equal(WeaponFsmEnumStatus.CD, w.GetCurrStatue());
    }

    [Fact]
    public void Without_a_game_clock_a_shot_runs_its_whole_cycle_at_once()
    {
        // With no clock to wait on, charge and cool-down complete inside Fire itself, so the
        // weapon is back in standby without a single frame being run.
        WarTimer.instance = null;
        var w = Weapon();
        w.Fire(null, null, false);
        Assert.Equal(new[] { WeaponFsmEnumStatus.Shooting }, w.Entered);
        Assert.Equal(WeaponFsmEnumStatus.Standby, w.GetCurrStatue());
    }

    [Fact]
    public void A_paused_game_holds_the_charge()
    {
        var w = Weapon();
        w.Fire(null, null, false);
        // Ten frames of 0.25 would be 2.5 seconds, five times the charge time, but at scale 0 they
        // add nothing to the game clock.
        Host.Clock.TimeScale = 0f;
        Host.Frames(10, 0.25);
        Assert.Equal(WeaponFsmEnumStatus.Charge, w.GetCurrStatue());
    }

    [Fact]
    public void Damage_needs_a_repair_and_cool_down_factors_never_compound()
    {
        var w = Weapon(cd: 4f);
        w.fsm!.SendEvt(new FsmMsg<WeaponFsmEvt>(WeaponFsmEvt.Destroy));
        // A reset does not lift the damage: the machine leaves that state on the Repair event
        // below.
        w.Reset2StandBy();
        Assert.Equal(WeaponFsmEnumStatus.Damage, w.GetCurrStatue());
        w.fsm.SendEvt(new FsmMsg<WeaponFsmEvt>(WeaponFsmEvt.Repair));
        Assert.Equal(WeaponFsmEnumStatus.Standby, w.GetCurrStatue());

        // Each factor applies to the configured 4 seconds and replaces the one before: 0.5 gives
        // 2, then 2 gives 8. Compounded factors would give 4 * 0.5 * 2 = 4.
        w.SetCdK(0.5f);
        w.SetCdK(2f);
        Assert.Equal(8f, w.cdtime);
        w.Try2ResetCDTime();
        Assert.Equal(4f, w.cdtime);
    }

    [Fact]
    public void A_weapon_without_a_projectile_does_not_fire()
    {
        var w = Weapon();
        // Clearing the projectile after Init shows that Fire checks it at the time of the shot.
        w.srcZd = null;
        w.Fire(null, null, false);
        Assert.Equal(WeaponFsmEnumStatus.Standby, w.GetCurrStatue());
    }

    [Fact]
    public void A_group_fires_the_online_weapons_of_a_skill_turned_toward_a_living_target()
    {
        var group = new SceneObject("group").AddComponent<WeaponGroup>();
        var a = Weapon("a");
        var b = Weapon("b");
        var other = Weapon("other");
        group.skill2WeaponCfgs.Add(new Skill2WeaponCfg { skillId = SkillId.putong, weapon = [a, b] });
        group.skill2WeaponCfgs.Add(new Skill2WeaponCfg { skillId = SkillId.SkillBig_Hedan, weapon = [other] });
        b.isOnline = false;
        var target = new SceneObject("target").AddComponent<TestUnit>();
        target.Transform.Position = new Vector3(10, 0, 0);

        // No entry in the group has this skill, so the result is false.
        Assert.False(group.UseSkill(SkillId.SkillBig_Zhupao, null, target));
        target.SceneObject.SetActive(false); // a dead target
        // The result is true because the skill has an entry, even though the inactive target keeps
        // the weapon from firing. A caller cannot read true as proof of a shot.
        Assert.True(group.UseSkill(SkillId.putong, null, target));
        Assert.Equal(WeaponFsmEnumStatus.Standby, a.GetCurrStatue());

        target.SceneObject.SetActive(true);
        group.UseSkill(SkillId.putong, null, target);
        Assert.Equal(WeaponFsmEnumStatus.Charge, a.GetCurrStatue());
        Assert.Equal(WeaponFsmEnumStatus.Standby, b.GetCurrStatue());
        Assert.Equal(WeaponFsmEnumStatus.Standby, other.GetCurrStatue());
        // A weapon aims along its local Z axis. Turned from the origin toward (10, 0, 0), that
        // axis must end up on world X, within a small rounding tolerance.
        var forward = Vector3.Transform(Vector3.UnitZ, a.Transform.Rotation);
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-4f);
        // Weapon a is still charging at this point, and the group does not count that as firing.
        Assert.False(group.IsFiring());
    }

    [Fact]
    public void The_controller_aims_the_turret_on_the_targets_side_and_hands_over_its_group_once()
    {
        var ctrl = new SceneObject("ship").AddComponent<MainWeaponController>();
        // Builds a turret base under the ship with a barrel below it. The weapon group sits on the
        // barrel, which is where the assertion on the handed group looks for it.
        Transform Turret(string name, out Transform barrel)
        {
            var b = new SceneObject(name, ctrl.Transform).Transform;
            barrel = new SceneObject(name + "Barrel", b).Transform;
            barrel.SceneObject.AddComponent<WeaponGroup>();
            return b;
        }
        ctrl.topTurretBase = Turret("top", out ctrl.topBarrel);
        ctrl.bottomTurretBase = Turret("bottom", out ctrl.bottomBarrel);
        var target = new SceneObject("target").Transform;
        // Slightly below the ship's height of 0, so the bottom turret has to be chosen.
        target.Position = new Vector3(10, -0.5f, 0);
        var handed = new List<WeaponGroup?>();
        ctrl.LockAndFire(target, g => handed.Add(g));

        // Aiming takes a number of frames; the limit is 600 frames of 0.05, or 30 seconds of game
        // time.
        Assert.True(Host.RunUntil(() => handed.Count > 0, 600, 0.05));
        Assert.Same(ctrl.bottomBarrel, ctrl._currentBarrel);
        Assert.Same(ctrl.bottomBarrel!.SceneObject.GetComponent<WeaponGroup>(), handed[0]);
        // Another second with the target still locked would expose a callback that repeats on each
        // aimed frame.
        Host.Frames(20, 0.05);
        Assert.Single(handed);

        target.SceneObject.SetActive(false);
        Host.Frame();
        Assert.Null(ctrl.target);
    }
}
