/*
 * Drives the ship selection screen inside the running game and checks what it displays, what it
 * sends on the bus and how it changes the account. The same component sits in the UI tree under
 * more than one scene object: Dialog picks the one named PanelName, while Tab switches the menu
 * and picks one with another name. The constructor takes the game to the main menu, so each test
 * starts from there. Tests that depend on holdings first set them through Global, then act on the
 * component and run frames before they read the result.
 */
using Engine.Rendering;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class SelectShipTests : GameFixture
{
    private readonly Screens _ui;

    public SelectShipTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
    }

    private GlobalSerivce Global => Resolve<GlobalSerivce>();

    /// <summary>
    /// The search includes inactive objects, so the dialog is found even before it has been opened.
    /// A missing dialog fails the test here instead of passing null on.
    /// </summary>
    private UICtrl_SelectShip Dialog()
    {
        foreach (var s in Installer.uiCtrl!.GetComponentsInChildren<UICtrl_SelectShip>(true))
            if (s.SceneObject.Name == UICtrl_SelectShip.PanelName) return s;
        throw new Xunit.Sdk.XunitException("no ship dialog");
    }

    private UICtrl_SelectShip Tab()
    {
        // The menu has to switch first and get frames to do so; the tests that follow rely on the
        // tab being the current one.
        MsgHelperFunc.MenuTo(TabType.PanelShip, null);
        Host.Frames(3);
        foreach (var s in Installer.uiCtrl!.GetComponentsInChildren<UICtrl_SelectShip>(true))
            if (s.SceneObject.Name != UICtrl_SelectShip.PanelName) return s;
        throw new Xunit.Sdk.XunitException("no ship tab");
    }

    /// <summary>
    /// AddItem takes a change, not a total, so the difference is added: holding 200 and asking for
    /// 500 adds 300, asking for 0 adds -200. The difference must fit in an int.
    /// </summary>
    private void SetGold(long n) => Global.AddItem(ItemID.Gold, (int)(n - Global.GetItemCount(ItemID.Gold)), false);

    [Theory]
    [InlineData(Suits.Diamonds, 0.2f, 0.8f, 0.2f, 0.5f)]
    [InlineData(Suits.Clubs, 0.8f, 0.2f, 0.2f, 0.5f)]
    [InlineData(Suits.Hearts, 1f, 0.84f, 0f, 0.5f)]
    [InlineData(Suits.Spades, 0.2f, 0.2f, 0.8f, 0.5f)]
    [InlineData(Suits.Eye, 1f, 1f, 1f, 1f)]
    public void The_picture_background_takes_the_suit_colour(Suits suit, float r, float g, float b, float a)
    {
        var s = Dialog();
        s.SetBGColor(suit);
        Assert.Equal(new Color(r, g, b, a), s.iconBg!.Color);
    }

    /// <summary>
    /// Only the exact text "HC" gives true. Lower case, other text and an address without
    /// parameters (null) all give false.
    /// </summary>
    [Theory]
    [InlineData("HC", true)]
    [InlineData("hc", false)]
    [InlineData("x", false)]
    [InlineData(null, false)]
    public void Use_closes_then_starts_the_world_of_the_selected_owned_ship_in_the_mode_of_the_address(string? mode, bool hc)
    {
        var s = Dialog();
        MsgHelperFunc.OpenUI(UICtrl_SelectShip.PanelName, mode == null ? null : new Dictionary<string, string> { ["mode"] = mode });
        Host.Frames(3);
        var ship = s.currShipModel!;
        Global.AddItem(ship.item, 1, false);
        var bus = BusRecorder.Attach();
        var shownAtSend = new List<bool>();
        // Visibility is sampled while the message is being delivered. A check after the frame
        // could not tell closing before the send from closing after it.
        bus.OnSeen = m => { if (m.Name == Evts.SelectShip) shownAtSend.Add(s.IsShow()); };
        s.Use();
        Host.Frame();
        var sent = Assert.Single(bus.All, m => m.Name == Evts.SelectShip);
        Assert.Equal((object?)ship.shipId, sent.Data[0]);
        Assert.Equal((object?)ship.shipType, sent.Data[1]);
        Assert.Equal((object?)hc, sent.Data[2]);
        Assert.Equal(new[] { false }, shownAtSend);
    }

    [Fact]
    public void A_ship_the_account_does_not_own_never_starts_a_world_even_when_its_use_button_is_pressed()
    {
        var s = Dialog();
        MsgHelperFunc.OpenUI(UICtrl_SelectShip.PanelName);
        Host.Frames(3);
        var ship = s.currShipModel!;
        // Adding the negated count brings the holding to zero, whatever the account started with.
        Global.AddItem(ship.item, -(int)Global.GetItemCount(ship.item), false);
        var bus = BusRecorder.Attach();
        s.Use();
        Host.Frame();
        Assert.DoesNotContain(bus.All, m => m.Name == Evts.SelectShip);
        Assert.True(s.IsShow());
        Assert.True(s.btnNoHad!.ActiveSelf);
    }

    /// <summary>
    /// With the price at 1000, 500 gold is too little and nothing changes; 1500 leaves 500 and one
    /// ship; an owned ship leaves 1500 untouched.
    /// </summary>
    [Theory]
    [InlineData(false, 500, 500, 0L, false)]
    [InlineData(false, 1500, 500, 1L, true)]
    [InlineData(true, 1500, 1500, 1L, true)]
    public void Buying_pays_only_for_a_kind_the_account_lacks_and_only_with_enough_gold(bool ownedBefore, long gold, long goldAfter, long owned, bool hadMark)
    {
        var s = Tab();
        var ship = Array.Find(s.GetShipList(), m => m.price > 0)!;
        // The price is set on the model so that the gold amounts of the cases fall on either side
        // of it.
        ship.price = 1000;
        // Ends at exactly one or zero: with 3 held and ownedBefore true, -3 + 1 removes two and
        // leaves one.
        Global.AddItem(ship.item, -(int)Global.GetItemCount(ship.item) + (ownedBefore ? 1 : 0), false);
        SetGold(gold);
        s.SetShip(ship);
        // The buy control is showing whatever the account holds: the account decides.
        s.btnBuy!.SetActive(true);
        s.Buy();
        Host.Frame();
        Assert.Equal(goldAfter, Global.GetItemCount(ItemID.Gold));
        Assert.Equal(owned, Global.GetItemCount(ship.item));
        Assert.Equal(hadMark, s.btnBuyHad!.ActiveSelf);
        Assert.Equal(!hadMark, s.btnBuy.ActiveSelf);
        if (gold < 1000) Assert.Equal(UICtrl_SelectShip.NoGoldTitle, _ui.Panel<UICtrl_Tipes>().txtTitle.Text);
        if (gold < 1000) Assert.Equal("可以在<color=green>捕鱼</color>中获得，或者<color=green>关注论坛活动</color>能获得大量金币呢！", _ui.Panel<UICtrl_Tipes>().txtContent.Text);
    }

    [Fact]
    public void The_ship_tab_stays_shown_after_the_menu_switches_to_it()
    {
        var menu = Installer.uiCtrl!.GetComponentInChildren<UICtrl_MainMenu>(true)!;
        var tab = Tab();
        Assert.Equal(TabType.PanelShip, menu.CurrentTab());
        Assert.True(tab.SceneObject.ActiveInHierarchy);
        Assert.NotEmpty(tab.listData);
    }

    [Fact]
    public void A_backslash_n_in_the_story_becomes_a_line_break()
    {
        var s = Dialog();
        // The C# literal holds four characters: a, a backslash, n and b. The shown text must hold
        // three, with a real line feed in the middle.
        s.SetShip(new UIVo_SelectShip { shipId = "x", desc = "a\\nb", item = ItemID.Gold });
        Assert.Equal("a\nb", s.shipDesc!.Text);
    }
}
