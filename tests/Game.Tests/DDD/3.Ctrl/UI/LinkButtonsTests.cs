/*
 * Checks the buttons that lead to outside pages, and the community card's text. A recording opener
 * replaces the real one, so no browser starts and the requested addresses can be compared. Each
 * link case opens the right screen, presses the button with its setting missing and expects the
 * banner, then sets the address and presses again. Settings are read at the press, so the panel
 * need not be reopened in between.
 */
using Engine.Settings;
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;
using Tips;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>Every button that leads out of the game answers: its page opens when its address is set, and the banner says "暂未开放" when not.</summary>
public class LinkButtonsTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    /// <summary>
    /// Keeps addresses in the order they were requested, which lets a test tell no opening, one
    /// opening and a repeated one apart.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        public void Open(Uri address) => Opened.Add(address.ToString());
    }

    private readonly RecordingOpener _opener = new();

    public LinkButtonsTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
        // The opener is a static hook, so it is replaced in the constructor, before a test can
        // press a link button.
        LinkUtils.Opener = _opener;
    }

    private UIItem_BigTipes Banner => UICtlr_BigTipes.Instance!.bigTipes;

    /// <summary>Opens the screen holding the button; gives the panel to press it in.</summary>
    private UIIniter Screen(string screen)
    {
        switch (screen)
        {
            case "menu":
                _ui.ToMainMenu();
                return _ui.Panel<UICtrl_TopMenu>();
            case "sea map":
                _flow.ToSeaMap();
                return _ui.Panel<UICtrl_SeaMap>();
            case "settings":
                _ui.ToMainMenu();
                MsgHelperFunc.OpenUI(UICtrl_Setting.PanelName);
                Host.Frames(2);
                return _ui.Panel<UICtrl_Setting>();
            // Any name not listed above, such as "activities", lands here and opens the activities
            // panel.
            default:
                _ui.ToMainMenu();
                MsgHelperFunc.OpenUI(UICtrl_GetGActivies.PanelName);
                Host.Frames(2);
                return _ui.Panel<UICtrl_GetGActivies>();
        }
    }

    /// <summary>
    /// The opened address usually equals the configured one. The store review case differs: its
    /// setting is just the game id, and the address is built from the deep-link base, an app path
    /// and that id.
    /// </summary>
    [Theory]
    [InlineData("menu", "btnReView", "ReviewUrl", "https://fv.example.com/review", "https://fv.example.com/review")]
    [InlineData("sea map", "btnQQ", "QQUrl", "https://qun.example.com/j", "https://qun.example.com/j")]
    [InlineData("sea map", "btnReView", "StoreGameId", "9527", "https://store.example.com/app?tab_name=review&app_id=9527")]
    [InlineData("settings", "btnQQ", "QQUrl", "https://qun.example.com/j", "https://qun.example.com/j")]
    [InlineData("settings", "btnGongLue", "StrategyUrl", "https://fv.example.com/guide", "https://fv.example.com/guide")]
    [InlineData("settings", "btnBug", "BugReportUrl", "https://fv.example.com/bug", "https://fv.example.com/bug")]
    [InlineData("activities", "Item_QQ/btnQQ", "QQUrl", "https://qun.example.com/j", "https://qun.example.com/j")]
    [InlineData("activities", "Item_Store/btnOpen", "StorePageUrl", "https://fv.example.com/page", "https://fv.example.com/page")]
    public void A_link_button_opens_its_address_when_set_and_says_it_is_not_open_when_not(string screen, string button, string key, string value, string opened)
    {
        // The base is set for all cases, so in the store review case the first press shows that a
        // base without a game id still counts as not open.
        EngineSettings.Current.Set("StoreDeepLink", "https://store.example.com");
        var panel = Screen(screen);
        // A name with a slash gives the child that holds the button and then the button:
        // "Item_QQ/btnQQ" is pressed on the component of Item_QQ, while "btnQQ" is pressed on the
        // panel itself.
        var path = button.Split('/');
        var holder = path.Length == 2 ? Screens.Child(panel, path[0]).GetComponent<UIIniter>()! : panel;
        var name = path[^1];

        _ui.Press(holder, name);
        Host.Frames(2);
        Assert.Empty(_opener.Opened);
        Assert.True(Banner.txtTitleObj.ActiveSelf, "the tap was silent");
        Assert.Equal(LinkButtons.NotOpenText, Banner.txtTitle.Text);
        var bannerRoot = UICtlr_BigTipes.Instance!.Transform;
        // The banner must be the last child of its parent, so that the screen just opened does not
        // come after it; with n siblings that is index n - 1.
        Assert.Equal(bannerRoot.Parent!.ChildCount - 1, bannerRoot.GetSiblingIndex());

        EngineSettings.Current.Set(key, value);
        _ui.Press(holder, name);
        // The list was empty after the first press, so exactly one entry proves that the second
        // press opened the page once.
        Assert.Equal(new[] { opened }, _opener.Opened);
    }

    /// <summary>
    /// Blanks around the number are trimmed and a comma joins it to the fixed tail. An empty number
    /// gives the tail alone, with no leading comma.
    /// </summary>
    [Theory]
    [InlineData("", UICtrl_Item_QQ.DescTail)]
    [InlineData(" 123456 ", "123456," + UICtrl_Item_QQ.DescTail)]
    public void The_community_card_leaves_the_number_out_when_there_is_none(string qq, string desc)
    {
        // Set before the panel opens, because the card's text is read straight after opening.
        EngineSettings.Current.Set("QQ", qq);
        var panel = Screen("activities");
        Assert.Equal(desc, Screens.Child(panel, "Item_QQ").GetComponent<UICtrl_Item_QQ>()!.txtDesc!.Text);
        Assert.False(desc.StartsWith(','));
    }
}
