using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The run editor's HUD "Panel_Editor": the run length, a hint that changes with every visit, the delete zone
/// for dragged modules, and the buttons to start the run, go back, open the module shop and reset the field.
/// The editor state hands it its parameter map before opening it; the buttons send that same map back.
/// </summary>
public partial class UICtrl_Editor : UIIniter
{
    public const string PanelName = "Panel_Editor";
    public const string GoalText = "目标：利用泡泡<color=green>捕获鱼的灵魂</color>，并反弹<color=green>回接收器</color>";

    [Inject] protected FishingService fishingService = null!;
    [Inject] protected GlobalSerivce globalSerivce = null!;
    [Inject] protected PlusService plusService = null!;

    public Label txtTimer = null!;
    public Label txtDesc = null!;
    public SceneObject panelDel = null!;

    /// <summary>The editor state's parameter map, set before each show.</summary>
    public EvtParam evtParams = new();

    public string[] desc;
    public int descIdx;

    public UICtrl_Editor()
    {
        desc = new string[10];
        for (var i = 0; i < 7; i++) desc[i] = GoalText;
        desc[7] = "提示：辅助<color=green>线越长</color>，能发现的<color=green>方案越多</color>";
        desc[8] = "提示：充分利用<color=green>反射</color>和<color=green>方块</color>，可以更有效的捕鱼";
        desc[9] = "提示：鱼被<color=green>攻击</color>会<color=green>改变方向</color>";
    }

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow) return;
        RefreshDesc();
        ReflushTime();
    }

    public void RefreshDesc()
    {
        if (desc.Length == 0) return;
        if (descIdx >= desc.Length) descIdx = 0;
        txtDesc.Text = desc[descIdx];
        descIdx++;
    }

    /// <summary>The run length: the base, the time upgrades and the crew bonus, cut to whole seconds.</summary>
    public void ReflushTime()
    {
        var seconds = (int)((double)GameCfgVo.RongluTimeLen
            + (double)GameCfgVo.RongluTimeLenUpdateK * fishingService.GetEditorResCount(ItemID.Update_TimeLv)
            + plusService.GetZeLkTimeLenPlus());
        txtTimer.Text = FormatDuration(seconds);
    }

    /// <summary>"mm:ss" of whole seconds; whole hours are dropped.</summary>
    public static string FormatDuration(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, Math.Truncate(seconds)));
        return t.ToString(@"mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ReflushUpdateData() => ReflushTime();

    public void btnNext() => T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, evtParams));

    public virtual void btnReturn()
    {
        evtParams.Put("ClearFish", true);
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Retrun, evtParams));
    }

    public void btnModel() => MsgHelperFunc.OpenUI(UICtrl_Model.PanelName);

    public void OnClickClearModels() =>
        DigUtils.Dig_TwoBtn("重置", "要清理所有方块并重制升级吗？", "好的", "不要", ClearModels, null);

    private static void ClearModels()
    {
        LogUtils.Log(nameof(UICtrl_Editor), "重置");
        MsgHelperFunc.SendEmpty(Evts.ClearRongLuModels);
    }

    public override void OnEvt(BusMsg msg)
    {
        switch (msg.name)
        {
            case Evts.ClearRongLuModelsFinish:
            case Evts.RongluUpdated:
                ReflushTime();
                break;
            case Evts.OnModelDrag:
                if (msg.dataObj_0 is IRongLuObjBase { IsDestroyed: false } m) panelDel.SetActive(!m.ByInit);
                break;
            case Evts.OnModelEndDrag:
                panelDel.SetActive(false);
                break;
        }
    }
}
