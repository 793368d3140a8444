using TavrixFrameworkV3;

namespace Game;

// Starting, continuing and deleting worlds.
public partial class UICtrl_Panel_Slot
{
    public const string HCSlotId = GameSlotDomain.HardCoreSlotId;

    public void OnNormal(string shipId, Suits shipType) =>
        DigUtils.Dig_TwoBtn("新游戏", "是否开始一个新的次元？多个次元可以并行游玩", "新的旅途", "取消", () => NewGame(shipType), null);

    public void OnHardCore(string shipId, Suits shipType) =>
        DigUtils.Dig_TwoBtn("宝藏猎人",
            "宝藏之海中，有很多<color=green>宝藏</color>等你带回<color=green>撤离点</color>，你将能赚取<color=green>大量金币G</color>。但<color=red>中间不能保存</color>，怕吗？",
            "怕毛", "算了", () => NewGameHC(shipType), null);

    public void NewGame(Suits shipType)
    {
        StartNewGameSlot(Utils.GetUUID(), shipType, GameMode.Normal);
        mGlobalSerivce.Save();
    }

    public void NewGameHC(Suits shipType)
    {
        T_Statues_SeaMap_HC.rebornCount = GameCfgVo.HC_MaxRebornCount;
        mRongLuGroupMgr.ClearModelsDataBySlot(HCSlotId);
        mAplicaitonSerivce.DelSlot(HCSlotId);
        StartNewGameSlot(HCSlotId, shipType, GameMode.HardCore);
        mGlobalSerivce.Save();
    }

    public void StartNewGameSlot(string slotId, Suits shipType, GameMode mode)
    {
        if (GameMgr.Instance != null) GameMgr.Instance.CurrentMode = mode;
        MsgHelperFunc.StartGameMode(mode);
        mGlobalSerivce.CreateNewSlot(slotId, shipType);
        StartOldGameSlot(slotId, mode);
        mAplicaitonSerivce.AddItem(ItemID.Power, GameCfgVo.InitP_Slot);
        mAplicaitonSerivce.AddItem(ItemID.Heart, GameCfgVo.InitD_Slot);
        foreach (var item in GameCfgVo.initItems) mAplicaitonSerivce.AddItem(item.id, item.count);
        mAplicaitonSerivce.SetShipType(shipType);
    }

    /// <summary>Makes the world current and leaves for its sea map; the game mode follows the world.</summary>
    public void StartOldGameSlot(string slotID, GameMode mode)
    {
        // Continuing sets the mode too, so the per-mode displays never keep the mode of the world played before.
        if (GameMgr.Instance != null)
        {
            GameMgr.Instance.CurrentMode = mode;
            GameMgr.Instance.StartSlot(slotID, null);
        }
        mAplicaitonSerivce.StartSlot(slotID, mode);
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(mode == GameMode.HardCore ? FsmEvt.StartGameHC : FsmEvt.StartGame, new EvtParam()));
    }

    public void DelOldGameSlot(UIVo_Slot data, string idxName) =>
        DigUtils.Dig_TwoBtn("清除数据",
            "即将删除【<color=red>" + idxName + "</color>】整个次元，且<color=red>不可恢复</color>，请谨慎操作！！！",
            "清除", "点错了", () => DeleteWorld(data.slotID), null);

    /// <summary>Deletes the world with its board and its saved field layouts, then rebuilds the list.</summary>
    private void DeleteWorld(string slotId)
    {
        mAplicaitonSerivce.DelSlot(slotId);
        mRongLuGroupMgr.ClearModelsDataBySlot(slotId);
        ReflushData();
    }
}
