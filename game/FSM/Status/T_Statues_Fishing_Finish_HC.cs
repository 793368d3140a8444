using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The HardCore run finish: the items go to the treasure panel, whose Next leaves the state.</summary>
public class T_Statues_Fishing_Finish_HC : T_Statues_Fishing_Finish
{
    public T_Statues_Fishing_Finish_HC(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    protected override string PanelName => "Panel_Treasure";

    public override void SetDataAndShowUI(List<FishCardGetByHarpoonTO> cards, Dictionary<ItemID, int>? items)
    {
        ShowTreasures(items);
        ShowUI();
    }

    /// <summary>Hands the run's items to the chest list of the treasure panel (the first in the scene, hidden ones included).</summary>
    protected virtual void ShowTreasures(Dictionary<ItemID, int>? items)
    {
        var world = rootObj?.World ?? World.Current;
        var all = world.FindAll<UICtrl_TreasureFishingGeted>(true);
        if (all.Count == 0) throw new InvalidOperationException("The HardCore run finish found no chest list.");
        all[0].SetLootGeted(items);
    }

    public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        if (suits == Suits.Eye) aplicaitonSerivce.AddItem(ItemID.HaiYangZhiXin, 1);
        base.OnQuit(to, evt, evtParams, fsm);
    }
}
