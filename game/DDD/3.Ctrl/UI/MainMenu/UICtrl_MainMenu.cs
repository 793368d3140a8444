/*
 * Keeps one tab panel of the main menu open at a time and remembers which, so that reopening the
 * menu returns to it. Init collects the panels by name, and Show then restores the remembered tab.
 * Button handlers and MenuTo messages all go through OnClickTab, which hides every panel before
 * showing the chosen one. The bottom bar uses HasTab and CurrentTab to decide which buttons to
 * show and highlight.
 */
using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The main menu ("Panel_MainMenu"): switches between its tab panels (worlds, the two crew members, stories,
/// ships, bank); the bottom bar's buttons and the <see cref="Evts.MenuTo"/> message choose the tab.
/// </summary>
public partial class UICtrl_MainMenu : UIIniter
{
    public const string PanelName = "Panel_MainMenu";
    public const string KEY_CD = "UICtrl_MainMenu";

    public TabCfg[] tabs = Array.Empty<TabCfg>();
#pragma warning disable CS0414 // the menu's account service, kept for the tabs that ask it
    [Inject] private GlobalSerivce mGlobalSerivce = null!;
#pragma warning restore CS0414
    [Inject] private LoopCDService loopGiftService = null!;
    public UICtrl_DailyGet? mUICtrl_DailyGet;
    public UICtrl_RadPointCtrl[]? uICtrl_RadPointCtrls;

    // The tab shown last; the menu shows it again when it opens.
    private TabType _current = TabType.PanelMain;

    public override void Init()
    {
        base.Init();
        // Tabs assigned beforehand are kept; the search by object name runs only when there are
        // none.
        if (tabs.Length == 0) tabs = CollectTabs();
    }

    public override bool IsMyEvt(Evts evt) => evt == Evts.MenuTo;

    public override void OnEvt(BusMsg msg)
    {
        if (msg.name != Evts.MenuTo || msg.dataObj_0 is not TabType t) return;
        // The optional callback travels in dataObj_6; a value of another type becomes null and the
        // tab opens without it.
        OnClickTab(t, msg.dataObj_6 as Action<UIIniter>);
    }

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow) return;
        // The menu's own gift timer is kept like the tabs' ones, though nothing offers its gift.
        if (PlayerData.curr != null) loopGiftService.CreateOrUpdateServer(KEY_CD, GameCfgVo.GiftCD, -1, true);
        ShowSonUI();
        var cards = GetComponentsInChildren<Anim_Card>(false);
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].init();
            cards[i].IdleFloatAnimation(true);
        }
        // HasTab is asked first because GetIdx throws for a tab that was not collected, and the
        // default tab may be absent.
        if (tabs.Length > 0 && HasTab(_current)) OnClickTab(_current, null);
    }

    /// <summary>
    /// The type must be among the collected tabs, since GetIdx throws otherwise; with no tabs at
    /// all the call does nothing. The choice is remembered last, so a failed switch does not change
    /// which tab the next Show restores.
    /// </summary>
    public void OnClickTab(TabType type, Action<UIIniter>? afterShow)
    {
        if (tabs.Length == 0) return;
        HideAllPanel();
        ShowPanel(GetIdx(type), afterShow);
        _current = type;
    }

    public void HideAllPanel()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            var p = tabs[i].panel;
            if (p == null) continue;
            // A panel with a UIIniter is closed through its own Show so that its hiding logic
            // runs; a plain object is just deactivated.
            var ui = p.SceneObject.GetComponent<UIIniter>();
            if (ui != null) ui.Show(false);
            else p.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Returns the position in tabs, not the enum value; if a type were listed twice, the first
    /// entry would win.
    /// </summary>
    public int GetIdx(TabType type)
    {
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i].tab == type) return i;
        throw new Exception(string.Format("TabType {0} not found in tabs configuration.", type));
    }

    public bool HasTab(TabType type)
    {
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i].tab == type) return true;
        return false;
    }

    /// <summary>
    /// The index must be valid for tabs. The callback is queued before Show(true) and only for a
    /// panel with a UIIniter; a plain object is activated and the callback is dropped.
    /// </summary>
    public void ShowPanel(int idx, Action<UIIniter>? afterShow)
    {
        var p = tabs[idx].panel;
        if (p == null) return;
        var ui = p.SceneObject.GetComponent<UIIniter>();
        if (ui == null)
        {
            p.SceneObject.SetActive(true);
            return;
        }
        if (afterShow != null) ui.AddAct(afterShow);
        ui.Show(true);
    }

    /// <summary>The tab shown now: the first configured tab whose object is active, else none.</summary>
    public TabType? CurrentTab()
    {
        // Reads the panels' active flags instead of _current, so the answer follows what is really
        // switched on, and is null when no panel is.
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i].panel != null && tabs[i].panel!.SceneObject.ActiveSelf) return tabs[i].tab;
        return null;
    }

    public void OnClickYou() => OnClickTab(TabType.PanelYou, null);
    public void OnClickSheZhang() => OnClickTab(TabType.PanelSheZhang, null);
    public void OnClickSlot() => OnClickTab(TabType.PanelMain, null);
    public void OnClickStory() => OnClickTab(TabType.PanelStory, null);
    public void OnClickShip() => OnClickTab(TabType.PanelShip, null);
    public void OnClickBank() => OnClickTab(TabType.PanelBank, null);
    public void OnClickSetting() => MsgHelperFunc.OpenUI("UI_Setting");

    public override bool Need2RadPoint()
    {
        // The dots are gathered on the first call and cached, so one added below the menu later is
        // not asked.
        uICtrl_RadPointCtrls ??= GetComponentsInChildren<UICtrl_RadPointCtrl>(true).ToArray();
        for (var i = 0; i < uICtrl_RadPointCtrls.Length; i++)
        {
            var t = uICtrl_RadPointCtrls[i].targetUI;
            if (t != null && t.Need2RadPoint()) return true;
        }
        return false;
    }
}
