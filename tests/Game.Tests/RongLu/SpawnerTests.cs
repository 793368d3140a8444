/*
 * Checks that fish and chest waves come out with the expected counts, levels, hit points and
 * positions. Most tests send an event over the shared bus through Send and then read the lists
 * held by the scene's managers, while the boss curve and the spawn bounds are checked by calling
 * the fish manager directly. Whatever shapes a wave, such as a ship's flag or the scripted random
 * source, has to be set before the event goes out.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Randomness;
using Game.Tests.DDD;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

public class SpawnerTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    public SpawnerTests()
    {
        _scene = Own(new FieldScene(Host));
    }

    /// <summary>
    /// Callers read the managers' lists straight after this returns, with no frame run in between,
    /// so the handlers must finish inside the broadcast. ClearFish carries no payload and leaves
    /// both slots null.
    /// </summary>
    private void Send(Evts evt, object? a = null, object? b = null)
    {
        var bus = EventBus.instance!;
        var m = bus.GetNewMsg(evt);
        m.dataObj_0 = a;
        m.dataObj_1 = b;
        bus.broadcast(m, EventBus.DefaultTopic);
    }

    private void SetAutoDisappear(bool on) =>
        _scene.Services.Resolve<ShipCapacityService>().GetAllShip().Find(r => r.shipType == Suits.Diamonds)!.atouDisappear = on;

    /// <summary>
    /// The flag set on the Diamonds ship also affects this Clubs wave: at level 1 it doubles hit
    /// points, 1 to 2 for soldiers and 3 to 6 for the elite, and leaves counts and levels alone. In
    /// each row the soldiers are one level below the elite.
    /// </summary>
    [Theory]
    [InlineData(1, false, 8, 1, 1, 2, 3)]
    [InlineData(1, true, 8, 1, 2, 2, 6)]
    [InlineData(12, false, 30, 11, 34, 12, 56)]
    public void A_normal_wave_has_its_soldiers_and_one_elite(int lv, bool auto, int soldiers, int soldierLv, int soldierHp, int eliteLv, int eliteHp)
    {
        SetAutoDisappear(auto);
        Send(Evts.StartFishCreate, Suits.Clubs, lv);
        var all = _scene.FishMgr.allFish;
        Assert.Equal(soldiers + 1, all.Count);
        var s = all.FindAll(f => f.fishType == FishType.Soldier);
        Assert.Equal(soldiers, s.Count);
        Assert.All(s, f => Assert.Equal((Suits.Clubs, soldierLv, soldierHp, true), (f.type, f.lv, f.killable!.attrib.maxHp, f.canMove)));
        var elite = Assert.Single(all, f => f.fishType == FishType.Elite);
        Assert.Equal((eliteLv, eliteHp), (elite.lv, elite.killable!.attrib.maxHp));
        Assert.Equal(new Vector3(0, -4, 0), elite.Transform.Position);
        Assert.True(elite.ui!.tagObj!.ActiveSelf);
        Assert.False(s[0].ui!.tagObj!.ActiveSelf);
    }

    [Fact]
    public void A_boss_eye_wave_has_one_still_boss_and_three_spades_guards()
    {
        _scene.Plus.AttribPlusTotle!.Update_BossFishCount = 2;
        Send(Evts.StartFishCreate, Suits.Eye, 3);
        var boss = Assert.Single(_scene.FishMgr.allFish, f => f.fishType == FishType.Boss);
        Assert.Equal((290, false, new Vector3(0, -4, 0)), (boss.killable!.attrib.maxHp, boss.canMove, boss.Transform.Position));
        var guards = _scene.FishMgr.allFish.FindAll(f => f.fishType == FishType.Soldier);
        Assert.Equal(3, guards.Count);
        Assert.All(guards, g => Assert.Equal((Suits.Spades, 5, 13, true), (g.type, g.lv, g.killable!.attrib.maxHp, g.canMove)));
    }

    /// <summary>
    /// The curve steepens, adding 101 from level 1 to 2 but about 287 a level from 5 to 12, and
    /// level 20 gives the same 2665 as level 12.
    /// </summary>
    [Theory]
    [InlineData(1, 51)]
    [InlineData(2, 152)]
    [InlineData(5, 657)]
    [InlineData(12, 2665)]
    [InlineData(20, 2665)]
    public void Boss_hit_points_follow_the_level_curve(int lv, int hp)
    {
        var boss = _scene.FishMgr.CreateBossFish(Suits.Eye, lv, 0);
        Assert.Equal(hp, boss.killable!.attrib.maxHp);
    }

    /// <summary>
    /// The first scripted integer feeds the count and the rest feed one level per chest, added to
    /// the wave's level and capped at 20: level 1 with draws 3, 0, 2 gives 4, 1, 3, while 20 + 3
    /// stays 20.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 0 }, 1, new[] { 1 })]
    [InlineData(1, 2, new[] { 3, 0, 2 }, 3, new[] { 4, 1, 3 })]
    [InlineData(20, 2, new[] { 3, 3, 3, 3 }, 4, new[] { 20, 20, 20, 20 })]
    public void A_chest_wave_draws_its_count_and_levels_inclusive_of_the_top(int lv, int extra, int[] lvDraws, int count, int[] levels)
    {
        var ints = new List<int> { extra };
        ints.AddRange(lvDraws);
        GameRandom.UseShared(new ScriptedRandomSource().Ints(ints.ToArray()).Values(Enumerable.Repeat(0.5f, 200).ToArray()));
        Send(Evts.StartTreasureCreate, lv);
        var chests = _scene.LootMgr.allTreasures;
        Assert.Equal(count, chests.Count);
        Assert.Equal(levels, chests.Select(c => c.lv).ToArray());
        Assert.Contains("[CreateTreasureMgr]生成宝箱，基础lv:" + lv + ", count:" + lv, LinesOf(LogType.Log));
    }

    [Fact]
    public void Spawn_bounds_take_the_lower_share_of_the_camera_inside_the_margins()
    {
        // Each side loses a 0.5 margin, and the top is first cut to 60% of the height: -5 + 10 *
        // 0.6 - 0.5 = 0.5.
        var (min, max) = _scene.FishMgr.CalculateSpawnBounds(new Vector2(-3, -5), new Vector2(3, 5));
        Assert.Equal((-2.5f, -4.5f, 2.5f, 0.5f), (min.X, min.Y, max.X, max.Y));
        // A view 0.8 wide cannot hold two 0.5 margins, as its edges would cross at 0.1 and -0.1,
        // so the range becomes 0.1 either side of their midpoint.
        var (cmin, cmax) = _scene.FishMgr.CalculateSpawnBounds(new Vector2(-0.4f, -0.5f), new Vector2(0.4f, 0.5f));
        Assert.Equal((-0.1f, 0.1f), (cmin.X, cmax.X));
        Assert.Equal(-0.2f - 0.1f, cmin.Y, 4);

        _scene.FishMgr.targetCamera = null;
        var (dmin, dmax) = _scene.FishMgr.GetSpawnWorldBounds();
        Assert.Equal((-4.5f, -3.5f, 4.5f, 3.5f), (dmin.X, dmin.Y, dmax.X, dmax.Y));
        Assert.Contains("CreateFishMgr: 目标摄像机未设置，使用默认范围", LinesOf(LogType.Warning));
    }

    [Fact]
    public void The_shipped_camera_spawns_fish_in_the_lower_part_of_the_screen()
    {
        for (var i = 0; i < 50; i++)
        {
            var p = _scene.FishMgr.GetRandomSpawnPosition();
            Assert.InRange(p.X, -4.9f, 4.9f);
            Assert.InRange(p.Y, -9.1f, -9.6f + 19.2f * 0.6f - 0.5f);
        }
    }

    [Fact]
    public void No_fish_holds_for_an_empty_or_cleared_wave_and_a_new_wave_replaces_the_old()
    {
        Assert.True(_scene.FishMgr.NoFish());
        Send(Evts.StartFishCreate, Suits.Hearts, 1);
        var first = new List<Fish>(_scene.FishMgr.allFish);
        Assert.False(_scene.FishMgr.NoFish());
        Send(Evts.StartFishCreate, Suits.Hearts, 1);
        Assert.All(first, f => Assert.True(f.time2Dead > 0));
        Assert.Equal(9, _scene.FishMgr.allFish.Count);
        Send(Evts.ClearFish);
        Assert.True(_scene.FishMgr.NoFish());
        Assert.Contains("[CreateFishMgr]清除所有鱼", LinesOf(LogType.Log));
        // NoFish turns true at once, but the fish components are expected gone only after a few
        // frames.
        Host.Frames(3);
        Assert.Empty(_scene.FishMgr.GetComponentsInChildren<Fish>());
    }

    [Fact]
    public void A_wave_is_over_once_its_last_fish_has_died()
    {
        Send(Evts.StartFishCreate, Suits.Hearts, 1);
        // Loops over a copy, so a death that changes allFish cannot break the enumeration.
        foreach (var f in _scene.FishMgr.allFish.ToArray()) f.Dead(0);
        Host.Frames(3);
        Assert.True(_scene.FishMgr.NoFish());
    }
}
