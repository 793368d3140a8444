/*
 * Exercises the main menu: its tabs, red dot, resource counters, help texts and shortcut buttons.
 * The constructor walks to the main menu before attaching the bus recorder, so the record holds
 * what the test itself causes. Buttons that open a screen are checked mainly by the address string
 * they send on the bus. Counter tests reuse one counter of the top bar, change its settings and
 * read its text a frame later.
 */
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class MainMenuTests : GameFixture
{
    private readonly Screens _ui;

    private readonly BusRecorder _bus;

    public MainMenuTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        _bus = BusRecorder.Attach();
    }

    private UICtrl_MainMenu Menu => _ui.Panel<UICtrl_MainMenu>();
    private UICtrl_Panel_Slot Worlds => _ui.Panel<UICtrl_Panel_Slot>();
    private UICtrl_Bank Bank => _ui.Panel<UICtrl_Bank>();

    [Fact]
    public void The_menu_opens_on_the_world_list_and_the_bar_switches_tabs()
    {
        Assert.True(Menu.IsShow());
        Assert.Equal(TabType.PanelMain, Menu.CurrentTab());
        _ui.Press(_ui.Panel<UICtrl_BottomMenu>(), "btnBank");
        Assert.Equal((false, true), (Worlds.IsShow(), Bank.IsShow()));
        Assert.Equal(TabType.PanelBank, Menu.CurrentTab());
        // Tabs the menu lacks have no button.
        Assert.Equal(Menu.HasTab(TabType.PanelYou), Screens.Child(_ui.Panel<UICtrl_BottomMenu>(), "btnYou").ActiveSelf);
        Assert.True(Screens.Child(_ui.Panel<UICtrl_BottomMenu>(), "btnBank").ActiveSelf);
    }

    [Fact]
    public void MenuTo_switches_the_tab_even_while_the_menu_is_hidden_and_runs_the_action_a_frame_later()
    {
        MsgHelperFunc.CloseUI(UICtrl_MainMenu.PanelName);
        UIIniter? shown = null;
        MsgHelperFunc.MenuTo(TabType.PanelBank, p => shown = p);
        // The objects' own active flags are read here because the closed menu above them hides
        // both tabs from view.
        Assert.Equal((false, true), (Worlds.SceneObject.ActiveSelf, Bank.SceneObject.ActiveSelf));
        // The action is held back: it has not run after the call and receives the panel once the
        // menu is open and frames have passed.
        Assert.Null(shown);
        MsgHelperFunc.OpenUI(UICtrl_MainMenu.PanelName);
        Host.Frames(2);
        Assert.Same(Bank, shown);
        // The tab shown last is the one the menu opens on.
        Assert.Equal(TabType.PanelBank, Menu.CurrentTab());
    }

    [Fact]
    public void A_tab_the_menu_lacks_throws_and_an_empty_menu_ignores_tabs()
    {
        Assert.False(Menu.HasTab(TabType.PanelSetting));
        // A missing tab is a setup mistake and raises an exception that names the tab, unless the
        // tab list is empty, as tried below.
        var e = Assert.Throws<Exception>(() => Menu.OnClickTab(TabType.PanelSetting, null));
        Assert.Equal("TabType PanelSetting not found in tabs configuration.", e.Message);
        var tabs = Menu.tabs;
        Menu.tabs = Array.Empty<TabCfg>();
        Menu.OnClickTab(TabType.PanelSetting, null);
        // The saved tabs are put back so the menu is whole again when the test ends.
        Menu.tabs = tabs;
    }

    [Fact]
    public void The_menus_red_dot_follows_its_badges()
    {
        // The other tabs' gift boxes are ready too: quiet them so only the world list's box counts.
        foreach (var other in Menu.GetComponentsInChildren<UICtrl_DailyGet>(true)) other.SetCanGet(false);
        var box = Worlds.mUICtrl_DailyGet!;
        box.SetCanGet(true);
        // The menu's dot is worked out from the badges below it, so one ready gift box is enough
        // to light it.
        Assert.True(Menu.Need2RadPoint());
        box.SetCanGet(false);
        Assert.False(Menu.Need2RadPoint());
    }

    /// <summary>
    /// Zero is shown in red. With short numbers 12345 becomes 1.2 in units of ten thousand, and
    /// without them it stays in full. The last case reads the count from a running world and not
    /// from the account.
    /// </summary>
    [Theory]
    [InlineData(0L, false, true, "<color=red>0</color>")]
    [InlineData(12345L, false, true, "1.2万")]
    [InlineData(12345L, false, false, "12345")]
    [InlineData(7L, true, false, "7")]
    public void The_counter_shows_the_world_or_account_count(long count, bool inSlot, bool shortNumbers, string text)
    {
        var gold = Resolve<GlobalSerivce>();
        // Adds the difference between the wanted and the current amount, so the count ends exact
        // whatever the account started with.
        gold.AddItem(ItemID.Power, (int)count - (int)gold.GetItemCount(ItemID.Power), false);
        var counter = Screens.Child(_ui.Panel<UICtrl_Res_Away>(), "Res_Gold").GetComponent<UICtrl_Res>()!;
        counter.resType = ItemID.Power;
        counter.isInSlot = inSlot;
        counter.useShortNumbers = shortNumbers;
        if (inSlot)
        {
            // A running world's count: start one and give it the amount.
            var app = Resolve<ApplicaitonSerivce>();
            Resolve<GlobalSerivce>().CreateNewSlot("w", Suits.Clubs);
            app.StartSlot("w", GameMode.Normal);
            // The world's count is brought to the wanted amount in the same way, after the slot
            // has started.
            app.AddItem(ItemID.Power, (int)count - app.GetItemCount(ItemID.Power));
        }
        Host.Frame();
        Assert.Equal(text, counter.txtRes!.Text);
    }

    [Fact]
    public void A_counter_without_services_shows_question_marks()
    {
        // Built directly, without the setup that hands services to the counters of the real
        // screens.
        var c = UICtrl_Res.Build(Installer.uiCtrl!.Transform, "Loose", ItemID.Gold, false);
        Host.Frame();
        Assert.Equal(UICtrl_Res.Unknown, c.txtRes!.Text);
    }

    /// <summary>
    /// A null title marks a type without help, for which the press must send no tip message at all.
    /// </summary>
    [Theory]
    [InlineData(ItemID.Gold, "金币")]
    [InlineData(ItemID.Heart, "钻石")]
    [InlineData(ItemID.Power, "魔力云")]
    [InlineData(ItemID.fk_jiaqiang, null)]
    public void The_help_button_explains_gold_hearts_and_power_only(ItemID type, string? title)
    {
        var c = Screens.Child(_ui.Panel<UICtrl_Res_Away>(), "Res_Gold").GetComponent<UICtrl_Res>()!;
        c.resType = type;
        _ui.Press(c, "btnHelp");
        var tips = _bus.All.Where(m => m.Name == Evts.ExecUrl && m.DataStr!.StartsWith("UI://UI_Tipes/Open")).ToList();
        // The title is compared in its escaped form, since it travels as a query value in the
        // address.
        if (title == null) Assert.Empty(tips);
        else Assert.StartsWith("UI://UI_Tipes/Open?title=" + Uri.EscapeDataString(title) + "&msg=", Assert.Single(tips).DataStr);
    }

    [Fact]
    public void The_bars_buttons_open_settings_activities_and_tasks()
    {
        _ui.Press(_ui.Panel<UICtrl_Res_Away>(), "btnSettings");
        _ui.Press(_ui.Panel<UICtrl_TopMenu>(), "btnOpenUI");
        _ui.Press(Worlds.mUICtrl_DailyGet!, "btnTask");
        // Collected after the three presses and checked by content, so the order and any further
        // open messages do not matter.
        var opened = _bus.All.Where(m => m.Name == Evts.ExecUrl).Select(m => m.DataStr).ToList();
        Assert.Contains("UI://UI_Setting/Open?isOnlyMe=0", opened);
        Assert.Contains("UI://Panel_GetGActivies/Open?isOnlyMe=0", opened);
        Assert.Contains("UI://Panel_Task/Open?isOnlyMe=0", opened);
        Assert.True(_ui.Panel<UICtrl_Task>().IsShow());
    }
}
