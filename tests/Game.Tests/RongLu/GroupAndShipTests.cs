/*
 * Checks how the field group picks its current field and clears saved layouts, and how the ship in
 * that field shows level, mana, suit and the target fish. Each test gets its own FieldScene, which
 * starts with Diamonds as current. The ship tests first call SetCurr, then SetModel, and then
 * drive the ship by direct calls or bus messages. The star row is also tested on its own, without
 * a field.
 */
using System.Numerics;
using Engine.Scene;
using Game.Tests.DDD;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

public class GroupAndShipTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    public GroupAndShipTests()
    {
        _scene = Own(new FieldScene(Host));
    }

    /// <summary>
    /// Looked up again on each use, so it follows SetCurr and gives the ship of whichever field is
    /// current at that moment.
    /// </summary>
    private ShipCtrl Ship => _scene.Group.GetCurrRongLu()!.GetComponentInChildren<ShipCtrl>()!;

    [Fact]
    public void The_group_holds_one_field_per_suit_and_shows_only_the_current_one()
    {
        Assert.Equal(5, _scene.Group.rongLuCtrls.Length);
        _scene.Group.SetCurr(FieldScene.Slot, Suits.Eye, 3);
        Assert.Equal("RongLu_Eye", _scene.Group.GetCurrRongLu()!.Name);
        Assert.Single(_scene.Group.rongLuCtrls, f => f.SceneObject.ActiveSelf);
        Assert.Equal(FieldScene.Slot, _scene.Group.GetCurrRongLu()!.saveSlotId);
    }

    /// <summary>
    /// The added field is renamed so that it sorts ahead of the other Clubs field, then injected,
    /// and only then does Init run again to let the group take it in. The failed call with suit 7
    /// must throw before it touches the current field or its active state.
    /// </summary>
    [Fact]
    public void Of_two_fields_of_a_suit_the_first_by_name_is_chosen_and_a_missing_suit_changes_nothing()
    {
        var extra = RongLuFieldBuilder.Build(Suits.Clubs, _scene.Group.Transform);
        extra.SceneObject.Name = "RongLu_A_Clubs";
        _scene.Services.InjectHierarchy(extra.SceneObject);
        _scene.Group.Init();
        _scene.Group.SetCurr(FieldScene.Slot, Suits.Clubs, 1);
        Assert.Same(extra, _scene.Group.GetCurrRongLu());
        var e = Assert.Throws<InvalidOperationException>(() => _scene.Group.SetCurr(FieldScene.Slot, (Suits)7, 1));
        Assert.Equal("RongLuCtrl not found for suits: 7", e.Message);
        Assert.Same(extra, _scene.Group.GetCurrRongLu());
        Assert.True(extra.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A layout's key is made of the slot and the field's id. The key of the slot "other" must
    /// survive, and the durable copy is checked besides the live store.
    /// </summary>
    [Fact]
    public void Clearing_a_slot_deletes_every_fields_layout()
    {
        foreach (var f in _scene.Group.rongLuCtrls) Store.SetString("RongluDB_" + FieldScene.Slot + "_" + f.id, "[]");
        Store.SetString("RongluDB_other_Clubs", "[]");
        _scene.Group.ClearModelsDataBySlot(FieldScene.Slot);
        foreach (var f in _scene.Group.rongLuCtrls) Assert.False(Store.HasKey("RongluDB_" + FieldScene.Slot + "_" + f.id));
        Assert.True(Store.HasKey("RongluDB_other_Clubs"));
        Assert.False(Store.Durable.ContainsKey("RongluDB_" + FieldScene.Slot + "_Eye"));
    }

    /// <summary>
    /// Mana left is the total minus what is used and stops at zero: 7 used of 5 shows 0/5, not
    /// -2/5. The message carries used, then total, so 4 and 12 show 8/12.
    /// </summary>
    [Fact]
    public void The_ship_shows_its_level_its_mana_left_and_its_suit()
    {
        _scene.Group.SetCurr(FieldScene.Slot, Suits.Hearts, 1);
        Ship.SetModel(new ShipInfoVo { suits = Suits.Hearts, lv = 3, Heart = 5, HeartUsed = 7 });
        Assert.Equal(1.2f, Ship.shipView!.LocalScale.X, 4);
        Ship.SetUsed(7, 5);
        Assert.Equal("魔力: 0/5", Ship.txtUsed!.Text);
        Assert.True(Ship.CtrlHearts!.ActiveSelf);
        Assert.False(Ship.CtrlClubs!.ActiveSelf);
        Assert.Equal("T/Ship/Ship_2_3", Ship.mSpriteRenderer!.Sprite!.Name);
        var bus = EventBus.instance!;
        var m = bus.GetNewMsg(Evts.RongluUpdated);
        m.dataObj_0 = 4;
        m.dataObj_1 = 12;
        bus.broadcast(m, EventBus.DefaultTopic);
        Assert.Equal("魔力: 8/12", Ship.txtUsed.Text);
    }

    /// <summary>
    /// The lit star is the middle one, count / 2 in whole numbers: 0 for one star, 1 for three. An
    /// empty row lights nothing, yet still records that it has its base star. The second call must
    /// not light another.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(0, -1)]
    public void The_base_star_lights_once(int count, int lit)
    {
        var stars = new SceneObject("row").AddComponent<StarCtrl>();
        stars.stars = new SceneObject?[count];
        for (var i = 0; i < count; i++) stars.stars[i] = new SceneObject("s" + i);
        stars.ClearStars();
        stars.AddBaseStar();
        stars.AddBaseStar();
        for (var i = 0; i < count; i++) Assert.Equal(i == lit, stars.stars[i]!.ActiveSelf);
        Assert.True(stars.hasBaseStar);
    }

    /// <summary>
    /// An empty list and a payload of the wrong type add nothing. The soldier is kept but does not
    /// meet the target; the elite does. The later soldier brings fishHad to 3 and reports the
    /// target again, which makes two reports.
    /// </summary>
    [Fact]
    public void A_handed_in_elite_lights_the_star_shows_the_hint_and_reports_the_target_met_on_every_refresh()
    {
        _scene.Group.SetCurr(FieldScene.Slot, Suits.Clubs, 1);
        Ship.SetModel(new ShipInfoVo { suits = Suits.Clubs, lv = 1 });
        void Hand(object? cards)
        {
            var bus = EventBus.instance!;
            var m = bus.GetNewMsg(Evts.FishGetedByJieshou);
            m.dataObj_0 = cards;
            bus.broadcast(m, EventBus.DefaultTopic);
        }
        Hand(new List<FishCardGetByHarpoonTO>());
        Hand("not cards");
        Hand(new List<FishCardGetByHarpoonTO> { new(Suits.Clubs, 1, FishType.Soldier) });
        Assert.Empty(_scene.Heard(Evts.TargetFishIsFinish));
        Assert.False(Ship.objTipes!.ActiveSelf);
        Hand(new List<FishCardGetByHarpoonTO> { new(Suits.Clubs, 2, FishType.Elite) });
        Hand(new List<FishCardGetByHarpoonTO> { new(Suits.Clubs, 1, FishType.Soldier) });
        Assert.Equal(3, Ship.model!.fishHad.Count);
        Assert.True(Ship.objTipes.ActiveSelf);
        Assert.True(Ship.mStarCtrl!.stars[1]!.ActiveSelf);
        Assert.Equal(2, _scene.Heard(Evts.TargetFishIsFinish).Count);
    }
}
