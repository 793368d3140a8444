/*
 * Steps the game flow into the editor, a run or the sea map and checks how the big banner gets on
 * with the screens around it. The constructor builds the screen driver and the flow on the
 * fixture's game, and each test then advances frames by hand, since a queued text starts on a
 * frame. Draw order is read from the renderer's recorded commands.
 */
using Engine.Rendering;
using Game.Tests.DDD.Ctrl.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;
using Tips;

namespace Game.Tests.Tips;

public class BannerOverScreensTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public BannerOverScreensTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    private static UIItem_BigTipes Banner => UICtlr_BigTipes.Instance!.bigTipes;

    private List<DrawCommand> Drawn => ((RecordingRenderer)Host.Renderer!).Commands;

    /// <summary>
    /// Keeps overwriting the index, so the last exact match wins: a text drawn at commands 3 and 9
    /// gives 9, and one not drawn gives -1. Later commands lie on top.
    /// </summary>
    private int LastTextIndex(string text)
    {
        var at = -1;
        for (var i = 0; i < Drawn.Count; i++)
            if (Drawn[i].Kind == DrawKind.Text && Drawn[i].Text == text) at = i;
        return at;
    }

    [Theory]
    [InlineData(FsmEvt.Next, FsmEnumStatus.Fishing_Ing)]
    [InlineData(FsmEvt.Retrun, FsmEnumStatus.SeaMap)]
    public void Leaving_the_editor_ends_its_banner_at_once(FsmEvt evt, FsmEnumStatus to)
    {
        var map = _flow.ToEditor();
        Host.Frames(10);
        // Without this the checks below would also pass if the editor's banner had never played.
        Assert.Equal(BigTipesHandler.EditorText, Banner.lastPlayingData?.text);
        Fsm.SendEvt(new FsmMsg<FsmEvt>(evt, map));
        Assert.Equal(to, Current);
        Host.Frame();
        Assert.NotEqual(BigTipesHandler.EditorText, Banner.lastPlayingData?.text);
        // A copy still waiting in the queue would come back later, so the queue is searched too.
        foreach (var q in Banner.animationQueue) Assert.NotEqual(BigTipesHandler.EditorText, q.text);
        if (evt == FsmEvt.Next) Assert.Equal("开始捕捞....", Banner.lastPlayingData?.text);
    }

    [Fact]
    public void Another_banner_is_not_dropped_with_the_editors()
    {
        _flow.ToEditor();
        Banner.PlayAinm("最后5秒", "");
        // Dropping ends the editor's text but does not start the next one; that happens on the
        // following frame.
        Banner.Drop(BigTipesHandler.EditorText);
        Assert.False(Banner.IsPlaying());
        Host.Frame();
        Assert.Equal("最后5秒", Banner.lastPlayingData?.text);
    }

    public static TheoryData<string> Dialogs => new() { "chest odds", "pause card", "tip opened first" };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_playing_banner_draws_under_a_dialog(string dialog)
    {
        // The banner used to put itself above every panel, over the dialog the player had open.
        string banner, title;
        switch (dialog)
        {
            case "chest odds":
                _flow.ToEditor(hardCore: true);
                Host.Frames(10);
                _ui.Press(_ui.Panel<UICtrl_Editor_HC>(), "btnLootInfo");
                (banner, title) = (BigTipesHandler.EditorText, "宝箱");
                break;
            case "pause card":
                _flow.ToRun();
                Host.Frames(10);
                _ui.Press(_ui.Panel<UICtrl_Fishing>(), "btnPause");
                (banner, title) = ("开始捕捞....", "暂停中");
                break;
            default:
                _flow.ToSeaMap();
                Host.Frames(200);
                // The dialog opens before the banner here, the reverse of the other two cases, so
                // opening order alone cannot put it on top.
                DigUtils.Dig_OneBtn("提示", "tip");
                Banner.PlayAinm("获得新的漂流瓶", "");
                (banner, title) = ("获得新的漂流瓶", "提示");
                break;
        }
        Host.Frames(30);
        Assert.True(Banner.IsPlaying());
        var b = LastTextIndex(banner);
        // A missing banner gives -1, which any drawn title would beat, so this must hold before
        // the order means anything.
        Assert.True(b >= 0, "the banner was not drawn");
        Assert.True(LastTextIndex(title) > b, "the banner drew over the " + dialog);
    }
}
