using Engine.Randomness;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>A HardCore run won with the given items, ending on the run-end chest screen.</summary>
internal sealed class ChestScreen(WorldFlow flow)
{
    private Screens Screens => flow.Screens;

    public TreasureDraws Draws = null!;

    public UICtrl_Treasure Screen => Screens.Panel<UICtrl_Treasure>();
    public UICtrl_TreasureFishingGeted Chests => Screen.mUICtrl_TreasureFishingGeted;
    public List<UIItem_TreasureLoot> Rows => Chests.listData;
    public TreasureSevice Treasures => Screens.Game.Resolve<TreasureSevice>();

    public void ToChestScreen(params (ItemID Id, int Count)[] items)
    {
        flow.ToSeaMap(hardCore: true);
        var map = new EvtParam { ["type"] = Suits.Eye, ["lv"] = 1 };
        GameWorld.Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
        GameWorld.Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
        WorldFlow.Send(Evts.FishGetedByJieshou, new List<FishCardGetByHarpoonTO> { new(Suits.Eye, 1, FishType.Boss) });
        foreach (var (id, count) in items) WorldFlow.Send(Evts.Atom_ItemGetedByJieshou, id, count);
        WorldFlow.Send(Evts.RongLuTimeOut);
        Screens.Game.RunUntil(FsmEnumStatus.Fishing_Finish_HC, 120);
        Screens.Game.Host.Frames(3);
        Assert.True(Screen.IsShow());
        Draws = new TreasureDraws();
        GameRandom.UseShared(Draws);
    }

    /// <summary>A treasure of the tables chosen by <paramref name="pick"/>.</summary>
    public TreasureTO Treasure(Func<TreasureTO, bool> pick)
    {
        foreach (var t in Treasures.GetTreasureHandBook()) if (pick(t)) return t;
        throw new Xunit.Sdk.XunitException("no such treasure in the tables");
    }

    /// <summary>Taps a chest and runs the frame that delivers the tap.</summary>
    public void Tap(UIItem_TreasureLoot row)
    {
        row.OnClick();
        Screens.Game.Host.Frame();
    }

    /// <summary>Runs until the chest is opened (its search over); fails after the budget.</summary>
    public void UntilOpened(UIItem_TreasureLoot row) =>
        Assert.True(Screens.Game.Host.RunUntil(() => row.status == TreasureLootStatus.Opened, 1200), "the chest is still " + row.status);

    public UICtrl_GetItem Popup => Screens.Panel<UICtrl_GetItem>();
    public UICtrl_Tipes Tip => Screens.Panel<UICtrl_Tipes>();

    public int Held(ItemID id)
    {
        foreach (var t in Treasures.GetTreasureBag()) if (t.itemId == id) return t.count;
        return 0;
    }
}
