/*
 * Gathers the catch from bus messages and decides when and how the run ends. OnEvt fills geted and
 * itemGeted, and at the time-out CheckWin chooses between OnWin and OnLose. Meanwhile OnIng
 * watches for a complete catch and then asks for the happy time or a forced finish. isFinished
 * guards the time-out and isFinishing the early end; OnEnter resets both.
 */
using Engine.Scene;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Game;

public partial class T_Statues_Fishing_Ing
{
    public bool Enable() => true;

    public SceneObject? GetObj() => rootObj;

    public bool IsMyEvt(Evts evt) => true;

    public virtual void OnEvt(BusMsg msg)
    {
        // The normal and HardCore run states both listen for the rest of the process; only the current one acts.
        if (!IsCurrent) return;
        switch (msg.name)
        {
            case Evts.FishAllDone:
                // Speeds the game up threefold once the fish are done, unless the last seconds
                // have begun. OnEnter and OnQuit set the scale back to 1.
                if (!isLastTime) Time.TimeScale = 3f;
                break;
            case Evts.Atom_ItemGetedByJieshou:
                if (msg.dataObj_0 is ItemID item && msg.dataObj_1 is int c) AddItemGeted(item, c);
                break;
            case Evts.TreasureLootGetedByJieshou:
                if (msg.dataObj_0 is List<TreasureLootTO> { Count: > 0 } chests)
                    foreach (var chest in chests) AddItemGeted(chest.itemId, 1);
                break;
            case Evts.RongLuTimeOut:
                // A second time-out would start a second closing routine and send another message
                // to the state machine.
                if (isFinished) break;
                isFinished = true;
                if (CheckWin(geted)) OnWin();
                else OnLose();
                break;
            case Evts.FishGetedByJieshou:
                if (msg.dataObj_0 is List<FishCardGetByHarpoonTO> cards) geted.AddRange(cards);
                break;
            case Evts.RongLuTimeCounter:
                if (msg.dataObj_0 is float t) timeLimit = t;
                break;
            case Evts.LastXSecond:
                isLastTime = true;
                break;
            case Evts.RongLuTimeOutImmediatly:
                timeLimit = 0;
                break;
        }
    }

    private void AddItemGeted(ItemID item, int count)
    {
        // An item not seen before leaves had at 0, so the same line serves both cases: 2 and then
        // 1 of an item give 3.
        itemGeted.TryGetValue(item, out var had);
        itemGeted[item] = had + count;
    }

    public override void OnIng(float now)
    {
        base.OnIng(now);
        // No target left is not enough, since cards arrive by their own message. With 5 targets, 4
        // cards keep waiting; 5 cards with an Elite or Boss among them go on.
        if (isFinishing || !NoTargetLeft() || !CheckWin(geted) || !CheckAllGeted(geted)) return;
        // Set before the broadcast, so later ticks, or a handler that leads back here, cannot ask
        // for the end twice.
        isFinishing = true;
        if (shipCapacityService.GetShipCapacity()?.hasHappyTime == true) MsgHelperFunc.Broadcast_FishAllDone(timeLimit);
        else MsgHelperFunc.Broadcast_ForceFinish();
    }

    /// <summary>At least one card, and at least as many as the field had targets.</summary>
    public bool CheckAllGeted(List<FishCardGetByHarpoonTO>? cards) =>
        cards != null && cards.Count > 0 && cards.Count >= TargetCount();
}
