/*
 * Pins down the banner queue: its limit, its handling of duplicates, its clock, its clearing and
 * the game messages that feed it. Each test starts from the main menu, queues texts with PlayAinm
 * or through the message helpers, and runs a frame where one must already be playing. PlayAll then
 * drains the queue and returns the texts in playing order for comparison.
 */
using Engine.Logging;
using Engine.Timing;
using Game.Tests.DDD.Ctrl.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;
using Tips;

namespace Game.Tests.Tips;

public class BigTipesTests : GameFixture
{
    private readonly Screens _ui;

    public BigTipesTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
    }

    private static UIItem_BigTipes Banner => UICtlr_BigTipes.Instance!.bigTipes;

    /// <summary>Runs frames until nothing plays or waits; returns every banner text in the order it played.</summary>
    private List<string> PlayAll(int maxFrames = 2000)
    {
        var played = new List<string>();
        BigTipesData? last = null;
        // The frame limit only stops an endless loop; on reaching it the texts played so far are
        // returned, and the caller's comparison shows what is missing.
        for (var i = 0; i < maxFrames && (Banner.IsPlaying() || Banner.GetQueueCount() > 0); i++)
        {
            var cur = Banner.lastPlayingData;
            // Compares objects, not texts: a banner that lasts many frames is listed once, while
            // two banners in a row with the same text are listed twice.
            if (cur != null && !ReferenceEquals(cur, last)) played.Add(cur.text);
            last = cur;
            Host.Frame();
        }
        return played;
    }

    [Fact]
    public void Six_banners_behind_a_playing_one_lose_the_oldest_queued_and_five_play_in_order()
    {
        Banner.PlayAinm("first", "");
        // The frame moves "first" out of the queue and into play, so it takes none of the five
        // waiting places.
        Host.Frame();
        Assert.True(Banner.IsPlaying());
        for (var i = 1; i <= 6; i++) Banner.PlayAinm("b" + i, "");
        // The sixth call pushes out b1, the oldest waiting, and leaves the playing banner alone.
        Assert.Equal(5, Banner.GetQueueCount());
        Assert.Equal(new[] { "first", "b2", "b3", "b4", "b5", "b6" }, PlayAll());
        Assert.False(Banner.txtTitleObj.ActiveSelf);
    }

    [Fact]
    public void Duplicates_of_the_playing_or_a_queued_banner_are_dropped_but_another_sound_counts_as_new()
    {
        Banner.PlayAinm("same", "");
        Host.Frame();
        Banner.PlayAinm("same", "");
        Banner.PlayAinm("other", "");
        Banner.PlayAinm("other", "");
        Banner.PlayAinm("same", "S/openLoot");
        // What waits is one "other" and the "same" that carries a sound; the plain "same" and the
        // second "other" were refused.
        Assert.Equal(2, Banner.GetQueueCount());
        Assert.Contains("[BigTipesData]丢弃重复的提示(正在播放): same", LinesOf(LogType.Log));
        Assert.Contains("[BigTipesData]丢弃重复的提示(队列中已存在): other", LinesOf(LogType.Log));
        Assert.Equal(new[] { "same", "other", "same" }, PlayAll());
    }

    [Fact]
    public void A_banner_plays_through_on_real_time_while_the_game_is_paused()
    {
        // Game time stands still from here, so only real time can move the banner on.
        Time.TimeScale = 0;
        Banner.PlayAinm("paused", "");
        Host.Frame();
        Assert.True(Banner.IsPlaying());
        // 0.5 s in, 1.5 s hold, 0.5 s out: still playing just before 2.5 s, done just after.
        Host.Frames(145);
        Assert.True(Banner.IsPlaying());
        // With the starting frame, 146 frames have run; ten more make 156 and pass the 2.5 s mark.
        Host.Frames(10);
        Assert.False(Banner.IsPlaying());
    }

    [Fact]
    public void Clearing_the_queue_while_one_plays_stops_it_and_forgets_the_rest()
    {
        Banner.PlayAinm("a", "");
        Banner.PlayAinm("b", "");
        Host.Frame();
        Banner.ClearQueue();
        Assert.False(Banner.IsPlaying());
        Assert.Equal(0, Banner.GetQueueCount());
        Assert.False(Banner.txtTitleObj.ActiveSelf);
        // Further frames show that "b" was really forgotten and not merely delayed.
        Host.Frames(3);
        Assert.False(Banner.IsPlaying());
    }

    [Fact]
    public void The_handler_turns_game_messages_into_banners_and_a_sea_level_reward_also_into_a_tip()
    {
        MsgHelperFunc.Game_Start();
        // Starts the first banner, so that the five raised below just fill the queue and none is
        // pushed out.
        Host.Frame();
        MsgHelperFunc.HeroLevelUp(PeopleType.You);
        MsgHelperFunc.Broadcast_LastXSecond(5);
        var m = MsgHelperFunc.NewMsg(Evts.Ship_LandOrFly)!;
        m.dataObj_0 = FlyState.Fly;
        MsgHelperFunc.Send(m);
        // The gold in the same list brings no banner; only the first two items add a text to the
        // expected order.
        MsgHelperFunc.Broadcast_GetItem(new List<ItemVo> { new(ItemID.HaiYangZhiXin, 1), new(ItemID.FangZhouZhiXin, 1), new(ItemID.Gold, 9) }, null);
        var tip = _ui.Panel<UICtrl_Tipes>();
        Assert.True(tip.IsShow());
        Assert.Equal("吞噬者被击败", tip.txtTitle.Text);
        Assert.Equal(new[] { "开始捕捞....", "升级完毕", "最后5秒", "跳格模式", "海洋升级了!", "方舟升级了!" }, PlayAll(4000));
    }
}
