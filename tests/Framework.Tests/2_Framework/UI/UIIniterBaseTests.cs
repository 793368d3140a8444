/*
 * Covers the life of a UIIniter panel: subscribing to the bus, announcing visibility, running
 * queued actions, wiring nested panels and receiving updates. Panels are created first and Begin
 * then starts the manager, which registers and wires them; later calls to Init or Show act on that
 * wired tree. Results are read from what the probe panels received, the Announced list, the bus
 * listeners and the logs. Two small panel types at the end count Init calls and update ticks.
 */
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI;

public class UIIniterBaseTests : UiTestScene
{
    [Fact]
    public void A_panel_never_enabled_gets_no_messages_but_once_shown_it_keeps_them_while_hidden()
    {
        var never = Panel<ProbePanel>("Panel_Never", active: false);
        var once = Panel<ProbePanel>("Panel_Once", active: false);
        Begin();
        // Neither panel has been enabled yet, so this message reaches neither; only the second
        // broadcast counts.
        Default(Evts.Block_GetG);
        once.Show(true);
        once.Show(false);
        Default(Evts.Block_GetG);
        Assert.Empty(never.Got);
        Assert.Equal(new[] { Evts.Block_GetG }, once.Got);
        // Showing and hiding must neither remove the listener nor add a second one, which would
        // deliver each message twice.
        Assert.Single(Bus.map4Listner[EventBus.DefaultTopic].FindAll(h => h == once));
    }

    /// <summary>
    /// A repeated state is silent, but the first call is announced even if it matches the panel's
    /// starting state: hiding an inactive panel twice gives 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, 1)]
    [InlineData(new[] { true, false, true }, 3)]
    [InlineData(new[] { false, false }, 1)]
    public void Each_change_of_visibility_is_announced_once(bool[] shows, int announced)
    {
        var p = Panel<ProbePanel>("Panel_Shown", active: false);
        Begin();
        foreach (var s in shows) p.Show(s);
        Assert.Equal(announced, Announced.Count);
        Assert.Equal(shows[^1] ? 1 : 0, Announced[^1].Shown);
        Assert.Equal(shows[^1], p.IsShow());
    }

    [Fact]
    public void Queued_actions_run_once_in_order_a_failing_one_is_logged_and_inactive_panels_wait()
    {
        var p = Panel<ProbePanel>("Panel_Acts");
        Begin();
        var ran = new List<string>();
        // Actions queued while the panel is inactive stay queued until the first frame after it is
        // active again.
        p.SceneObject.SetActive(false);
        p.AddAct(_ => ran.Add("a"));
        // Stands between two good actions to show that a throw does not stop those behind it.
        p.AddAct(_ => throw new InvalidOperationException("bad act"));
        p.AddAct(x => ran.Add("c:" + x.SceneObject.Name));
        Host.Frame();
        Assert.Empty(ran);
        p.SceneObject.SetActive(true);
        Host.Frame();
        // A second frame would repeat the actions if the queue were not emptied.
        Host.Frame();
        Assert.Equal(new[] { "a", "c:Panel_Acts" }, ran);
        Assert.Empty(p.Acts);
        Assert.Contains(Logs.Of(LogType.Error), l => l.StartsWith("[UIIniter]Error occurred while invoking action: System.InvalidOperationException: bad act"));
    }

    [Fact]
    public void Nested_panels_are_wired_once_and_all_carry_the_topmost_atlas_even_a_null_one()
    {
        var top = Panel<ProbePanel>("Panel_Top");
        var mid = Panel<ProbePanel>("Panel_Mid", parent: (RectTransform)top.Transform);
        var leaf = Panel<ProbePanel>("Panel_Leaf", parent: (RectTransform)mid.Transform);
        // These atlases are expected to be overwritten by the top panel's, even though that one is
        // null.
        mid.mSpriteAtlas = new SpriteAtlas("mid");
        leaf.mSpriteAtlas = new SpriteAtlas("leaf");
        var btn = UiKit.Button("btnOk", leaf.Transform, "确定", new System.Numerics.Vector2(200, 80));
        var clip = new Engine.Audio.AudioClip("click", new float[10]);
        Mgr.btnClickAudio = clip;
        Begin();
        // Begin has already wired the tree. This repeat must not add a second click sound to the
        // button or a second bus listener for the leaf.
        top.Init();
        Assert.Null(mid.mSpriteAtlas);
        Assert.Null(leaf.mSpriteAtlas);
        var sounds = btn.SceneObject.GetComponents<SoundSrcBtn>();
        Assert.Same(clip, Assert.Single(sounds).Clip);
        Assert.Single(Bus.map4Listner[EventBus.DefaultTopic].FindAll(h => h == leaf));

        var atlas = new SpriteAtlas("ui");
        var nul = new Sprite(new Texture(4, 4, name: "t"), new Rect(0, 0, 4, 4), name: "null");
        atlas.Add(nul);
        top.mSpriteAtlas = atlas;
        // Added after the earlier wiring and without a sprite. The next Init fills it with the
        // atlas sprite named "null".
        var img = UiKit.Node("imgEmpty", leaf.Transform).SceneObject.AddComponent<Image>();
        top.Init();
        Assert.Same(atlas, leaf.mSpriteAtlas);
        Assert.Same(nul, img.Sprite);
    }

    /// <summary>
    /// Init descends through inactive panels and through "Holder", which carries no panel. Begin
    /// must still reach each panel once: if the manager wired every panel and each of those also
    /// wired its children, deeper ones would count higher.
    /// </summary>
    [Fact]
    public void The_manager_wires_each_nested_panel_once_and_a_later_wiring_reaches_them_again()
    {
        var top = Panel<CountingPanel>("Panel_Top");
        var mid = Panel<CountingPanel>("Panel_Mid", active: false, parent: (RectTransform)top.Transform);
        var plain = UiKit.Node("Holder", mid.Transform);
        var leaf = Panel<CountingPanel>("Panel_Leaf", active: false, parent: plain);
        var deeper = Panel<CountingPanel>("Panel_Deeper", active: false, parent: (RectTransform)leaf.Transform);
        var side = Panel<CountingPanel>("Panel_Side");
        var all = new[] { top, mid, leaf, deeper, side };
        Begin();
        Assert.All(all, p => Assert.Equal(1, p.Inits));
        Assert.Equal(new UIIniter[] { top, mid, leaf, deeper, side }, UIMgr.uiIniterComponents);

        top.Init();
        // Wiring from the top again raises the four panels in its branch to 2, while the sibling
        // stays at 1.
        Assert.Equal(new[] { 2, 2, 2, 2, 1 }, Array.ConvertAll(all, p => p.Inits));
        top.ShowSonUI();
        // True only if the whole chain above is active, so ShowSonUI must have opened mid and leaf
        // as well.
        Assert.True(deeper.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ShowSonUI_shows_the_children_but_skips_and_names_one_that_hides_itself()
    {
        var top = Panel<ProbePanel>("Panel_Top");
        var a = Panel<ProbePanel>("Panel_A", active: false, parent: (RectTransform)top.Transform);
        var b = Panel<ProbePanel>("Panel_B", active: false, parent: (RectTransform)top.Transform);
        // hideOnInit also excludes the panel from ShowSonUI, which logs its name instead of
        // showing it.
        b.hideOnInit = true;
        Utils.DevelopmentMode = true;
        Begin();
        top.ShowSonUI();
        Assert.True(a.IsShow());
        Assert.False(b.IsShow());
        Assert.Contains("[UIIniter]UIIniter Panel_B has hideOnInit set to true, it will not be shown automatically.", Logs.Of(LogType.Warning));
    }

    [Fact]
    public void The_registry_holds_every_panel_below_the_manager_in_hierarchy_order_and_hideOnInit_hides_at_start()
    {
        var a = Panel<ProbePanel>("Panel_A", active: false);
        var inner = Panel<ProbePanel>("Panel_Inner", parent: (RectTransform)a.Transform);
        var b = Panel<ProbePanel>("Panel_B");
        b.hideOnInit = true;
        Begin();
        // Depth first, parents before children, inactive panels included. GetUI depends on this
        // order, as it returns the first match.
        Assert.Equal(new UIIniter[] { a, inner, b }, UIMgr.uiIniterComponents);
        Assert.False(b.IsShow());
        Assert.Same(a, UIMgr.GetUI<ProbePanel>());
    }

    [Fact]
    public void A_root_panel_announces_UI_Showed_with_its_name_each_time_it_is_enabled()
    {
        var p = Panel<ProbePanel>("Panel_MainMenu", active: false);
        p.isRoot = true;
        var watcher = Panel<ProbePanel>("Panel_Watch");
        Begin();
        p.Show(true);
        // Hiding sends no UI_Showed, so two shows around one hide give 2.
        p.Show(false);
        p.Show(true);
        Assert.Equal(2, watcher.Got.FindAll(e => e == Evts.UI_Showed).Count);
    }

    [Fact]
    public void Per_second_updates_run_at_most_once_a_frame_and_keep_the_remainder()
    {
        var p = Panel<TickingPanel>("Panel_Tick");
        Begin();
        var runner = Host.World.FindFirst<UIUpdateRuner>()!;
        // 0.9 + 1.3 = 2.2 s holds two whole seconds, but one frame spends only one and leaves 1.2.
        // The next frame of 0.01 s spends the second.
        runner.timer = 0.9f;
        // Zeroed after Begin so that only the frames below are counted.
        p.Frames = p.Seconds = 0;
        Host.Frame(1.3);
        Assert.Equal((1, 1), (p.Frames, p.Seconds));
        Assert.Equal(1.2f, runner.timer, 4);
        Host.Frame(0.01);
        Assert.Equal((2, 2), (p.Frames, p.Seconds));
    }

    public sealed class CountingPanel : ProbePanel
    {
        public int Inits;

        /// <summary>
        /// Counts the call and then runs the real wiring, which is what passes Init on to nested
        /// panels.
        /// </summary>
        public override void Init()
        {
            Inits++;
            base.Init();
        }
    }

    public sealed class TickingPanel : UIIniter, IOnUpdateable
    {
        public int Frames, Seconds;
        public void OnUpdate() => Frames++;
        public void OnUpdatePerSecond() => Seconds++;
    }
}
