/*
 * Checks how fish and chests take damage, how a fish's body, hit box and speed are derived, and
 * how fish swim within the screen. xUnit builds a new instance for each test, so each works in its
 * own FieldScene. The tests take units from the pools through NewFish, NewChest and NewAtom, then
 * either call ReceiveDamage directly or step the host where movement or physics matters. Results
 * are read from the unit, the atom and the messages the bus recorder has kept.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Randomness;
using Game.Tests.DDD;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

public class FloatingTargetTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    public FloatingTargetTests()
    {
        _scene = Own(new FieldScene(Host));
        _scene.Field.SceneObject.SetActive(true);
    }

    /// <summary>
    /// A boss comes from its own pool, the other kinds share "Fish". Init runs before SetTypeAndLv,
    /// which supplies suit, level, kind and hit points, so a test that needs a bonus in the fish's
    /// size must set it before calling this.
    /// </summary>
    private Fish NewFish(Suits s = Suits.Hearts, int lv = 1, FishType type = FishType.Soldier, int hp = 10, Vector3? at = null)
    {
        var fish = (Fish)_scene.Contaner.GetNewUnit(type == FishType.Boss ? "FishBoss" : "Fish", UnitForce.G2, _scene.FishMgr.Transform, at ?? new Vector3(0, -4, 0));
        fish.Init();
        fish.SetTypeAndLv(s, lv, type, hp);
        return fish;
    }

    /// <summary>
    /// The chest's hit points come from the loot row of its level, not from the caller; level 2,
    /// for example, gives 20.
    /// </summary>
    private TreasureLoot NewChest(int lv, Vector3? at = null)
    {
        var chest = (TreasureLoot)_scene.Contaner.GetNewUnit("TreasureLoot", UnitForce.G2, _scene.LootMgr.Transform, at ?? new Vector3(0, -3, 0));
        chest.Init();
        chest.SetInfoAndReset(_scene.Services.Resolve<TreasureSevice>().GetTreasureLoot(lv));
        return chest;
    }

    /// <summary>
    /// The atom waits at (4, 4), away from the default spots of the targets, so that only the
    /// test's own call makes it hit. The large MaxPower and maxDamageCount leave room for repeated
    /// hits, and a critical rate of 0 keeps the damage predictable.
    /// </summary>
    private AtomCtrl NewAtom(int power, float crit = 0)
    {
        var atom = (AtomCtrl)_scene.Contaner.GetNewUnit("AtomCtrl", UnitForce.G1, _scene.Field.Transform, new Vector3(4, 4, 0));
        atom.Reset();
        atom.MaxPower = 99999;
        atom.Power = power;
        atom.critRate = crit;
        atom.maxDamageCount = 99;
        return atom;
    }

    /// <summary>
    /// A soldier's scale is 1 + 0.1 per level, so level 11 gives 2.1. An elite of level 12 gets
    /// 2.7, which is 0.5 above the 2.2 that rule yields, and a boss of level 7 stays at 1. The Y
    /// scale is compared because the sign of X carries the facing.
    /// </summary>
    [Theory]
    [InlineData(FishType.Soldier, 1, 1.1f)]
    [InlineData(FishType.Soldier, 11, 2.1f)]
    [InlineData(FishType.Elite, 12, 2.7f)]
    [InlineData(FishType.Boss, 7, 1f)]
    public void The_body_grows_with_the_level_by_kind(FishType type, int lv, float scale)
    {
        var fish = NewFish(lv: lv, type: type);
        Assert.Equal(scale, fish.body!.Transform.LocalScale.Y, 4);
        Assert.False(fish.canMove);
        Assert.NotNull(fish.spriteRenderer!.Sprite);
    }

    // Sized only (1 + r) times the template's box, a level-11 soldier drawn 2.1 times as big as the template
    // would let atoms through most of its drawn body; the box grows with the body, so a fish is hit where it is seen.
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(11, 0f)]
    [InlineData(11, 0.5f)]
    public void The_hit_box_grows_with_the_drawn_body_and_with_the_radius_bonus(int lv, float r)
    {
        // The bonus has to be in place before the fish is made, since the box is read straight
        // after. At level 11 with r = 0.5, k is 2.1 and the box is 0.9 * 2.1 * 1.5 = 2.835 wide,
        // while the drawn body keeps the plain 2.1.
        _scene.Plus.AttribPlusTotle!.Update_FishR = r;
        var fish = NewFish(lv: lv);
        var box = fish.fastCollilderBox!.Size;
        var k = lv * 0.1f + 1;
        Assert.Equal(0.9f * k * (1 + r), box.X, 4);
        Assert.Equal(0.55f * k * (1 + r), box.Y, 4);
        Assert.Equal(k, fish.body!.Transform.LocalScale.Y, 4);
    }

    /// <summary>
    /// The last row traces as (3 + 2) * 2 = 10; doubling before adding the bonus would give 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 1)]      // a hit of power 0 still takes one point
    [InlineData(3, 100f, 0, 6)]    // a critical hit doubles
    [InlineData(3, 100f, 2, 10)]   // the suit's bonus comes before the doubling
    public void Damage_is_at_least_one_doubled_on_a_critical_and_takes_the_suit_bonus_first(int power, float crit, int heartBonus, int lost)
    {
        _scene.Plus.AttribPlusTotle!.damage_Hearts = heartBonus;
        var fish = NewFish(hp: 50);
        var atom = NewAtom(power, crit);
        // Installed after the fish and the atom exist, so that random draws made while building
        // them cannot use up the scripted value.
        GameRandom.UseShared(new ScriptedRandomSource().Values(0.5f));
        fish.ReceiveDamage(atom, power);
        Assert.Equal(50 - lost, fish.killable!.hp);
    }

    /// <summary>
    /// The hit message must carry the damage really taken, 1, and not the power of 0 that was
    /// passed in.
    /// </summary>
    [Fact]
    public void A_chest_hit_with_power_zero_loses_one_point()
    {
        var chest = NewChest(2);
        Assert.Equal(20, chest.killable!.attrib.maxHp);
        chest.ReceiveDamage(NewAtom(0), 0);
        Assert.Equal(19, chest.killable.hp);
        Assert.Equal("Lv.2", chest.mLevelText!.Text);
        var hit = Assert.Single(_scene.Heard(Evts.TreasureLootHit));
        Assert.Equal((chest, 1), ((TreasureLoot)hit.Data[0]!, (int)hit.Data[2]!));
    }

    /// <summary>
    /// The first hit of 5 already kills the 3 hit points. The second still sends its hit message
    /// and counts against the atom, but must not give a second card or a second death message. The
    /// text "-5" shows the full damage, not the 3 points that were left.
    /// </summary>
    [Fact]
    public void A_fish_dies_once_and_gives_its_card_to_the_killing_atom()
    {
        var fish = NewFish(Suits.Clubs, 4, FishType.Elite, 3);
        var atom = NewAtom(5);
        fish.ReceiveDamage(atom, 5);
        fish.ReceiveDamage(atom, 5);

        var card = Assert.Single(atom.FishTakes);
        Assert.Equal((Suits.Clubs, 4, FishType.Elite), (card.suits, card.rank, card.fishType));
        var dead = Assert.Single(_scene.Heard(Evts.FishDead));
        var info = (FisnInfo)dead.Data[0]!;
        Assert.Equal((fish.id, FishType.Elite, Suits.Clubs, 4, (object?)atom.SceneObject), (info.id, info.fishType, info.type, info.lv, info.obj));
        Assert.Equal(2, _scene.Heard(Evts.FishByHit).Count);
        Assert.Equal("-5", _scene.Heard(Evts.FishByHit)[0].Value);
        Assert.Equal(2, atom.currentDamageCount);
        // The dead fish is checked only after some frames, because leaving the scene is not
        // expected within the ReceiveDamage call itself.
        Host.Frames(3);
        Assert.False(fish.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The division by a maximum of zero is refused with a logged error, whose text is compared
    /// word for word. The hit then sends no message and does not count against the atom.
    /// </summary>
    [Fact]
    public void A_target_without_hit_points_reports_the_error_and_skips_its_reactions()
    {
        var fish = NewFish(hp: 0);
        var atom = NewAtom(1);
        fish.ReceiveDamage(atom, 1);
        Assert.Contains("[IFloatingObj]最大血量为0，无法计算血量比例", LinesOf(LogType.Error));
        Assert.Empty(_scene.Heard(Evts.FishByHit));
        Assert.Equal(0, atom.currentDamageCount);
    }

    /// <summary>
    /// The fish is put to rest first, to show that a hit also wakes it. Both directions are read
    /// before the hit, as the hit flips them in place.
    /// </summary>
    [Fact]
    public void A_surviving_fish_turns_round_and_darts_at_twice_its_speed()
    {
        var fish = NewFish(hp: 50);
        fish.isIdle = true;
        var (dx, dy) = (fish.direction, fish.yDirection);
        fish.ReceiveDamage(NewAtom(1), 1);
        Assert.Equal((-dx, -dy), (fish.direction, fish.yDirection));
        Assert.False(fish.isIdle);
        Assert.Equal(2 * fish.GetCurrentBaseSpeed(), fish.targetSpeed, 4);
    }

    /// <summary>
    /// A hit leaves the chest's direction alone and sets 1.8 times its moveSpeed. Placed at 9.1,
    /// half a unit below the top edge at 9.6, and moving up, it turns down within one frame and its
    /// target drops to 1.2 times.
    /// </summary>
    [Fact]
    public void A_surviving_chest_keeps_its_way_faster_and_turns_down_at_the_top()
    {
        var chest = NewChest(3);
        chest.yDirection = 1;
        chest.ReceiveDamage(NewAtom(1), 1);
        Assert.Equal(1, chest.yDirection);
        Assert.Equal(1.8f * chest.moveSpeed, chest.targetSpeed, 4);

        chest.Transform.Position = new Vector3(0, 9.6f - 0.5f, 0);
        chest.yDirection = 1;
        chest.currentSpeed = 2;
        Host.Frame();
        Assert.Equal(-1, chest.yDirection);
        Assert.Equal(1.2f * chest.moveSpeed, chest.targetSpeed, 4);
    }

    /// <summary>
    /// Six fish of levels 1, 3, 5, 7, 9 and 11 swim for 1200 frames of 1/60, which is 20 seconds.
    /// The limits of 5.4 and 9.6 apply to the fish's centre, and the drawn body must agree with the
    /// direction after each frame, not just at the end.
    /// </summary>
    [Fact]
    public void Swimming_fish_stay_inside_the_screen_and_face_their_way()
    {
        var fishes = new List<Fish>();
        for (var i = 0; i < 6; i++)
        {
            var f = NewFish(lv: 1 + 2 * i, at: new Vector3(-4 + 1.6f * i, -6 + i, 0));
            f.canMove = true;
            fishes.Add(f);
        }
        for (var frame = 0; frame < 1200; frame++)
        {
            Host.Frame(1.0 / 60);
            foreach (var f in fishes)
            {
                var p = f.Transform.Position;
                Assert.InRange(p.X, -5.4f, 5.4f);
                Assert.InRange(p.Y, -9.6f, 9.6f);
                Assert.Equal(Math.Sign(f.body!.Transform.LocalScale.X), f.direction);
            }
        }
    }

    /// <summary>
    /// With an idle interval of 100 the rest cannot run out during the frame, and a current speed
    /// of 10 would show at once if the resting fish moved. At x = 4.25, heading right, it has to
    /// turn without leaving its place.
    /// </summary>
    [Fact]
    public void A_resting_fish_only_changes_direction_at_the_border()
    {
        var fish = NewFish();
        fish.canMove = true;
        fish.isIdle = true;
        fish.idleInterval = 100;
        fish.currentSpeed = 10;
        fish.direction = 1;
        fish.Transform.Position = new Vector3(5.4f - 1.15f, 0, 0);
        var before = fish.Transform.Position;
        Host.Frame();
        Assert.Equal(before, fish.Transform.Position);
        Assert.Equal(-1, fish.direction);
    }

    /// <summary>
    /// The bump arrives between two frames while the fish rests, so the second frame must turn the
    /// drawn body as well, although the fish does not swim.
    /// </summary>
    [Fact]
    public void A_resting_fish_turned_by_a_bump_faces_its_new_way()
    {
        var fish = NewFish();
        fish.canMove = true;
        fish.isIdle = true;
        fish.idleInterval = 100;
        fish.direction = 1;
        Host.Frame();
        fish.OnObstacleCollision(fish.SceneObject);
        Host.Frame();
        Assert.Equal(-1, fish.direction);
        Assert.Equal(-1, Math.Sign(fish.body!.Transform.LocalScale.X));
    }

    [Fact]
    public void A_fish_turned_at_the_border_looks_for_the_border_its_new_way_in_the_same_frame()
    {
        var fish = NewFish();
        fish.canMove = true;
        // Long intervals and equal current and target speeds rule out a pause or a change of speed
        // during the one frame that is measured.
        fish.idleInterval = fish.speedChangeInterval = 100;
        fish.currentSpeed = fish.targetSpeed = 10;
        fish.direction = fish.yDirection = 1;
        var x = 5.4f - fish.FishRadius() - 0.05f;
        fish.Transform.Position = new Vector3(x, 0, 0);
        Host.Frame();
        // Turned by the look ahead, it swims left from where it was; the right edge no longer counts.
        Assert.Equal(-1, fish.direction);
        // At speed 10, a move of 0.1 to 0.2 to the left is one whole step of 10 to 20
        // milliseconds, so the turn costs the fish no movement.
        Assert.InRange(fish.Transform.Position.X, x - 0.2f, x - 0.1f);
    }

    /// <summary>
    /// The bonus reaches the current target speed through ReComputUpdatePlus, while originalSpeed
    /// stays unscaled as the base: 0.5 makes both results 1.5 times.
    /// </summary>
    [Fact]
    public void A_speed_bonus_scales_the_fish_speed()
    {
        var fish = NewFish();
        var target = fish.targetSpeed;
        _scene.Plus.AttribPlusTotle!.Update_FishSpeed = 0.5f;
        fish.ReComputUpdatePlus();
        Assert.Equal(target * 1.5f, fish.targetSpeed, 4);
        Assert.Equal(fish.originalSpeed * 1.5f, fish.GetCurrentBaseSpeed(), 4);
    }

    /// <summary>
    /// This goes through flight and collision instead of calling ReceiveDamage. The atom starts 3
    /// units above the fish and flies down at 10 a second; the fish has one hit point and stands
    /// still, because canMove is false after NewFish.
    /// </summary>
    [Fact]
    public void An_atom_flying_into_a_fish_kills_it_and_carries_its_card()
    {
        var fish = NewFish(Suits.Spades, 2, FishType.Soldier, 1, new Vector3(0, -4, 0));
        var atom = NewAtom(1);
        atom.Transform.Position = new Vector3(0, -1, 0);
        atom.Direct = new Vector2(0, -1);
        atom.speed = 10;
        Assert.True(Host.RunUntil(() => atom.FishTakes.Count == 1, 60));
        Assert.Equal(AtomViewType.FishGet, atom.GetViewType());
        Assert.Single(_scene.Heard(Evts.FishGetedByHarpoon));
    }

    [Fact]
    public void The_top_treasure_rate_of_a_chest_is_that_of_its_level()
    {
        var chest = NewChest(5);
        var sevice = _scene.Services.Resolve<TreasureSevice>();
        Assert.Equal(sevice.GetTopTreasureRate(5), sevice.GetTopTreasureRate(chest));
        // The lower limit rules out a rate of zero, which the equality of the two overloads alone
        // would let through.
        Assert.InRange(sevice.GetTopTreasureRate(chest), 0.0001f, 1f);
    }
}
