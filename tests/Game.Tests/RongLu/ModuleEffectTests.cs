/*
 * Checks what the modules of a field do to atoms: boosters that speed up, recharge, aim or spread
 * damage, the receiver that takes in cards and loot, and the segmented progress bar. Each test
 * works in its own FieldScene with the Diamonds field switched on. Booster effects are triggered
 * by direct calls, while receivers are reached by flying atoms into them or by bus messages.
 * Outcomes are read from the atom, the fish and the recorded messages.
 */
using System.Numerics;
using Engine.Scene;
using Game.Tests.DDD;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

public class ModuleEffectTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    public ModuleEffectTests()
    {
        _scene = Own(new FieldScene(Host));
        _scene.Field.SceneObject.SetActive(true);
    }

    private JieShouCtrl Receiver => _scene.Field.GetComponentInChildren<JieShouCtrl>()!;

    /// <summary>
    /// Starts by default in the lower left corner, away from the boosters at (0, -2). The speed of
    /// 15 is the base for the booster's sums.
    /// </summary>
    private AtomCtrl NewAtom(int power = 1, Vector3? at = null)
    {
        var atom = (AtomCtrl)_scene.Contaner.GetNewUnit("AtomCtrl", UnitForce.G1, _scene.Field.Transform, at ?? new Vector3(-4, -8, 0));
        atom.Reset();
        atom.MaxPower = 99999;
        atom.Power = power;
        atom.speed = 15;
        atom.maxDamageCount = 99;
        return atom;
    }

    private Fish NewFish(Vector3 at, int hp = 20)
    {
        var fish = (Fish)_scene.Contaner.GetNewUnit("Fish", UnitForce.G2, _scene.FishMgr.Transform, at);
        fish.Init();
        fish.SetTypeAndLv(Suits.Hearts, 1, FishType.Soldier, hp);
        return fish;
    }

    /// <summary>
    /// The id selects the module and with it the effect under test. Init is called here because the
    /// module joins the field after the scene was set up.
    /// </summary>
    private JiaSuCtrl Booster(string id, Vector3 at)
    {
        var m = (JiaSuCtrl)RongLuFieldBuilder.AddSceneModule(id, _scene.Field.Transform, at, false);
        m.Init();
        return m;
    }

    /// <summary>
    /// One pass adds AddSpeedK to the speed, 15 + 2 = 17, and one point to the power. Thirty more
    /// would reach 77, but the speed stops at 50. The trigger message is still sent at the cap, so
    /// there are 1 + 30 = 31, and an object that is no atom adds none.
    /// </summary>
    [Fact]
    public void A_booster_speeds_up_and_strengthens_damage_atoms_up_to_the_cap()
    {
        var b = Booster("FK_JiaQiang", new Vector3(0, -2, 0));
        b.AddSpeedK = 2;
        var atom = NewAtom(3);
        b.HandleAtomAcceleration(atom.SceneObject);
        Assert.Equal((17f, 4), (atom.speed, atom.power));
        for (var i = 0; i < 30; i++) b.HandleAtomAcceleration(atom.SceneObject);
        Assert.Equal(50f, atom.speed);
        Assert.Equal(31, _scene.Heard(Evts.FK_Tigger).Count);
        b.HandleAtomAcceleration(new SceneObject("not an atom"));
        Assert.Equal(31, _scene.Heard(Evts.FK_Tigger).Count);
    }

    /// <summary>
    /// The module's own effect sets the atom's damage count back to 0. An area effect raises that
    /// count, so a count still at 0 shows that none ran after the reset although isAOE was switched
    /// on.
    /// </summary>
    [Fact]
    public void Only_the_first_effect_set_acts()
    {
        var b = Booster("FK_ChongNeng", new Vector3(0, -2, 0));
        b.isAOE = true;
        var atom = NewAtom();
        atom.currentDamageCount = 5;
        b.HandleAtomAcceleration(atom.SceneObject);
        Assert.Equal(0, atom.currentDamageCount);
    }

    /// <summary>
    /// Seen from the atom at (0, -3), the fish are about 3.2 and 6.4 units away. The expected (3,
    /// 1) is measured from the atom; measured from the booster it would be (3, 0).
    /// </summary>
    [Fact]
    public void A_turning_booster_aims_the_atom_at_the_nearest_fish()
    {
        var b = Booster("FK_DingXiang", new Vector3(0, -2, 0));
        NewFish(new Vector3(3, -2, 0));
        NewFish(new Vector3(-5, -7, 0));
        var atom = NewAtom(1, new Vector3(0, -3, 0));
        b.HandleAtomAcceleration(atom.SceneObject);
        Assert.Equal(Vector2.Normalize(new Vector2(3, 1)), atom.dir);
    }

    /// <summary>
    /// The power is split in whole points: 7 over 3 fish gives 2 each and the rest is lost. With
    /// less power than targets, 2 over 5, single points go out until none are left. A chest counts
    /// in the split but not among the hurt, so 4 over a fish and a chest costs the fish 2.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 0, new[] { 2, 2, 2 })]
    [InlineData(2, 5, 0, new[] { 1, 1, 0, 0, 0 })]
    [InlineData(4, 1, 1, new[] { 2 })]
    public void The_area_effect_shares_the_power_over_what_it_finds_and_hurts_fish_only(int power, int fish, int chests, int[] lost)
    {
        var b = Booster("FK_AOE", new Vector3(0, -2, 0));
        var fishes = new List<Fish>();
        for (var i = 0; i < fish; i++) fishes.Add(NewFish(new Vector3(-1.6f + 0.8f * i, -2 - 0.3f * (i % 2), 0)));
        for (var i = 0; i < chests; i++)
        {
            var chest = (TreasureLoot)_scene.Contaner.GetNewUnit("TreasureLoot", UnitForce.G2, _scene.LootMgr.Transform, new Vector3(1.5f, -1, 0));
            chest.Init();
            chest.SetInfoAndReset(_scene.Services.Resolve<TreasureSevice>().GetTreasureLoot(1));
        }
        var atom = NewAtom(power);
        b.AOE(atom);
        var hurt = fishes.ConvertAll(f => 20 - f.killable!.hp);
        // Sorted from highest to lowest, because the test does not fix which fish receive the
        // points.
        hurt.Sort();
        hurt.Reverse();
        Assert.Equal(lost, hurt.ToArray());
        Assert.Equal(power, atom.power);
        // The effect counts once for itself and once for each fish hurt, so the first row ends at
        // 4.
        Assert.Equal(1 + Array.FindAll(lost, l => l > 0).Length, atom.currentDamageCount);
    }

    /// <summary>
    /// The atom flies up into the receiver from 2 units below. Cards are reported only when there
    /// are some, but the loot message goes out even with an empty list, so a listener must accept
    /// one.
    /// </summary>
    [Fact]
    public void An_empty_atom_hands_in_an_empty_loot_list_and_no_cards_and_dies()
    {
        var atom = NewAtom(5, Receiver.Transform.Position + new Vector3(0, -2, 0));
        atom.Direct = Vector2.UnitY;
        Assert.True(Host.RunUntil(() => atom.deadPending, 60));
        Assert.Empty(_scene.Heard(Evts.FishGetedByJieshou));
        var loot = Assert.Single(_scene.Heard(Evts.TreasureLootGetedByJieshou));
        Assert.Empty((List<TreasureLootTO>)loot.Data[0]!);
        Assert.Same(Receiver, loot.Data[1]);
        Assert.Equal(0, atom.power);
        Assert.Empty(_scene.Heard(Evts.Atom_ItemGetedByJieshou));
    }

    /// <summary>
    /// The two atoms come in from below and from the left. The diamond atom has no cards and so
    /// sends no card message, which is why exactly one is expected from both.
    /// </summary>
    [Fact]
    public void A_diamond_atom_hands_in_one_heart_and_a_carrier_its_cards()
    {
        var atom = NewAtom(1, Receiver.Transform.Position + new Vector3(0, -2, 0));
        atom.Direct = Vector2.UnitY;
        atom.SetView(AtomViewType.DiamondGet, true);
        var carrier = NewAtom(1, Receiver.Transform.Position + new Vector3(-2, 0, 0));
        carrier.Direct = Vector2.UnitX;
        carrier.TakeFish(FishType.Elite, Suits.Clubs, 3, false);
        Assert.True(Host.RunUntil(() => atom.deadPending && carrier.deadPending, 60));
        var heart = Assert.Single(_scene.Heard(Evts.Atom_ItemGetedByJieshou));
        Assert.Equal((ItemID.Heart, 1, "+1钻"), ((ItemID)heart.Data[0]!, (int)heart.Data[1]!, (string)heart.Value!));
        var cards = (List<FishCardGetByHarpoonTO>)Assert.Single(_scene.Heard(Evts.FishGetedByJieshou)).Data[0]!;
        Assert.Equal(FishType.Elite, Assert.Single(cards).fishType);
    }

    [Fact]
    public void A_remote_take_is_reported_once_even_with_two_receivers_and_the_atom_is_not_killed_by_them()
    {
        var second = RongLuFieldBuilder.BuildReceiver(_scene.Field.Transform);
        second.Transform.LocalPosition = new Vector3(-3.6f, 4.4f, 0);
        // Injected by hand, since the scene injected its hierarchy before this receiver existed.
        // Both receivers can then answer the broadcast, yet only one report may come out.
        _scene.Services.Inject(second);
        var atom = NewAtom();
        atom.TakeFish(FishType.Soldier, Suits.Clubs, 1, true);
        MsgHelperFunc.Broadcast_RemoteReceive(atom);
        Assert.Single(_scene.Heard(Evts.FishGetedByJieshou));
        Assert.Single(_scene.Heard(Evts.TreasureLootGetedByJieshou));
        Assert.False(atom.deadPending);
    }

    /// <summary>
    /// The receiver is back at startPos as soon as the broadcast returns; no frame is run in
    /// between.
    /// </summary>
    [Fact]
    public void The_receiver_returns_home_when_the_editor_opens_or_the_field_is_reset()
    {
        var home = Receiver.startPos;
        Receiver.Transform.Position = new Vector3(0, 0, 0);
        var bus = EventBus.instance!;
        bus.broadcast(bus.GetNewMsg(Evts.EditorStart), EventBus.DefaultTopic);
        Assert.Equal(home, Receiver.Transform.Position);
    }

    /// <summary>
    /// The progress is held between 0 and 1 and multiplied by the number of segments. For 3
    /// segments, 0.5 gives 1.5: the second segment is half full and the label reads X2. A full bar
    /// shows segment 3 filled, not an empty fourth. A bar of one segment has no label.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f, 0.3f, 1, false)]
    [InlineData(3, 0.5f, 0.5f, 2, true)]
    [InlineData(3, 1f, 1f, 3, true)]
    [InlineData(1, 1.5f, 1f, 1, false)]
    [InlineData(1, -1f, 0f, 1, false)]
    public void The_bar_fills_its_top_segment_and_names_it(int segments, float p, float fill, int shown, bool label)
    {
        var bar = RongLuPrefabs.BuildBar(_scene.Field.Transform, segments, Vector3.Zero);
        bar.Init();
        bar.UpdateProgress(p);
        Assert.Equal(fill, bar.fillArea!.LocalScale.X / bar.originalScale.X, 4);
        Assert.Equal(label, bar.canvas!.ActiveSelf);
        if (label) Assert.Equal("X" + shown, bar.currSegments!.Text);
        if (shown == 2) Assert.Same(bar.lastColor, bar.nextFillSpriteRenderer!.Sprite);
    }

    /// <summary>
    /// 0.7 of 5 segments is 3.5, so the fourth segment is on top with colour index 3 and index 2
    /// lies under it. The remainder lets the colours repeat when there are more segments than
    /// colours.
    /// </summary>
    [Fact]
    public void The_layer_under_a_high_segment_shows_the_colour_of_the_segment_below()
    {
        var bar = RongLuPrefabs.BuildBar(_scene.Field.Transform, 5, Vector3.Zero);
        bar.Init();
        bar.UpdateProgress(0.7f);
        Assert.Same(bar.otherColor[3 % bar.otherColor.Length], bar.fillSpriteRenderer!.Sprite);
        Assert.Same(bar.otherColor[2 % bar.otherColor.Length], bar.nextFillSpriteRenderer!.Sprite);
    }
}
