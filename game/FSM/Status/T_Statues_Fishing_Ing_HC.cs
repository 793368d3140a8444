using System.Collections;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The HardCore run: a loss opens the failure panel with an escape and a revive by rewarded video.</summary>
public partial class T_Statues_Fishing_Ing_HC : T_Statues_Fishing_Ing
{
    public const string RebornScene = "摸金复活";

    public T_Statues_Fishing_Ing_HC(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    protected override string PanelName => "Panel_Fishing_HC";

    public override void OnLose()
    {
        MsgHelperFunc.Game_Lose(lv);
        ActionRunner.Current.RunAction(OpenFailAfterASecond());
    }

    private IEnumerator OpenFailAfterASecond()
    {
        yield return new WaitSeconds(1f);
        OpenFailPanel(T_Statues_SeaMap_HC.rebornCount > 0, OnClickEsc, OnClickReborn);
        MsgHelperFunc.OpenUI("Panel_HC_Fail");
    }

    /// <summary>Gives up the run: back through the HardCore sea map to the main menu.</summary>
    public void OnClickEsc()
    {
        T_Statues_SeaMap_HC.isLose = true;
        MsgHelperFunc.CloseUI("Panel_HC_Fail");
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.LOSE));
    }

    public void OnClickReborn() => RequestRebornVideo(OnReborn);

    /// <summary>The video was watched: one revive used, back to the editor with the run's map.</summary>
    public void OnReborn()
    {
        T_Statues_SeaMap_HC.isLose = false;
        T_Statues_SeaMap_HC.rebornCount--;
        MsgHelperFunc.CloseUI("Panel_HC_Fail");
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Retrun, GetEvtParam()));
    }
}
