using Engine.Injection;
using Engine.Randomness;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The run's HUD "Panel_Fishing": the countdown, the pause overlay, the once-per-run offer of extra time for
/// a rewarded video in the last seconds, and (in development mode only) buttons that win or lose at once.
/// </summary>
public partial class UICtrl_Fishing : UIIniter
{
    public const string PanelName = "Panel_Fishing";
    public const string AdScene = "补充时间";

    [Inject] protected ApplicaitonSerivce aplicaitonSerivce = null!;
    [Inject] protected BlockGridMgr mBlockGridMgr = null!;
    [Inject] protected CreateFishMgr createFishMgr = null!;

    public Label txtCDTimer = null!;
    public SceneObject pauseDig = null!;
    public SceneObject btnDebugWinObj = null!;
    public SceneObject btnDebugLoseObj = null!;

    /// <summary>The run state's parameter map, set before each show.</summary>
    public EvtParam evtParams = new();
    public bool useDebug = true;
    public bool isTry2ShowDig;
    public bool isTargetFishIsFinish;

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        isTry2ShowDig = false;
        if (!isShow) return;
        var dev = Utils.isEditor() && useDebug;
        btnDebugWinObj.SetActive(dev);
        btnDebugLoseObj.SetActive(dev);
        txtCDTimer.Text = "00:30";
        isTargetFishIsFinish = false;
    }

    public override void OnEvt(BusMsg msg)
    {
        base.OnEvt(msg);
        switch (msg.name)
        {
            case Evts.TargetFishIsFinish:
                isTargetFishIsFinish = true;
                break;
            case Evts.RongLuTimeCounter:
                if (msg.dataObj_0 is not float left) break;
                txtCDTimer.Text = FormatStr(@"mm\:ss", left);
                if (left < GameCfgVo.Ad2AtLastSec) Try2ShowDig();
                break;
        }
    }

    /// <summary>The seconds as a duration in <paramref name="f"/>, fractions of a second dropped.</summary>
    public static string FormatStr(string f, float second) =>
        TimeSpan.FromSeconds(Math.Max(0, Math.Truncate((double)second))).ToString(f, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Pauses the run and offers more time for a video, once per show and never once the target is secured.</summary>
    public void Try2ShowDig()
    {
        if (isTry2ShowDig || !SceneObject.ActiveInHierarchy || isTargetFishIsFinish) return;
        isTry2ShowDig = true;
        var bonus = GameCfgVo.Ad2AddTimeSecond;
        var period = GameCfgVo.Ad2AddTimeCDMin;
        PauseOrStartFishing(false);
        DigUtils.Dig_TwoBtn("时光沙漏", string.Format("马上<color=green>+{0}秒时间</color>(每{1}分钟仅能使用一次)，是否使用？", bonus, period),
            "使用(广告)", "下次吧", () => RequestTime(bonus), () => PauseOrStartFishing(true));
    }

    private void RequestTime(int bonus)
    {
        // A request the shared limit refuses runs neither action: resume, or the run would wait behind the overlay.
        var limiter = IVPBase.mFrequencyLimiter;
        var refused = limiter != null && !limiter.CanExecute();
        IVPBase.ADScene_Reward(() =>
        {
            AddTime2RongLu(bonus);
            PauseOrStartFishing(true);
        }, () => PauseOrStartFishing(true), AdScene);
        if (refused) PauseOrStartFishing(true);
    }

    public void PauseOrStartFishing(bool isGoOn)
    {
        Time.TimeScale = isGoOn ? 1f : 0f;
        if (!isGoOn) UIDialogFrame.ToFrontOfAll(pauseDig);
        pauseDig.SetActive(!isGoOn);
    }

    public void btnGoOn() => PauseOrStartFishing(true);

    public void btnPause() => PauseOrStartFishing(false);

    public void AddTime2RongLu(int addTimeSecond) => MsgHelperFunc.RongluAddTime(addTimeSecond);

    public void btnReset() => T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Retrun, evtParams));

    public virtual void btnDebugWin()
    {
        evtParams.Put("FishGeted", DebugCatch());
        evtParams.Put("ItemGeted", DebugItems());
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, evtParams));
    }

    protected static List<FishCardGetByHarpoonTO> DebugCatch()
    {
        var list = new List<FishCardGetByHarpoonTO>();
        if (Utils.isEditor()) list.Add(new FishCardGetByHarpoonTO(Suits.Spades, GameRandom.RangeI(1, 10), FishType.Elite));
        return list;
    }

    protected virtual Dictionary<ItemID, int> DebugItems() => new();

    public void btnDebugLose() => MsgHelperFunc.RongLuTimeOutImmediatly();
}
