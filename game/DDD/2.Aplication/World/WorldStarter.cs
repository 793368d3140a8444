using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Creating, continuing and deleting worlds as the world list does it, without the list itself: the
/// screen calls these after its dialogs.
/// </summary>
public class WorldStarter
{
    [Inject] private ApplicaitonSerivce mAplicaitonSerivce = null!;
    [Inject] private GlobalSerivce mGlobalSerivce = null!;
    [Inject] private IWorldStage mStage = null!;

    /// <summary>A new normal world with a fresh id, then the game is saved. Returns the slot id.</summary>
    public string NewGame(Suits shipType)
    {
        string slotId = Utils.GetUUID();
        StartNewGameSlot(slotId, shipType, GameMode.Normal);
        mGlobalSerivce.Save();
        return slotId;
    }

    /// <summary>The HardCore world anew: revives reset, the old HardCore world and its field layouts deleted, then saved.</summary>
    public void NewGameHC(Suits shipType)
    {
        mStage.SetRebornCount(GameCfgVo.HC_MaxRebornCount);
        mStage.ClearModelsDataBySlot(GameSlotDomain.HardCoreSlotId);
        mAplicaitonSerivce.DelSlot(GameSlotDomain.HardCoreSlotId);
        StartNewGameSlot(GameSlotDomain.HardCoreSlotId, shipType, GameMode.HardCore);
        mGlobalSerivce.Save();
    }

    public void StartNewGameSlot(string slotId, Suits shipType, GameMode mode)
    {
        mStage.SetCurrentMode(mode);
        var bus = EventBus.instance;
        if (bus != null)
        {
            var msg = bus.GetNewMsg(Evts.StartGameMode);
            msg.dataObj_0 = mode;
            bus.broadcast(msg, EventBus.DefaultTopic);
        }
        mGlobalSerivce.CreateNewSlot(slotId, shipType);
        StartOldGameSlot(slotId, mode);
        mAplicaitonSerivce.AddItem(ItemID.Power, GameCfgVo.InitP_Slot);
        mAplicaitonSerivce.AddItem(ItemID.Heart, GameCfgVo.InitD_Slot);
        foreach (var item in GameCfgVo.initItems) mAplicaitonSerivce.AddItem(item.id, item.count);
        mAplicaitonSerivce.SetShipType(shipType);
    }

    /// <summary>Continues a world (the list offers only normal worlds).</summary>
    public void StartOldGameSlot(string slotId, GameMode mode)
    {
        mStage.StartSlot(slotId, null);
        mAplicaitonSerivce.StartSlot(slotId, mode);
        mStage.SendStartGame(mode);
    }

    /// <summary>Deletes a world after the player confirmed; its field layouts stay, as the list has always done.</summary>
    public void DelOldGameSlot(string slotId) => mAplicaitonSerivce.DelSlot(slotId);
}
