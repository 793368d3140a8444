/*
 * Checks the small effects of the interface: reward icons flying to a counter, the search
 * magnifier, the jumping coin, the red dots and the objects shown from a number of wins. The
 * constructor goes to the main menu and empties the fly panel's targets, so a payment finds only
 * the counters a test registers itself. Animations advance only as the tests run frames, and the
 * frame counts are worked out from tween lengths at 60 frames a second. The red dots and the level
 * switches are each governed by a static flag, which is shared by all their instances.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using Game.Tests.FSM;
using TavrixFrameworkV3;
using Tips;

namespace Game.Tests.DDD.Ctrl.UI;

public class EffectsTests : GameFixture
{
    private readonly Screens _ui;

    public EffectsTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        Fly.cfg.Clear(); // only the counters each test adds
    }

    private UICtrl_ResFly Fly => _ui.Panel<UICtrl_ResFly>();

    /// <summary>
    /// Makes a counter under the UI root, optionally inactive, so that a test can offer the fly
    /// panel a target that is not on screen.
    /// </summary>
    private RectTransform Counter(string name, bool shown = true)
    {
        var rt = UiKit.Node(name, Installer.uiCtrl!.Transform, new Vector2(200, 80));
        rt.AnchoredPosition = new Vector2(300, 800);
        rt.SceneObject.SetActive(shown);
        return rt;
    }

    /// <summary>
    /// The icon count is the amount held between 0 and 5: 3 gives 3, 20 gives 5, and both 0 and -4
    /// give none.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(20, 5)]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    public void A_board_payment_flies_at_most_five_icons_into_the_counter_which_pulses(int amount, int icons)
    {
        var gold = Counter("GoldCounter");
        Fly.AddTarget(ItemID.Gold, gold);
        MsgHelperFunc.Block_GetG(null, amount);
        Host.Frame();
        Assert.Equal(icons, Fly.flying.Count);
        // The list must empty itself within 200 frames; with no icons the condition already holds
        // at the start.
        Assert.True(Host.RunUntil(() => Fly.flying.Count == 0, 200));
        // By the time the last icon is gone, the pulse must have brought the counter back to its
        // exact normal size.
        Assert.Equal(Vector3.One, gold.LocalScale);
    }

    [Fact]
    public void Icons_fly_to_the_shown_counter_of_the_item()
    {
        var hidden = Counter("HiddenHearts", shown: false);
        var shown = Counter("ShownHearts");
        // Moved away from the hidden counter, which stays at x 300, so the final distance tells
        // which of the two the icon reached.
        shown.AnchoredPosition = new Vector2(-300, 800);
        // The hidden counter is registered first, so a lookup that simply took the first match
        // would fail here.
        Fly.AddTarget(ItemID.Heart, hidden);
        Fly.AddTarget(ItemID.Heart, shown);
        Assert.Same(shown, Fly.Find(ItemID.Heart)!.target);
        MsgHelperFunc.Block_GetD(null, 1);
        // The icon is in the list as soon as the payment returns, before any frame has run.
        var icon = (RectTransform)Fly.flying[0].Transform;
        // Just before it shrinks away the icon sits on the counter.
        Host.Frames(6 + 18 + 48);
        // The frames above add up to 72, or 1.2 s; the icon has to be within 2 units of the
        // counter by then.
        Assert.InRange(Vector3.Distance(icon.Position, shown.Position), 0, 2f);
    }

    [Fact]
    public void A_payment_without_a_counter_is_reported_and_flies_nothing()
    {
        // No target was added and the constructor emptied the list, so gold has nowhere to fly.
        MsgHelperFunc.Block_GetG(null, 3);
        Assert.Contains("[UI_ResFly]ResFlyCfgVo not found for item: Gold", LinesOf(LogType.Error));
        Assert.Contains("[UI_ResFly]ResFlyCfgVo配置无效", LinesOf(LogType.Error));
        Assert.Empty(Fly.flying);
    }

    [Fact]
    public void Stopping_the_fly_kills_its_own_icons_but_no_other_tween()
    {
        Fly.AddTarget(ItemID.Gold, Counter("GoldCounter"));
        MsgHelperFunc.Block_GetG(null, 5);
        Host.Frame();
        var banner = UICtlr_BigTipes.Instance!.bigTipes;
        // A second, unrelated animation runs beside the icons; killing every tween instead of the
        // panel's own would stop it too.
        banner.PlayAinm("still here", "");
        Host.Frame();
        // Hiding the panel must empty the list at once, without a frame in between.
        Fly.SceneObject.SetActive(false);
        Assert.Empty(Fly.flying);
        Host.Frames(60);
        Assert.True(banner.IsPlaying());
        Assert.True(banner.txtTitleObj.ActiveSelf);
    }

    /// <summary>
    /// Without the Image the animation has nothing to move, which is how the warning path is
    /// reached.
    /// </summary>
    private Anim_Search Magnifier(bool withImage)
    {
        var rt = UiKit.Node("Search", Installer.uiCtrl!.Transform, new Vector2(100, 100));
        if (withImage) rt.SceneObject.AddComponent<Image>();
        return rt.SceneObject.AddComponent<Anim_Search>();
    }

    /// <summary>
    /// The number of loops is held between 1 and 10: 0 becomes 1 and 25 becomes 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(25, 10)]
    public void The_search_loops_one_to_ten_times_then_finishes_once_and_hides(int times, int loops)
    {
        var search = Magnifier(true);
        var done = 0;
        search.AnimPlay(times, () => done++);
        Assert.Equal(loops, search.loopCount);
        // loops x 1.5 s + 0.3 s on the 60 fps clock: running a frame before, done a frame after.
        var frames = (int)Math.Round((loops * 1.5 + 0.3) * 60);
        // For one loop (1.5 + 0.3) x 60 is 108 frames: after 106 the callback has not run, after
        // 110 it has run exactly once.
        Host.Frames(frames - 2);
        Assert.Equal(0, done);
        Host.Frames(4);
        Assert.Equal(1, done);
        Assert.False(search.SceneObject.ActiveSelf);
        // The magnifier must be put back where it started, or a later search would begin from the
        // wrong place.
        Assert.Equal(search.originalPosition, search.magnifyingRect!.AnchoredPosition);
    }

    [Fact]
    public void A_search_without_its_image_warns_and_finishes_at_once()
    {
        var search = Magnifier(false);
        var done = 0;
        search.AnimPlay(3, () => done++);
        // The callback runs inside AnimPlay itself, so a caller that waits for it is not left
        // hanging when the image is missing.
        Assert.Equal(1, done);
        Assert.Contains("放大镜Image组件未找到！", LinesOf(LogType.Warning));
    }

    [Fact]
    public void A_coin_enabled_again_mid_jump_restarts_from_its_start_and_spins_288_degrees()
    {
        var coin = new SceneObject("Coin", Installer.uiCtrl!.Transform).AddComponent<CoinJump>();
        // Twenty frames are a third of a second, still within the 0.5 s rise.
        Host.Frames(20);
        Assert.True(coin.Transform.LocalPosition.Y > 0.5f);
        coin.SceneObject.SetActive(false);
        // Switching the object off and on restarts the jump, and the position must be reset at
        // once, before the next frame.
        coin.SceneObject.SetActive(true);
        Assert.Equal(Vector3.Zero, coin.Transform.LocalPosition);
        // The spin joins the fall and lasts the whole jump: 0.5 s + 0.8 s.
        Host.Frames(90);
        // Ninety frames are 1.5 s, past the 1.3 s jump, so the coin has landed. Height is compared
        // to three decimals, the angle to whole degrees.
        Assert.Equal(0f, coin.Transform.LocalPosition.Y, 3);
        Assert.Equal(288f, coin.Transform.LocalEulerAngles.Y, 0);
    }

    /// <summary>
    /// A target whose answer the test sets directly, in place of a real panel's own condition.
    /// </summary>
    private sealed class Wants : UIIniter
    {
        public bool answer;
        public override bool Need2RadPoint() => answer;
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_red_dot_shows_its_targets_answer_only_while_enabled(bool enabled, bool answer, bool shown)
    {
        var target = new SceneObject("Target").AddComponent<Wants>();
        target.answer = answer;
        var dot = UICtrl_RadPointCtrl.Build(Counter("Tab"), target);
        UICtrl_RadPointCtrl.RadPointCtrlEnable = enabled;
        // Called by hand, so the dot is refreshed without running a frame.
        dot.OnUpdate();
        Assert.Equal(shown, dot.imgDot!.ActiveSelf);
    }

    [Fact]
    public void The_red_dots_are_on_in_the_main_menu_and_off_after_it()
    {
        Assert.True(UICtrl_RadPointCtrl.RadPointCtrlEnable);
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        // Starting a new game leaves the dots on; it is the Next sent after it that turns them
        // off.
        Assert.True(UICtrl_RadPointCtrl.RadPointCtrlEnable);
        Assert.True(Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, new EvtParam { ["type"] = Suits.Hearts, ["lv"] = 1 })));
        Assert.False(UICtrl_RadPointCtrl.RadPointCtrlEnable);
    }

    /// <summary>
    /// Both conditions must hold: at least 3 wins and a listed mode. An empty mode list sets no
    /// limit, which is why HardCore shows the object in the last row.
    /// </summary>
    [Theory]
    [InlineData(2, GameMode.Normal, true, false)]
    [InlineData(3, GameMode.Normal, true, true)]
    [InlineData(3, GameMode.HardCore, true, false)]
    [InlineData(3, GameMode.HardCore, false, true)]
    public void A_level_switch_shows_its_object_from_enough_wins_in_its_modes(int wins, GameMode mode, bool modeListed, bool shown)
    {
        var obj = new SceneObject("Reward");
        var ctrl = new SceneObject("Switch").AddComponent<ShowByLvCtrl>();
        ctrl.applicaiton = Resolve<ApplicaitonSerivce>();
        ctrl.cfgs = new[] { new ShowByLvCfg { obj = obj, lv = 3, mode = modeListed ? new[] { GameMode.Normal } : Array.Empty<GameMode>() } };
        for (var i = 0; i < wins; i++) PlayerData.Loaded.AddEvt((int)Evts.LevelWin);
        GameMgr.Instance!.CurrentMode = mode;
        Host.Frames(3);
        Assert.Equal(shown, obj.ActiveSelf);
        // While the switches are held the object keeps its state whatever the count.
        ShowByLvCtrl.Runing = false;
        // Up to eight wins in Normal would show the object in every row, so the rows expecting it
        // hidden prove that the switch really is held.
        for (var i = 0; i < 5; i++) PlayerData.Loaded.AddEvt((int)Evts.LevelWin);
        GameMgr.Instance.CurrentMode = GameMode.Normal;
        Host.Frames(3);
        Assert.Equal(shown, obj.ActiveSelf);
    }

    [Fact]
    public void A_level_switch_in_the_scene_is_filled_by_the_composition_root()
    {
        var ctrl = Installer.SceneObject.World.FindFirst<ShowByLvCtrl>(true);
        Assert.NotNull(ctrl);
        Assert.NotNull(ctrl!.applicaiton);
    }
}
