/*
 * Tests the dialogs that DigUtils opens: the one-button tip, the two-button dialog and the bottle
 * note. Each test opens a dialog through DigUtils or a bus message, presses a button by name, and
 * checks the texts, the visibility and the callbacks that ran. The callbacks often record IsShow,
 * which exposes the order of hiding and running: the tip hides first, the other two run the
 * callback first. Tips opened without a callback argument need a frame before they can be checked.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class DialogTests : GameFixture
{
    private readonly Screens _ui;

    public DialogTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
    }

    [Fact]
    public void The_tips_start_hidden_and_still_hear_the_bus()
    {
        Assert.False(_ui.Panel<UICtrl_Tipes>().IsShow());
        Assert.False(_ui.Panel<UICtrl_TipesWithAction>().IsShow());
        Assert.False(_ui.Panel<UICtrl_MIB>().IsShow());
        // The panel is hidden at this point, so this shows that it listens while hidden. The
        // two-button dialog must not react to a one-button request.
        DigUtils.Dig_OneBtn("标题", "内容", null);
        Assert.True(_ui.Panel<UICtrl_Tipes>().IsShow());
        Assert.False(_ui.Panel<UICtrl_TipesWithAction>().IsShow());
    }

    [Theory]
    [InlineData("btnOK")]
    [InlineData("btnClose")]
    public void Closing_the_tip_hides_it_then_runs_its_action_once(string button)
    {
        var tip = _ui.Panel<UICtrl_Tipes>();
        var seen = new List<bool>();
        // Records the visibility at the moment the action runs. The single false expected below
        // proves both that it ran once and that the tip was already hidden.
        DigUtils.Dig_OneBtn("钻石", "买<color=green>方块</color>", () => seen.Add(tip.IsShow()));
        Assert.Equal("钻石", tip.txtTitle.Text);
        Assert.Equal("买<color=green>方块</color>", tip.txtContent.Text);
        _ui.Press(tip, button);
        Assert.Equal(new[] { false }, seen);
        // The action is dropped once used, which is why the second closing below adds nothing to
        // the list.
        Assert.Null(tip.onClickAction);
        // Opened again by address, with no action: closing runs nothing.
        DigUtils.Dig_OneBtn("提示", "x");
        Host.Frame();
        _ui.Press(tip, button);
        Assert.Single(seen);
    }

    [Fact]
    public void A_close_action_that_opens_another_tip_leaves_it_open_with_its_own_action()
    {
        var tip = _ui.Panel<UICtrl_Tipes>();
        var second = 0;
        // The inner tip opens while the outer one is closing. This works because the outer tip is
        // hidden and its action cleared before that action runs; in the reverse order, closing
        // would hide the new tip and lose its callback.
        DigUtils.Dig_OneBtn("一", "first", () => DigUtils.Dig_OneBtn("二", "second", () => second++));
        _ui.Press(tip, "btnOK");
        Assert.True(tip.IsShow());
        Assert.Equal("二", tip.txtTitle.Text);
        _ui.Press(tip, "btnOK");
        Assert.False(tip.IsShow());
        Assert.Equal(1, second);
    }

    [Fact]
    public void By_address_the_title_is_trimmed_the_text_is_not_and_the_old_action_stays()
    {
        var tip = _ui.Panel<UICtrl_Tipes>();
        var runs = 0;
        DigUtils.Dig_OneBtn("old", "old", () => runs++);
        // The form without a callback leaves the stored action in place, so closing this second
        // tip still runs the action given to the first one. Its text has spaces, tags, & and % to
        // show that the content arrives unchanged, while the title loses its outer spaces.
        DigUtils.Dig_OneBtn("  金币  ", " 你可以在<color=green>退出次元后</color> & 100% ");
        Host.Frame();
        Assert.True(tip.IsShow());
        Assert.Equal("金币", tip.txtTitle.Text);
        Assert.Equal(" 你可以在<color=green>退出次元后</color> & 100% ", tip.txtContent.Text);
        _ui.Press(tip, "btnOK");
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData("btnYes", "ok")]
    [InlineData("btnNo", "cancel")]
    public void Each_button_of_the_two_button_dialog_runs_its_callback_while_shown_then_hides(string button, string expected)
    {
        var dig = _ui.Panel<UICtrl_TipesWithAction>();
        var seen = new List<string>();
        DigUtils.Dig_TwoBtn("新游戏", "是否开始一个新的次元？", "新的旅途", "取消",
            () => seen.Add("ok:" + dig.IsShow()), () => seen.Add("cancel:" + dig.IsShow()));
        Assert.Equal(("新游戏", "是否开始一个新的次元？", "新的旅途", "取消"),
            (Screens.Text(dig, "txtTitle"), Screens.Text(dig, "txtContent"), Screens.Text(dig, "txtYes"), Screens.Text(dig, "txtNo")));
        _ui.Press(dig, button);
        Assert.Equal(new[] { expected + ":True" }, seen);
        Assert.False(dig.IsShow());
    }

    [Fact]
    public void A_second_two_button_request_replaces_texts_and_both_callbacks()
    {
        var dig = _ui.Panel<UICtrl_TipesWithAction>();
        var seen = new List<string>();
        DigUtils.Dig_TwoBtn("a", "a", "ok1", "no1", () => seen.Add("ok1"), () => seen.Add("no1"));
        // The message is built by hand so that it can leave out the button texts. They must then
        // come out empty instead of keeping "ok1" and "no1" from the first request.
        var m = MsgHelperFunc.NewMsg(Evts.MsgStr_UI_Dig)!;
        m.intP1 = 2;
        m.dataObj_0 = "b";
        m.dataObj_1 = "b";
        m.action = () => seen.Add("ok2");
        m.action1 = () => seen.Add("no2");
        MsgHelperFunc.Send(m);
        Assert.Equal(("b", "", ""), (Screens.Text(dig, "txtTitle"), Screens.Text(dig, "txtYes"), Screens.Text(dig, "txtNo")));
        _ui.Press(dig, "btnNo");
        // One entry proves that the callback of the first request was replaced, not added to.
        Assert.Equal(new[] { "no2" }, seen);
    }

    [Fact]
    public void The_bottle_dialog_shows_its_note_and_its_button_runs_the_callback_then_hides()
    {
        var mib = _ui.Panel<UICtrl_MIB>();
        var runs = new List<bool>();
        // Like the two-button dialog, and unlike the tip, the note is still shown while its
        // callback runs, hence the expected true.
        DigUtils.Dig_MsgInBottle("漂流瓶", "往东三格", "收下", () => runs.Add(mib.IsShow()));
        Assert.True(mib.IsShow());
        Assert.Equal(("漂流瓶", "往东三格", "收下"), (Screens.Text(mib, "txtTitle"), Screens.Text(mib, "txtContent"), Screens.Text(mib, "mOKBtnTxt")));
        _ui.Press(mib, "btnOK");
        Assert.Equal(new[] { true }, runs);
        Assert.False(mib.IsShow());
    }

    [Fact]
    public void The_latest_dialog_is_drawn_above_the_others()
    {
        DigUtils.Dig_TwoBtn("a", "a", "y", "n", null, null);
        DigUtils.Dig_OneBtn("b", "b", null);
        var tip = _ui.Panel<UICtrl_Tipes>().Transform;
        // Later siblings are drawn over earlier ones, so being on top means having the last index
        // under the parent.
        Assert.Equal(tip.Parent!.ChildCount - 1, tip.GetSiblingIndex());
    }

    [Theory]
    // The sea level tip used to end on a line of its last few characters.
    [InlineData("<color=green>击败吞噬者</color>可以提升海洋<color=green>格子的等级</color>，<color=green>鱼</color>也会<color=green>长大</color>哦", 2)]
    [InlineData("海浪送来一只漂流瓶，里面的纸条写着：往东三格有<color=green>宝藏</color>，快去看看吧，海盗也在找", 3)]
    [InlineData("短短一句", 1)]
    public void A_tip_never_strands_a_few_characters_on_its_last_line(string text, int lines)
    {
        var tip = _ui.Panel<UICtrl_Tipes>();
        DigUtils.Dig_OneBtn("海洋等级", text, null);
        // The text is laid out during the frame, so the lines are read after it.
        Host.Frame();
        var layout = tip.txtContent.Layout;
        Assert.Equal(lines, layout.Lines.Count);
        var widest = 0f;
        foreach (var l in layout.Lines) widest = Math.Max(widest, l.Width);
        // The last line must reach at least 40% of the widest one: if the widest is 300, the last
        // needs 120. A single line is its own widest and passes.
        Assert.True(layout.Lines[^1].Width >= 0.4f * widest, "last line " + layout.Lines[^1].Width + " of " + widest);
        // A short text keeps the whole width of the dialog.
        if (lines == 1) Assert.Equal(tip.txtContent.RectTransform.Parent is Engine.UI.RectTransform p ? p.Rect.Width : 0, tip.txtContent.RectTransform.Rect.Width, 1);
    }
}
