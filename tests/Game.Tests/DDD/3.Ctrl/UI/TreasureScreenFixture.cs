/*
 * Brings a HardCore game to the run-end chest screen and gives subclasses shortcuts to its rows,
 * popups and bag. ToChestScreen comes first: it plays the run through state and bus events, then
 * installs a fresh scripted random source in Draws. After that a test queues draws, taps rows and
 * waits with UntilOpened.
 */
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>A HardCore run won with the given items, ending on the run-end chest screen.</summary>
public abstract class TreasureScreenFixture : HudFixture
{
    internal TreasureDraws Draws = null!;

    protected UICtrl_Treasure Screen => Panel<UICtrl_Treasure>();
    protected UICtrl_TreasureFishingGeted Chests => Screen.mUICtrl_TreasureFishingGeted;
    protected List<UIItem_TreasureLoot> Rows => Chests.listData;
    protected TreasureSevice Treasures => Resolve<TreasureSevice>();

    /// <summary>
    /// The first Next opens the editor and the second starts the run. The items are sent while the
    /// run is on, and the timeout then ends it. Draws is replaced at the end, so anything queued
    /// before this call is lost.
    /// </summary>
    protected void ToChestScreen(params (ItemID Id, int Count)[] items)
    {
        ToSeaMap(hardCore: true);
        var map = new EvtParam { ["type"] = Suits.Eye, ["lv"] = 1 };
        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
        Send2(Evts.FishGetedByJieshou, new List<FishCardGetByHarpoonTO> { new(Suits.Eye, 1, FishType.Boss) });
        foreach (var (id, count) in items) Send2(Evts.Atom_ItemGetedByJieshou, id, count);
        Send2(Evts.RongLuTimeOut);
        RunUntil(FsmEnumStatus.Fishing_Finish_HC, 120);
        Host.Frames(3);
        Assert.True(Screen.IsShow());
        Draws = new TreasureDraws();
        GameRandom.UseShared(Draws);
    }

    private static void Send2(Evts name, object? o0 = null, object? o1 = null)
    {
        var bus = EventBus.instance!;
        var m = bus.GetNewMsg(name);
        m.dataObj_0 = o0;
        m.dataObj_1 = o1;
        bus.broadcast(m, EventBus.DefaultTopic);
    }

    /// <summary>A treasure of the tables chosen by <paramref name="pick"/>.</summary>
    protected TreasureTO Treasure(Func<TreasureTO, bool> pick)
    {
        // The first match in handbook order wins, so a loose condition still gives the same
        // treasure for the same tables.
        foreach (var t in Treasures.GetTreasureHandBook()) if (pick(t)) return t;
        throw new Xunit.Sdk.XunitException("no such treasure in the tables");
    }

    /// <summary>Taps a chest and runs the frame that delivers the tap.</summary>
    protected void Tap(UIItem_TreasureLoot row)
    {
        row.OnClick();
        Host.Frame();
    }

    /// <summary>Runs until the chest is opened (its search over); fails after the budget.</summary>
    protected void UntilOpened(UIItem_TreasureLoot row) =>
        Assert.True(Host.RunUntil(() => row.status == TreasureLootStatus.Opened, 1200), "the chest is still " + row.status);

    protected UICtrl_GetItem Popup => Panel<UICtrl_GetItem>();
    protected UICtrl_Tipes Tip => Panel<UICtrl_Tipes>();

    /// <summary>
    /// A treasure not in the bag counts as 0, so tests can check that nothing has arrived yet.
    /// </summary>
    protected int Held(ItemID id)
    {
        foreach (var t in Treasures.GetTreasureBag()) if (t.itemId == id) return t.count;
        return 0;
    }
}
