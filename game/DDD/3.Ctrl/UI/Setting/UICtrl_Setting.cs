/*
 * Opening the panel fills its labels and sliders through Refresh. A slider handler then writes its
 * value to the sound manager and to the shared record in mSettingService, and sets _dirty. Hiding
 * by either route, Show(false) or OnDisable, reaches SaveCfg, which stores the record only while
 * _dirty is set. LoadAndSetVolumeCfg runs the other way, from the stored record to the sound
 * manager. Deleting the account hides the panel too, so it must clear _dirty first.
 */
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The settings panel ("UI_Setting"): the player's id (copyable), the three volume sliders, gift-code entry,
/// the community and contact details with their links, and the deletion of all local data. It owns the stored
/// volume record: the sliders edit it and it is stored whenever the panel hides, however it was closed.
/// </summary>
public partial class UICtrl_Setting : UIIniter
{
    public const string PanelName = PanelNames.UI_Setting;
    public new const string TAG = "UICtrl_Setting";
    public const float MaxVolume = 80;
    public const string DeleteTitle = "提示";
    public const string DeleteText = "是否删除当前账号数据？\n删除后游戏将<color=red>关闭</color>，下次启动时为全新账号。";
    public const string DeleteOk = "删除并关闭";
    public const string DeleteCancel = "取消";

    /// <summary>
    /// Created on first use by LoadAndSetVolumeCfg or Record, and shared by every instance of the
    /// panel because it is static.
    /// </summary>
    public static SettingDataService? mSettingService;

    public Label? txtUserId;
    public Label? txtQQ;
    public Label? txtMail;
    public Slider? sliderAll;
    public Slider? sliderMusic;
    public Slider? sliderSound;
    public InputField? inputFieldCode;
    public Engine.Scene.SceneObject? objSaveWarning;

    /// <summary>
    /// True from a slider change until SaveCfg stores it or RemoveAllAndQuit discards it.
    /// </summary>
    private bool _dirty;

    /// <summary>
    /// The registered callback drops the service; after it has run, the next LoadAndSetVolumeCfg or
    /// Record builds a new one.
    /// </summary>
    static UICtrl_Setting() => Engine.Statics.Register(() => mSettingService = null);

    public override bool IsMyEvt(Evts evt) => false;

    public override void OnEvt(BusMsg msg) { }

    /// <summary>Loads the stored volumes once and applies them to the sound manager, when there is one.</summary>
    public static void LoadAndSetVolumeCfg()
    {
        mSettingService ??= new SettingDataService();
        // With no sound manager the method ends here but the service stays, so a later call
        // applies that same record.
        var mgr = SoundMgr.Instance;
        if (mgr == null) return;
        var c = mSettingService.cfg;
        mgr.AllVolume = c.allVolume;
        mgr.MusicVolume = c.musicVolume;
        mgr.SoundVolume = c.soundVolume;
    }

    public override void Show(bool isShow)
    {
        if (isShow)
        {
            UIDialogFrame.ToFront(SceneObject);
            Refresh();
        }
        else SaveCfg();
        base.Show(isShow);
    }

    protected override void OnDisable()
    {
        // Hidden by a close address, a state change or the app ending: the volumes are kept all the same.
        SaveCfg();
        // After Show(false) this is a second call to SaveCfg, which does nothing because the first
        // one cleared _dirty.
        base.OnDisable();
    }

    protected override void Update()
    {
        base.Update();
        bool failing = SaveFailing;
        // Compared with the current state first, so SetActive is called only when the save state
        // flips and not on each frame.
        if (objSaveWarning != null && objSaveWarning.ActiveSelf != failing) objSaveWarning.SetActive(failing);
    }

    public void Refresh()
    {
        var pd = PlayerData.curr;
        // Without a player nothing is filled in. Without a sound manager, further down, the labels
        // are set but the sliders keep their old range and value.
        if (pd == null) return;
        if (txtUserId != null) txtUserId.Text = pd.userId ?? "";
        if (txtQQ != null) txtQQ.Text = OrNone(ConfigConst.QQ);
        if (txtMail != null) txtMail.Text = OrNone(ConfigConst.Email);
        var mgr = SoundMgr.Instance;
        if (mgr == null) return;
        SetSlider(sliderAll, mgr.AllVolume, "sliderAll", "AllVolume");
        SetSlider(sliderMusic, mgr.MusicVolume, "sliderMusic", "MusicVolume");
        SetSlider(sliderSound, mgr.SoundVolume, "sliderSound", "SoundVolume");
        if (objSaveWarning != null) objSaveWarning.SetActive(SaveFailing);
    }

    public const string NoneText = "暂未开放";

    /// <summary>
    /// False when there is no current player, so the warning stays hidden then.
    /// </summary>
    private static bool SaveFailing => PlayerData.curr is { } save && save.notices.Failing;

    private static string OrNone(string? v) => string.IsNullOrWhiteSpace(v) ? NoneText : v;

    private static void SetSlider(Slider? s, float volume, string name, string kind)
    {
        if (s == null) return;
        s.MinValue = 0;
        s.MaxValue = MaxVolume;
        // The range is set before the value, so the volume is placed on the 0 to 80 scale. Setting
        // it without notification keeps a mere refresh from running the change handlers, which
        // would mark the record dirty.
        s.SetValueWithoutNotify(volume);
        LogUtils.Log(TAG, string.Format("max:{0} min:{1} " + name + ".value: {2}, SoundMgr." + kind + ": {3}", s.MaxValue, s.MinValue, s.Value, volume));
    }

    public void OnAllVolumeChange()
    {
        var mgr = SoundMgr.Instance;
        if (mgr == null || sliderAll == null) return;
        mgr.AllVolume = sliderAll.Value;
        // The live volume and the record are changed together; only the record is stored, so
        // leaving this line out would lose the change at the next start.
        Record().allVolume = sliderAll.Value;
        _dirty = true;
    }

    public void OnMusicVolumeChange()
    {
        var mgr = SoundMgr.Instance;
        if (mgr == null || sliderMusic == null) return;
        mgr.MusicVolume = sliderMusic.Value;
        Record().musicVolume = sliderMusic.Value;
        _dirty = true;
    }

    public void OnSoundVolumeChange()
    {
        var mgr = SoundMgr.Instance;
        if (mgr == null || sliderSound == null) return;
        mgr.SoundVolume = sliderSound.Value;
        Record().soundVolume = sliderSound.Value;
        _dirty = true;
    }

    private static SettingCfgVo Record() => (mSettingService ??= new SettingDataService()).cfg;

    /// <summary>Stores the volume record when a slider changed it since the last store.</summary>
    public void SaveCfg()
    {
        if (!_dirty || mSettingService == null) return;
        _dirty = false;
        mSettingService.SaveCfg();
    }

    public void OnClickID()
    {
        var text = txtUserId?.Text ?? "";
        Utils.CopyToClipboard(text);
        var bus = EventBus.instance;
        // When there is no bus, the null-conditional call skips its arguments as well, so
        // GetNewMsg is not reached.
        bus?.broadcast(bus.GetNewMsg(Evts.CopyToClipboard, text), EventBus.DefaultTopic);
        LinkButtons.Say(LinkButtons.CopiedText);
    }

    public void OnClickTryGetGift()
    {
        var code = inputFieldCode?.Text ?? "";
        // An empty or all-blank code is dropped silently, without asking the service.
        if (code.Trim().Length == 0) return;
        var service = GiftCodeService.Instance;
        if (service == null) { LogUtils.LogError(TAG, "GiftCodeService.Instance is null"); return; }
        service.Try2Use(code, OnGiftGeted);
    }

    /// <summary>
    /// Turns the gifts into item entries and announces them; this method itself adds nothing to the
    /// account.
    /// </summary>
    private static void OnGiftGeted(List<ItemGiftVo> gifts)
    {
        var list = new List<ItemVo>(gifts.Count);
        foreach (var g in gifts) list.Add(new ItemVo(g.itemId, g.count, 0));
        MsgHelperFunc.Broadcast_GetItem(list, null);
    }

    public void OnClickRemoveAndReStart() =>
        DigUtils.Dig_TwoBtn(DeleteTitle, DeleteText, DeleteOk, DeleteCancel, RemoveAllAndQuit, null);

    private void RemoveAllAndQuit()
    {
        // Must come before Show(false): hiding calls SaveCfg, which would otherwise write the
        // volume record just before the store is wiped.
        _dirty = false;
        Show(false);
        // Switched off before the wipe and the quit, so that the exit does not save the old
        // account again.
        T_FsmMgr.SaveOnExit = false;
        LogUtils.Log(TAG, "删除账号数据..........");
        Preferences.Store.DeleteAll();
        // Called after DeleteAll so that the emptied store is what gets saved, and before Quit.
        PlayerData.SaveStore();
        Host.Current?.Quit();
    }

    public void OnClickQQ() => LinkButtons.Open(ConfigConst.QQUrl);

    public void OnClickGongLue_RepUrl() => LinkButtons.Open(ConfigConst.StrategyUrl);

    public void OnClickBUG_RepUrl() => LinkButtons.Open(ConfigConst.BugReportUrl);
}
