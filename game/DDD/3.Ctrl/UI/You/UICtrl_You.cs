/*
 * Runs a crew member's purchases and the wiring of the buy button. Init prepares the gift and
 * routes pointer events: a press buys once and starts Repeat, while release or leaving the button
 * calls StopLongPress. The purchase methods compare the gold with cost, pay through Buy, then
 * redraw with Refresh and save. Since cost comes from Refresh, that must have run before a
 * purchase. The state of a hold lies in _longPress and isLongPressing, which StopLongPress resets
 * together.
 */
using System.Collections;
using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// A crew member's tab: level, experience bought with gold (the buy button repeats while held), talent points
/// spent in the talent list, and the timed gift that grows with the level. Both members share one gift timer.
/// </summary>
public partial class UICtrl_You : UIIniter, IOnUpdateable
{
    public const string KEY_CD = "UICtrl_You";
    public const string NoGoldTitle = "金币不足";
    public const string NoGoldText = "需要{0}金币才能升级，当前拥有{1}金币";

    public PeopleType type;
    public PeopleInfoTO? info;
    public Label txtLv = null!, txtExp = null!, txtPercent = null!, textName = null!, costText = null!, txtTalk = null!;
    public Image sliderExp = null!;
    /// <summary>The member's portrait.</summary>
    public Image? imgFace;
    /// <summary>
    /// Gold for one purchase; Refresh sets it from the member's type, and it is 0 until then.
    /// </summary>
    public int cost;
    public UICtrl_UpdateList mUICtrl_UpdateList = null!;
    public Button? btnBuyAndAddExp;
    public UICtrl_DailyGet? mUICtrl_DailyGet;
    /// <summary>
    /// True only after the start delay has passed; during the delay just _longPress shows that a
    /// hold is under way.
    /// </summary>
    public bool isLongPressing;
    public float longPressStartDelay = 0.5f;
    public float longPressInterval = 0.1f;
    [Inject] public GlobalSerivce mGlobalSerivce = null!;
    [Inject] public LoopCDService loopGiftService = null!;
    private Routine? _longPress;
    private TimedGift? _gift;

    /// <summary>
    /// Made on first use. The lambdas read the injected services when called, not when the gift is
    /// made.
    /// </summary>
    public TimedGift Gift => _gift ??= new TimedGift(KEY_CD, "双倍_人物礼包", () => loopGiftService, () => mGlobalSerivce, SceneObject);

    public override bool IsMyEvt(Evts evt) => false;

    public override void Init()
    {
        base.Init();
        // Comes before the button check, so the gift is set up even on a tab without a buy button.
        Gift.InitGift();
        if (btnBuyAndAddExp == null)
        {
            LogStream.Warning("btnBuyAndAddExp 未设置，长按功能可能无法正常工作");
            return;
        }
        var trigger = btnBuyAndAddExp.SceneObject.GetComponent<EventTrigger>() ?? btnBuyAndAddExp.SceneObject.AddComponent<EventTrigger>();
        // Emptied first, so a second Init doesn't make one press buy twice.
        trigger.Triggers.Clear();
        trigger.Add(EventTriggerType.PointerDown, _ => OnUpgradeButtonPointerDown());
        trigger.Add(EventTriggerType.PointerUp, _ => StopLongPress());
        trigger.Add(EventTriggerType.PointerExit, _ => StopLongPress());
        // Buying hangs on pointer-down alone; a click listener left here would add its own action
        // on release.
        btnBuyAndAddExp.OnClick.RemoveAllListeners();
    }

    public void OnUpgradeButtonPointerDown()
    {
        // One hold at a time: the handle covers the start delay, the flag the repeating phase.
        if (isLongPressing || _longPress != null) return;
        btnBuyAndAddExpClick();
        // The first purchase is already made, so a short tap buys exactly once; on an inactive
        // object no repeat starts.
        if (SceneObject.ActiveInHierarchy) _longPress = StartRoutine(Repeat());
    }

    /// <summary>
    /// With the default times, a hold buys at the press, then at about 0.5 s, 0.6 s, 0.7 s and so
    /// on, until stopped or out of gold.
    /// </summary>
    private IEnumerator Repeat()
    {
        yield return new WaitSeconds(longPressStartDelay);
        isLongPressing = true;
        while (isLongPressing)
        {
            btnBuyAndAddExpClick();
            // The purchase itself may have called StopLongPress for lack of gold; checking here
            // ends the loop without another wait.
            if (!isLongPressing) break;
            yield return new WaitSeconds(longPressInterval);
        }
        _longPress = null;
    }

    public void StopLongPress()
    {
        isLongPressing = false;
        // The handle is taken and cleared before the routine is stopped, so calling this with no
        // hold running does nothing.
        var r = _longPress;
        _longPress = null;
        if (r != null) StopRoutine(r);
    }

    private long Gold => mGlobalSerivce.GetItemCount(ItemID.Gold);

    /// <summary>One purchase of experience; too little gold ends a long press with a tip.</summary>
    public void btnBuyAndAddExpClick()
    {
        // Read once, so the check and the dialog text use the same amount.
        var gold = Gold;
        if (gold < cost)
        {
            StopLongPress();
            DigUtils.Dig_OneBtn(NoGoldTitle, string.Format(CultureInfo.InvariantCulture, NoGoldText, cost, gold), null);
            Sound("S/warnning");
            return;
        }
        var up = Buy();
        Refresh();
        mGlobalSerivce.Save();
        Sound(up ? "S/openLoot" : "S/Collect_Gain");
        if (up) MsgHelperFunc.HeroLevelUp(type);
    }

    /// <summary>Buys until the next level or until the gold runs out.</summary>
    public void btnTryFullExpClick()
    {
        if (Gold < cost)
        {
            DigUtils.Dig_OneBtn(NoGoldTitle, string.Format(CultureInfo.InvariantCulture, NoGoldText, cost, Gold), null);
            Sound("S/warnning");
            return;
        }
        var up = false;
        while (Gold >= cost)
        {
            // No level gained: back to the gold check. With a cost of 100 and 250 gold, two
            // purchases run, 50 gold stays and up is still false.
            if (!Buy()) continue;
            up = true;
            Sound("S/openLoot");
            MsgHelperFunc.HeroLevelUp(type);
            break;
        }
        // Redrawn and saved once after the loop, not for each purchase in it.
        Refresh();
        mGlobalSerivce.Save();
        Sound(up ? "S/openLoot" : "S/Collect_Gain");
    }

    /// <summary>One purchase without the level-up announcement.</summary>
    public void btnAddExpTry2UpdatePeple()
    {
        if (Gold < cost)
        {
            Sound("S/warnning");
            return;
        }
        var up = Buy();
        Refresh();
        mGlobalSerivce.Save();
        Sound(up ? "S/openLoot" : "S/Collect_Gain");
    }

    public void btnClearSkillPoint()
    {
        mGlobalSerivce.ClearSkillPoint(type);
        Refresh();
    }

    /// <summary>
    /// Takes the gold without checking it, so callers must compare it with cost first. They take
    /// the result as "a level was gained" and choose sound and announcement by it.
    /// </summary>
    private bool Buy()
    {
        mGlobalSerivce.AddItem(ItemID.Gold, -cost, false);
        return mGlobalSerivce.AddExp2People(type, GameCfgVo.ExpMin2AddPeople);
    }

    private void Sound(string path) => SoundMgr.Current.PlaySound("UI", path, SceneObject, 1f);

    public override bool Need2RadPoint() => mUICtrl_DailyGet != null && mUICtrl_DailyGet.canGet;

    public void OnUpdate() { }

    /// <summary>
    /// Goes through the field, not the property, so the tick doesn't create a gift before Init has.
    /// </summary>
    public void OnUpdatePerSecond() => _gift?.Refresh();

    public void UpdateBuyButtonState()
    {
        if (btnBuyAndAddExp == null) return;
        // Gold equal to the price is enough, the same limit the purchase methods use.
        btnBuyAndAddExp.Interactable = Gold >= cost;
        btnBuyAndAddExp.DisabledColor = btnBuyAndAddExp.DisabledColor.WithAlpha(0.5f);
    }
}
