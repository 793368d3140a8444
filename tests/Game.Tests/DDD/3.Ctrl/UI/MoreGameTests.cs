/*
 * Checks the list of other games: its rows must mirror the service's list, and a tap may open only
 * an http or https address. The constructor puts a recording opener into the static
 * LinkUtils.Opener before going to the main menu, so no browser starts and the tests can read what
 * would have been opened. Open then shows the panel by message, after a test has prepared the
 * domain's list if it needs its own rows.
 */
using Engine.Logging;
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class MoreGameTests : GameFixture
{
    private readonly Screens _ui;

    /// <summary>
    /// Keeps the address as Uri prints it, so expected values are compared after parsing and not
    /// with the raw table text.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        public void Open(Uri address) => Opened.Add(address.ToString());
    }

    private readonly RecordingOpener _opener = new();

    public MoreGameTests()
    {
        _ui = new Screens(TheGame);
        LinkUtils.Opener = _opener;
        _ui.ToMainMenu();
    }

    /// <summary>
    /// The panel is asked for by message, and two frames run before it must be showing.
    /// </summary>
    private UICtrl_MoreGame Open()
    {
        MsgHelperFunc.OpenUI(UICtrl_MoreGame.PanelName);
        Host.Frames(2);
        var panel = _ui.Panel<UICtrl_MoreGame>();
        Assert.True(panel.IsShow());
        return panel;
    }

    [Fact]
    public void The_list_shows_one_row_per_app_in_table_order_with_icon_name_and_pitch()
    {
        var expected = Resolve<MoreGameService>().GetMoreGameList();
        // With fewer than two entries the order of the rows would prove nothing.
        Assert.True(expected.Count >= 2);
        var panel = Open();
        Assert.Equal(expected.Count, panel.listData.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            var row = panel.listData[i];
            Assert.True(row.SceneObject.ActiveInHierarchy);
            Assert.Equal(expected[i].appName, row.appName!.Text);
            Assert.Equal(expected[i].appDesc, row.appDesc!.Text);
            Assert.NotNull(row.icon!.Sprite);
        }
        // Shown again, the rows are rebuilt rather than added to.
        _ui.Press(panel, "btnClose");
        Assert.False(panel.IsShow());
        Assert.Equal(expected.Count, Open().listData.Count);
    }

    /// <summary>
    /// Both web schemes pass and surrounding blanks are trimmed. Null means nothing may open: empty
    /// text, other schemes, and an address with no scheme.
    /// </summary>
    [Theory]
    [InlineData("https://games.example.com/island", "https://games.example.com/island")]
    [InlineData("  http://games.example.com/tower?from=fv ", "http://games.example.com/tower?from=fv")]
    [InlineData("", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("market://details?id=zelk.island", null)]
    [InlineData("games.example.com/island", null)]
    public void A_tapped_row_logs_its_app_and_opens_only_a_web_address(string appUrl, string? opened)
    {
        var rows = Resolve<MoreGameDomain>().dataList;
        // The list is replaced before the panel opens, because the rows are built from it on
        // showing. The first row has a valid address of its own, so opening the wrong row would be
        // noticed.
        rows.Clear();
        rows.Add(new MoreGameDataVo { id = "A", appId = "a.app", appName = "甲游戏", appDesc = "甲", iconResPath = "T/MoreGame/A", appUrl = "https://other.example.com/" });
        rows.Add(new MoreGameDataVo { id = "B", appId = "b.app", appName = "乙游戏", appDesc = "乙", iconResPath = "T/MoreGame/B", appUrl = appUrl });
        var panel = Open();

        panel.listData[1].SceneObject.GetComponent<Button>()!.Press();
        // The tap only schedules the opening; it happens in the next frame.
        Assert.Empty(_opener.Opened);
        Host.Frame();

        Assert.Contains("乙游戏", Logs.Of(LogType.Log));
        Assert.DoesNotContain("甲游戏", Logs.Of(LogType.Log));
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, _opener.Opened);
    }
}
