/*
 * Checks the ordinary sea map's screen: progress to the devourer, level and collection, the
 * rotating tips, its buttons and the handbook, and the payments that fly into its counters. The
 * tests enter through _flow, change the board's counters or the world's items, and run frames so
 * that the screen reads the new values. Settings and the link opener are static, so the test of
 * the outside links sets them before entering. The payment test also runs in hard-core mode, to
 * see that the counters of the right panel are used.
 */
using Engine.Timing;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class SeaMapHudTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public SeaMapHudTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    /// <summary>
    /// The generator belongs to the board, so it is used only after ToSeaMap.
    /// </summary>
    private BlockGenerator Generator => Resolve<BlockGridMgr>().mBlockGenerator!;

    /// <summary>
    /// The threshold is 24: 5 steps fill 5/24, about 0.208, and at 24 the label changes from
    /// counting to the call to fight.
    /// </summary>
    [Theory]
    [InlineData(0, "吞噬者出现:0/24", 0f)]
    [InlineData(5, "吞噬者出现:5/24", 5f / 24)]
    [InlineData(24, "击退吞噬者吧!", 1f)]
    public void The_progress_bar_counts_the_steps_to_the_devourer(int steps, string label, float fill)
    {
        _flow.ToSeaMap();
        var hud = _ui.Panel<UICtrl_SeaMap>();
        Assert.True(hud.IsShow());
        Generator.specialBlockStepCounters[CBlock2Type.Eye] = steps;
        Host.Frame();
        Assert.Equal(label, hud.txtBossStep!.Text);
        Assert.Equal(fill, hud.imgBossStep!.FillAmount, 3);
    }

    [Fact]
    public void Tunables_without_a_devourer_threshold_count_it_as_zero_instead_of_failing()
    {
        _flow.ToSeaMap();
        // Removed while the map is running. A missing threshold counts as 0, so 3 steps already
        // reach it and the fight label shows, while the bar stays at 0 instead of dividing by
        // zero.
        GameCfgVo.BlockCreateStepThresholds.Remove(CBlock2Type.Eye);
        Generator.specialBlockStepCounters[CBlock2Type.Eye] = 3;
        // Several frames run, so an exception raised while updating would be in the log.
        Host.Frames(3);
        var hud = _ui.Panel<UICtrl_SeaMap>();
        Assert.Equal("击退吞噬者吧!", hud.txtBossStep!.Text);
        Assert.Equal(0f, hud.imgBossStep!.FillAmount);
        Assert.Empty(LinesOf(Engine.Logging.LogType.Exception));
    }

    [Fact]
    public void The_level_and_the_collection_follow_the_world()
    {
        _flow.ToSeaMap();
        var hud = _ui.Panel<UICtrl_SeaMap>();
        Assert.Equal("等级：1", hud.txtLevel!.Text);
        var app = Resolve<ApplicaitonSerivce>();
        // The level shown is one more than the count of this item, so 2 of them give level 3.
        app.AddItem(ItemID.HaiYangZhiXin, 2);
        // Twelve of the world's 48 cards make 25 percent.
        for (var r = 1; r <= 12; r++) app.TalkFishCard(Suits.Hearts, r);
        Host.Frame();
        Assert.Equal("等级：3", hud.txtLevel.Text);
        Assert.Equal("收集度:25%", Screens.Text(hud, "txtShouji"));
        // The fill image is read after a new show, while the label above was read after a frame.
        hud.Show(true);
        Assert.Equal(0.25f, hud.imgPercent!.FillAmount, 3);
    }

    [Fact]
    public void Tips_start_at_once_change_every_ten_game_seconds_hold_at_time_scale_0_and_resume_where_they_stopped()
    {
        _flow.ToSeaMap();
        var hud = _ui.Panel<UICtrl_SeaMap>();
        var first = hud.tipStrings[0];
        Assert.Equal(first, hud.txtDesc!.Text);
        // 59 steps of a sixth of a second are about 9.8 seconds, just short of the change; two
        // more reach about 10.2.
        Host.Frames(59, 1.0 / 6);
        Assert.Equal(first, hud.txtDesc.Text);
        Host.Frames(2, 1.0 / 6);
        Assert.Equal(hud.tipStrings[1], hud.txtDesc.Text);
        // 120 steps would be 20 seconds, enough for two changes, but at scale 0 no game time
        // passes.
        Time.TimeScale = 0f;
        Host.Frames(120, 1.0 / 6);
        Assert.Equal(hud.tipStrings[1], hud.txtDesc.Text);
        Time.TimeScale = 1f;
        // Hiding and showing moves on to the next tip, index 2, instead of starting again at the
        // first.
        hud.Show(false);
        hud.Show(true);
        Assert.Equal(hud.tipStrings[2], hud.txtDesc.Text);
    }

    [Fact]
    public void Exit_saves_then_leaves_for_the_main_menu()
    {
        _flow.ToSeaMap();
        _ui.Press(_ui.Panel<UICtrl_SeaMap>(), "btnExit");
        Assert.Equal(FsmEnumStatus.MainMenu, Current);
    }

    [Theory]
    [InlineData("btnLevelSea", "海洋等级")]
    [InlineData("UIBuff_Eff", "财神附体")]
    public void Help_buttons_explain_in_a_tip(string button, string title)
    {
        _flow.ToSeaMap();
        var hud = _ui.Panel<UICtrl_SeaMap>();
        // The buff badge is hidden while no buff runs, so the button is switched on by hand before
        // the press.
        Screens.Child(hud, button).SetActive(true);
        _ui.Press(hud, button);
        Host.Frame();
        Assert.Equal(title, _ui.Panel<UICtrl_Tipes>().txtTitle.Text);
    }

    [Fact]
    public void The_handbook_opens_with_its_music_and_pops_it_when_closed()
    {
        _flow.ToSeaMap();
        // One caught card of 48 is about 2.08 percent, which the handbook shows as 2%.
        Resolve<ApplicaitonSerivce>().TalkFishCard(Suits.Diamonds, 4);
        _ui.Press(_ui.Panel<UICtrl_SeaMap>(), "btnBag_Fish");
        var book = _ui.Panel<UICtrl_Handbook>();
        Assert.True(book.IsShow());
        var sound = SoundMgr.Instance!;
        Assert.Equal(UICtrl_Handbook.Music, sound.currMusic);
        // Its child, the card list, shows every card of the world: the one caught face up with its count.
        var list = book.GetComponentInChildren<UICtrl_BagList>()!;
        Assert.True(list.IsShow());
        Assert.Equal(48, list.listData.Count);
        var caught = list.listData.FindAll(r => r.CardFront.ActiveSelf);
        Assert.Equal(("Diamonds_4", "1"), (Assert.Single(caught).model!.id, caught[0].txtCount.Text));
        // Some frames run before the percentage is read from the label.
        Host.Frames(10);
        Assert.Equal("收集度:2%", Screens.Text(book, "txtShouji"));
        _ui.Press(book, "btnClose");
        Assert.False(book.IsShow());
        // Closing must bring back the sea map's own music, not leave the handbook's playing.
        Assert.Equal(UICtrl_SeaMap.Music, sound.currMusic);
    }

    /// <summary>
    /// Records the addresses instead of opening them, so no browser starts during the test.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        public void Open(Uri address) => Opened.Add(address.ToString());
    }

    [Theory]
    [InlineData("btnQQ", "https://qun.example.com/join?k=1")]
    [InlineData("btnReView", "https://store.example.com/app?tab_name=review&app_id=9527")]
    public void Community_and_review_buttons_open_their_configured_pages(string button, string expected)
    {
        // The settings are in place before the map is entered. The review address is put together
        // from the store link and the game id, which becomes its app_id.
        var s = Engine.Settings.EngineSettings.Current;
        s.Set("QQUrl", "https://qun.example.com/join?k=1");
        s.Set("StoreGameId", "9527");
        s.Set("StoreDeepLink", "https://store.example.com");
        var opener = new RecordingOpener();
        LinkUtils.Opener = opener;
        _flow.ToSeaMap();
        _ui.Press(_ui.Panel<UICtrl_SeaMap>(), button);
        Assert.Equal(new[] { expected }, opener.Opened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_board_payment_flies_into_the_sea_maps_own_counters_without_an_error(bool hardCore)
    {
        _flow.ToSeaMap(hardCore);
        var fly = _ui.Panel<UICtrl_ResFly>();
        // Both kinds of sea map are found by the same type, so the object's name tells which of
        // them owns the gold counter.
        Assert.Equal(hardCore ? UICtrl_SeaMap_HC.PanelName : UICtrl_SeaMap.PanelName,
            fly.Find(ItemID.Gold)!.target!.SceneObject.GetComponentInParent<UICtrl_SeaMap>()!.SceneObject.Name);
        MsgHelperFunc.Block_GetG(null, 3);
        MsgHelperFunc.Block_GetD(null, 2);
        Host.Frame();
        // One flying icon per unit: 3 gold and 2 diamonds make 5.
        Assert.Equal(5, fly.flying.Count);
        Assert.Empty(LinesOf(Engine.Logging.LogType.Error));
    }
}
