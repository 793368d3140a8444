using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The timed gold gift of a tab: a repeating cooldown timer named after the panel, shown on the tab's gift box
/// and paid as gold, optionally doubled by a rewarded video. The panel gives the amount rule (factor 1 for a
/// plain claim, 2 for a doubled one), the dialog text and the video's label.
/// </summary>
public sealed class TimedGift
{
    public const string DialogTitle = "礼包";
    public const string DoubleText = "双倍领取";
    public const string PlainText = "领取";

    public readonly string KEY_CD;
    public readonly string adLabel;
    private readonly Func<LoopCDService?> _timers;
    private readonly Func<GlobalSerivce?> _global;
    private readonly SceneObject? _soundSrc;
    private Func<int, int> _amount = _ => 0;
    private Func<string> _dialogText = () => "";

    public TimedGift(string keyCd, string adLabel, Func<LoopCDService?> timers, Func<GlobalSerivce?> global, SceneObject? soundSrc)
    {
        KEY_CD = keyCd;
        this.adLabel = adLabel;
        _timers = timers;
        _global = global;
        _soundSrc = soundSrc;
    }

    public UICtrl_DailyGet? widget;

    /// <summary>Creates the timer when it is missing: interval <c>GiftCD</c>, no cap, ready at once.</summary>
    public void InitGift() => _timers()?.CreateOrUpdateServer(KEY_CD, GameCfgVo.GiftCD, -1, true);

    /// <summary>Installs the box action over the amount rule and dialog text of the last fill.</summary>
    public void SetGift(UICtrl_DailyGet? box, Func<int, int> amount, Func<string> dialogText)
    {
        widget = box;
        _amount = amount;
        _dialogText = dialogText;
        if (box != null) box.OnClick4Gift = OnClick4Gift;
    }

    /// <summary>Shows "可领取" when the timer is ready, else the time left; nothing while the timer is missing.</summary>
    public void Refresh()
    {
        var timers = _timers();
        if (widget == null || timers == null || !timers.HasServer(KEY_CD)) return;
        var text = timers.GetFormattedRemainingTime(KEY_CD);
        if (text == "OK") widget.SetCanGet(true);
        else
        {
            widget.SetCD(text);
            widget.SetCanGet(false);
        }
    }

    public void OnClick4Gift()
    {
        var timers = _timers();
        if (timers == null || !timers.HasServer(KEY_CD) || !timers.GetServerStatus(KEY_CD).canTrigger)
        {
            SoundMgr.Current.PlaySound("UI", "S/warnning", _soundSrc, 1f);
            return;
        }
        var one = _amount(1);
        if (one == 0)
        {
            GetReward(GameCfgVo.GoldGiftBase);
            return;
        }
        DigUtils.Dig_TwoBtn(DialogTitle, _dialogText(), DoubleText, PlainText,
            () => IVPBase.ADScene_Reward(() => GetReward(_amount(2)), null, adLabel),
            () => GetReward(one));
    }

    /// <summary>
    /// Pays <paramref name="gold"/>: the gold goes into the save and the save is written before the timer
    /// restarts, so a crash can never leave the timer spent and the gold lost; then the reward pop-up shows.
    /// </summary>
    public void GetReward(int gold)
    {
        var timers = _timers();
        // A second claim of one ready gift (a dialog answered twice) pays nothing.
        if (timers == null || !timers.HasServer(KEY_CD) || !timers.GetServerStatus(KEY_CD).canTrigger) return;
        var items = new List<ItemVo> { new ItemVo(ItemID.Gold, gold) };
        var global = _global();
        global?.AddItem(items);
        global?.Save();
        timers.ResetServer(KEY_CD);
        MsgHelperFunc.Broadcast_GetItem(items, () => { });
        Refresh();
    }
}
