using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The HardCore world's sea map; an escape from a failed run passes through it to the main menu.</summary>
public class T_Statues_SeaMap_HC : T_Statues_SeaMap
{
    /// <summary>Set by the failure panel's escape; consumed by the next entry.</summary>
    public static bool isLose;

    /// <summary>The HardCore revives left.</summary>
    public static int rebornCount;

    static T_Statues_SeaMap_HC() => Engine.Statics.Register(() =>
    {
        isLose = false;
        rebornCount = 0;
    });

    public T_Statues_SeaMap_HC(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    public override GameMode GetGameMode() => GameMode.HardCore;

    protected override string PanelName => "Panel_SeaMap_HC";

    protected override string? LevelLayout => GameConfig.curr?.initHCGrid;

    protected override BlockGenerator NewGenerator() =>
        new HardCoreBlockGenerator(mGlobalSerivce, mStorySerivce, mAplicaitonSerivce, mBlockGridMgr.grid!, mBlockGridMgr);

    public override void InitBlockMgr()
    {
        SetShowByLv(false);
        base.InitBlockMgr();
    }

    public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        base.OnEnter(from, evt, evtParams, fsm);
        if (isLose)
        {
            isLose = false;
            return new FsmMsg<FsmEvt>(FsmEvt.LOSE);
        }
        GuideMsgHelper.TryGuideShow("HC-1");
        return null;
    }
}
