/*
 * Opens the real game scene at the main menu and checks the member upgrade tab through its texts,
 * the gold count and recorded bus messages. The constructor attaches the recorder only after the
 * menu is reached, so start-up traffic is not in its list. Tests of the panel call You() to open
 * the tab, set the gold to a multiple of the price, then call the button handlers directly and
 * step frames, since held presses are timed by game time. Expected values come from GlobalSerivce
 * and GameCfgVo, so most checks compare the screen with the data behind it.
 */
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class YouTests : GameFixture
{
    private readonly Screens _ui;

    private BusRecorder _bus = null!;

    public YouTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        _bus = BusRecorder.Attach();
    }

    /// <summary>
    /// Searches inactive objects too and picks by type, because the scene holds two UICtrl_You
    /// panels. The menu message opens the tab, and the two frames let it settle before a test reads
    /// its texts.
    /// </summary>
    private UICtrl_You You()
    {
        var all = Installer.uiCtrl!.GetComponentsInChildren<UICtrl_You>(true);
        var you = all.Find(p => p.type == PeopleType.You)!;
        MsgHelperFunc.MenuTo(TabType.PanelYou, null);
        Host.Frames(2);
        return you;
    }

    private GlobalSerivce Global => Resolve<GlobalSerivce>();

    /// <summary>
    /// Adds the difference to what is held, so it can also lower the gold: 500 held and 300 wanted
    /// adds -200. The difference is cast to int and must fit one.
    /// </summary>
    private void SetGold(long gold) => Global.AddItem(ItemID.Gold, (int)(gold - Global.GetItemCount(ItemID.Gold)), false);

    /// <summary>
    /// The recorder hears two topics; only level-ups on the default one count here.
    /// </summary>
    private int LevelUps() => _bus.All.FindAll(s => s.Name == Evts.HeroLevelUp && s.Topic == EventBus.DefaultTopic).Count;

    [Fact]
    public void The_tab_shows_the_members_level_experience_points_price_and_talk()
    {
        var you = You();
        var info = Global.GetPeopleInfo(PeopleType.You);
        Assert.True(you.IsShow());
        Assert.Equal(info.name, you.textName.Text);
        Assert.Equal(info.lv.ToString(), you.txtLv.Text);
        Assert.Equal($"{info.exp} / {info.nextLevel4Exp}", you.txtExp.Text);
        Assert.Equal($"{info.totleSkillPoint - info.usedSkillPoint} / {info.totleSkillPoint}", you.txtPercent.Text);
        Assert.Equal(GameCfgVo.UpdatePrice_You.ToString(), you.costText.Text);
        Assert.Equal(UICtrl_You.TalkYou, you.txtTalk.Text);
        Assert.Equal(Global.GetUpdateList(info.updateType).Count, you.mUICtrl_UpdateList.listData.Count);
    }

    [Fact]
    public void Holding_buy_purchases_at_once_then_after_half_a_second_then_every_tenth_until_the_gold_runs_out()
    {
        var you = You();
        // Exactly three purchases' worth, so the fourth attempt meets an empty purse.
        SetGold(3L * you.cost);
        you.OnUpgradeButtonPointerDown();
        Assert.Equal(2L * you.cost, Global.GetItemCount(ItemID.Gold));
        // 60 frames a second: the second purchase at 0.5 s, the third 0.1 s later.
        Host.Frames(28);
        // 28 frames are 0.47 s, just short of the second purchase.
        Assert.Equal(2L * you.cost, Global.GetItemCount(ItemID.Gold));
        // 32 frames in all are 0.53 s: past the second purchase at 0.5 s, before the third at 0.6
        // s.
        Host.Frames(4);
        Assert.Equal(1L * you.cost, Global.GetItemCount(ItemID.Gold));
        // 40 frames are 0.67 s, so the third purchase is done and the fourth, due at 0.7 s, is
        // not.
        Host.Frames(8);
        Assert.Equal(0, Global.GetItemCount(ItemID.Gold));
        // 48 frames are 0.8 s; the fourth attempt has failed, shown the tip and ended the long
        // press.
        Host.Frames(8);
        var tip = _ui.Panel<UICtrl_Tipes>();
        Assert.True(tip.IsShow());
        Assert.Equal(("金币不足", $"需要{you.cost}金币才能升级，当前拥有0金币"), (tip.txtTitle.Text, tip.txtContent.Text));
        Assert.False(you.isLongPressing);
    }

    [Fact]
    public void Releasing_within_half_a_second_buys_once_and_the_button_acts_only_on_press()
    {
        var you = You();
        SetGold(10L * you.cost);
        var trigger = you.btnBuyAndAddExp!.SceneObject.GetComponent<EventTrigger>()!;
        Assert.Equal(3, trigger.Triggers.Count);
        // A plain click buys nothing: purchases go through the press.
        you.btnBuyAndAddExp.Press();
        Assert.Equal(10L * you.cost, Global.GetItemCount(ItemID.Gold));
        you.OnUpgradeButtonPointerDown();
        // 20 frames are 0.33 s, so the release comes before the first repeat. The 60 frames after
        // it would show further purchases if the repeat were still running.
        Host.Frames(20);
        you.StopLongPress();
        Host.Frames(60);
        Assert.Equal(9L * you.cost, Global.GetItemCount(ItemID.Gold));
    }

    [Fact]
    public void Fill_up_buys_to_the_next_level_and_announces_it_once_or_stops_when_the_gold_runs_out()
    {
        var you = You();
        // Levels the member up until the next level takes at least two purchases, so that the gold
        // can run out halfway. The limit of 30 turns makes unsuitable tables fail at the assert
        // below instead of looping on.
        for (var i = 0; i < 30 && Global.GetPeopleInfo(PeopleType.You).nextLevel4Exp < 2 * GameCfgVo.ExpMin2AddPeople; i++)
            Global.AddExp2People(PeopleType.You, Global.GetPeopleInfo(PeopleType.You).nextLevel4Exp);
        var need = Global.GetPeopleInfo(PeopleType.You).nextLevel4Exp / GameCfgVo.ExpMin2AddPeople;
        Assert.True(need >= 2);
        // One purchase fewer than the whole number that fits in the level: with need at 2, one is
        // bought, the gold reaches 0 and the level stays.
        SetGold((need - 1L) * you.cost);
        you.btnTryFullExpClick();
        Assert.Equal(0, Global.GetItemCount(ItemID.Gold));
        // The recorder was already listening during the loop above, so zero also covers experience
        // added directly through Global.
        Assert.Equal(0, LevelUps());
        var lv = Global.GetPeopleInfo(PeopleType.You).lv;
        // More gold than the rest of the level takes, so a gain of exactly one level shows that
        // buying stops there and not at an empty purse.
        SetGold(10L * you.cost);
        you.btnTryFullExpClick();
        Assert.Equal(lv + 1, Global.GetPeopleInfo(PeopleType.You).lv);
        Assert.Equal(1, LevelUps());
        Assert.Equal((lv + 1).ToString(), you.txtLv.Text);
    }

    [Fact]
    public void A_talent_tap_spends_a_point_and_the_free_points_update_at_once_then_a_tap_without_points_shows_the_tip()
    {
        var you = You();
        var info = Global.GetPeopleInfo(PeopleType.You);
        Assert.True(info.totleSkillPoint - info.usedSkillPoint >= 1);
        var row = you.mUICtrl_UpdateList.listData[0];
        for (var i = 0; i < info.totleSkillPoint - info.usedSkillPoint; i++)
        {
            // Fetched again on each pass, so the tap goes to the row the list holds now, not to
            // one from before the last tap.
            row = you.mUICtrl_UpdateList.listData[0];
            row.OnClick();
            Host.Frames(2);
        }
        Assert.Equal($"0 / {info.totleSkillPoint}", you.txtPercent.Text);
        you.mUICtrl_UpdateList.listData[1].OnClick();
        Host.Frames(2);
        var tip = _ui.Panel<UICtrl_Tipes>();
        Assert.Equal(("天赋点不足", "升级就可以获得更多天赋点呢"), (tip.txtTitle.Text, tip.txtContent.Text));
        // Clearing gives back the spent points, so the free count equals the total again.
        you.btnClearSkillPoint();
        Assert.Equal($"{info.totleSkillPoint} / {info.totleSkillPoint}", you.txtPercent.Text);
    }

    /// <summary>
    /// Level 2 at 0.5 per level gives 1, which fills the placeholder. At level 0 the text is cut
    /// before the sign and gets an arrow instead: up for "+", down for "-".
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f, "攻击+{0}%", "攻击+1%")]
    [InlineData(0, 0.5f, "攻击+{0}%", "攻击↑")]
    [InlineData(0, 1f, "冷却-{0}s", "冷却↓")]
    public void A_talent_row_describes_its_value_or_an_arrow_at_level_zero(int level, float per, string desc, string shown)
    {
        var vo = new UIVO_Upate(new UpdateItemTO { desc = desc, perLevelValue = per, maxLv = 5, level = level });
        Assert.Equal(shown, UIItem_Update.Describe(vo));
        Assert.Equal(level == 0 ? "0/5" : "<color=green>2/5</color>", UIItem_Update.LevelText(level, 5));
    }

    [Fact]
    public void Both_members_share_one_gift_timer_that_pays_by_level()
    {
        var all = Installer.uiCtrl!.GetComponentsInChildren<UICtrl_You>(true);
        Assert.Equal(2, all.Count);
        // The timer is found by this key, so equal keys on both panels mean one shared countdown.
        Assert.All(all, p => Assert.Equal("UICtrl_You", p.Gift.KEY_CD));
        var you = You();
        Assert.True(Resolve<LoopCDService>().HasServer("UICtrl_You"));
        you.mUICtrl_DailyGet!.btnGetBox();
        var dig = _ui.Panel<UICtrl_TipesWithAction>();
        var lv = Global.GetPeopleInfo(PeopleType.You).lv;
        // The offer is the member's level times GoldPerPeopleLv, so level 3 would be offered three
        // times that amount.
        Assert.Equal($"已经升到{lv}级,可以获得{lv * GameCfgVo.GoldPerPeopleLv}G", dig.txtContent.Text);
    }
}
