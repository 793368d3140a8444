/*
 * Checks the settings panel against the state behind it: the preference store, the sound manager,
 * the clipboard, gift codes, saving and the wipe of all data. Unlike a fixture that logs in up
 * front, the constructor only builds the screen helper, so a test can put values in the store
 * before ToMainMenu runs the login that reads them. Open then shows the panel through a bus
 * message, and the tests press its controls and read both the panel and the state it changes.
 * Static hooks such as the clipboard writer outlive a test instance, so a test that swaps one has
 * to mind its lifetime.
 */
using Engine.Hosting;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class SettingTests : GameFixture
{
    private readonly Screens _ui;

    public SettingTests()
    {
        _ui = new Screens(TheGame);
    }

    private UICtrl_Setting Setting => _ui.Panel<UICtrl_Setting>();

    /// <summary>
    /// Sends the open message and lets two frames pass; the assertion stops a test early if the
    /// panel did not appear.
    /// </summary>
    private UICtrl_Setting Open()
    {
        MsgHelperFunc.OpenUI(UICtrl_Setting.PanelName);
        Host.Frames(2);
        Assert.True(Setting.IsShow());
        return Setting;
    }

    [Fact]
    public void The_stored_volumes_are_applied_at_login_and_the_panel_shows_them_with_the_user_id()
    {
        // Must be written before login, which is when stored volumes are applied. Three different
        // values make a mix-up between the channels visible.
        Store.SetString(SettingDataService.PrefKey, "{\"musicVolume\":30.0,\"soundVolume\":20.0,\"allVolume\":70.0}");
        _ui.ToMainMenu();
        var mgr = SoundMgr.Instance!;
        Assert.Equal((70f, 30f, 20f), (mgr.AllVolume, mgr.MusicVolume, mgr.SoundVolume));
        var p = Open();
        Assert.Equal("dev-1", p.txtUserId!.Text);
        Assert.Equal((70f, 30f, 20f), (p.sliderAll!.Value, p.sliderMusic!.Value, p.sliderSound!.Value));
        // The range ends at 80, so the default volume of 80 puts a slider at its far right.
        Assert.Equal((0f, 80f), (p.sliderAll.MinValue, p.sliderAll.MaxValue));
    }

    [Fact]
    public void Without_stored_volumes_everything_plays_at_80()
    {
        _ui.ToMainMenu();
        var mgr = SoundMgr.Instance!;
        Assert.Equal((80f, 80f, 80f), (mgr.AllVolume, mgr.MusicVolume, mgr.SoundVolume));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("address")]
    [InlineData("state")]
    public void A_slider_change_plays_at_once_and_is_stored_however_the_panel_is_closed(string route)
    {
        _ui.ToMainMenu();
        var p = Open();
        p.sliderMusic!.Value = 25;
        Assert.Equal(25f, SoundMgr.Instance!.MusicVolume);
        // Sound follows the slider at once, but the store has no text yet: writing waits until the
        // panel closes.
        Assert.Equal("", Store.GetString(SettingDataService.PrefKey, ""));
        // The third route switches the scene object off directly, without the button or the close
        // message, so saving has to hang on the panel being hidden and not on one of its handlers.
        if (route == "button") _ui.Press(p, "btnClose");
        else if (route == "address") MsgHelperFunc.CloseUI(UICtrl_Setting.PanelName);
        else p.SceneObject.SetActive(false);
        Host.Frame();
        Assert.False(p.IsShow());
        Assert.Equal("{\"musicVolume\":25.0,\"soundVolume\":80.0,\"allVolume\":80.0}", Store.GetString(SettingDataService.PrefKey, ""));
    }

    [Fact]
    public void The_copy_button_copies_the_user_id_and_says_so_on_the_bus()
    {
        _ui.ToMainMenu();
        var copied = new List<string>();
        // The writer is static and shared with other tests, so the finally block puts the old one
        // back even when an assertion fails.
        var old = Utils.ClipboardWriter;
        Utils.ClipboardWriter = copied.Add;
        try
        {
            var p = Open();
            // Attached before the press, since the recorder has to be listening when the message
            // goes out.
            var rec = Game.Tests.FSM.BusRecorder.Attach();
            _ui.Press(p, "btnCopy");
            Assert.Equal(new[] { "dev-1" }, copied);
            Assert.Equal("dev-1", rec.All.Find(s => s.Name == Evts.CopyToClipboard)!.DataStr);
            Host.Frames(2);
            // The player sees that it copied.
            Assert.Equal(LinkButtons.CopiedText, global::Tips.UICtlr_BigTipes.Instance!.bigTipes.txtTitle.Text);
            Assert.True(global::Tips.UICtlr_BigTipes.Instance.bigTipes.txtTitleObj.ActiveSelf);
        }
        finally { Utils.ClipboardWriter = old; }
    }

    [Fact]
    public void A_gift_code_grants_its_items_and_shows_them_while_an_empty_code_reaches_nothing()
    {
        _ui.ToMainMenu();
        GiftCodeService.LoadData("cdk,item,count\nCODE1,Gold,5\nCODE2,Heart,9", "dev-1");
        var p = Open();
        var popup = _ui.Panel<UICtrl_GetItem>();
        // Spaces alone count as an empty code: no pop-up appears and no code is marked as used.
        p.inputFieldCode!.Text = "   ";
        _ui.Press(p, "btnGift");
        Assert.False(popup.IsShow());
        Assert.Empty(GiftCodeService.Instance!.usedCDKs);

        // Read just before redeeming, so the later check measures the gain of 5 and not the
        // starting balance.
        var gold = Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold);
        p.inputFieldCode.Text = "CODE1";
        _ui.Press(p, "btnGift");
        Assert.True(popup.IsShow());
        var row = Assert.Single(popup.itemVos!);
        Assert.Equal((ItemID.Gold, 5, 0), (row.id, row.count, row.lv));
        Assert.Null(popup.onClickOK);
        Assert.Equal(gold + 5, Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold));
        Assert.Equal("CODE1", p.inputFieldCode.Text);
    }

    [Fact]
    public void The_save_warning_shows_while_saving_fails()
    {
        _ui.ToMainMenu();
        var p = Open();
        Assert.False(p.objSaveWarning!.ActiveSelf);
        // Wraps the working store and takes its place globally, so the next Save goes through it
        // and fails until Fail is set to false.
        var disk = new Engine.Testing.FailingPreferenceStore(Store);
        Engine.Storage.Preferences.Store = disk;
        PlayerData.Loaded.Save();
        Host.Frame();
        Assert.True(p.objSaveWarning.ActiveSelf);
        disk.Fail = false;
        PlayerData.Loaded.Save();
        Host.Frame();
        Assert.False(p.objSaveWarning.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deleting_all_data_asks_first_saying_the_game_closes_then_wipes_every_key_and_quits(bool ok)
    {
        _ui.ToMainMenu();
        // A marker key for the wipe: after yes the read falls back to 0, after no it still gives
        // 1.
        Store.SetInt("PrivacyPolicyAccepted", 1);
        var p = Open();
        _ui.Press(p, "btnRemove");
        var dig = _ui.Panel<UICtrl_TipesWithAction>();
        Assert.True(dig.IsShow());
        Assert.Contains("关闭", dig.txtContent.Text);
        _ui.Press(dig, ok ? "btnYes" : "btnNo");
        Assert.Equal(ok, Engine.Hosting.Host.Current!.QuitRequested);
        // Saving on exit must be off once the data is wiped, or quitting would write the loaded
        // data back.
        Assert.Equal(!ok, T_FsmMgr.SaveOnExit);
        Assert.Equal(ok ? 0 : 1, Store.GetInt("PrivacyPolicyAccepted", 0));
        Assert.Equal(!ok, p.IsShow());
    }
}
