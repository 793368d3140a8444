/*
 * Plays the real tours in the running game and answers each line or picture as a player would.
 * WorldFlow brings the game to a screen, InstallGuide adds the guide, Resend asks for a tour, and
 * Walk presses through it. Walk makes its checks while it plays and returns a list of what was
 * shown, which the tests then search. InstallGuide must run before Walk, because it sets the
 * overlay and manager that Walk reads.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.DDD.Ctrl.UI;
using Game.Tests.FSM;
using Guide;
using TavrixFrameworkV3;

namespace Game.Tests.Guide;

/// <summary>
/// The tours as a player meets them in the game scene: every line read, every pointed-at target visible, not
/// under the talk box, topmost where it is tapped and named as its button reads; every picture with its name and line.
/// </summary>
public class GuideToursInTheGameTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public GuideToursInTheGameTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    /// <summary>
    /// Both fields stay null until InstallGuide has run.
    /// </summary>
    private UICtrl_GeneralGuide _overlay = null!;
    private TavrixGuideMgr _mgr = null!;

    private TavrixGuide Shade => _overlay.tavrixGuide!;

    private void InstallGuide()
    {
        _overlay = GuideSetup.Install();
        _mgr = Host.World.FindFirst<TavrixGuideMgr>()!;
    }

    /// <summary>
    /// Target is the name of the object pointed at, or null for pictures and for lines that go on
    /// at a tap anywhere. For a picture, Line is its title and text joined by "|".
    /// </summary>
    private sealed record Seen(string Line, string? Target);

    /// <summary>Plays the running tour to its end; gives each line or picture text with what it pointed at.</summary>
    private List<Seen> Walk()
    {
        // A tour begins some frames after it is asked for, so the walk waits for it first.
        Assert.True(Host.RunUntil(() => _mgr.isGuideing, 10), "no tour started");
        var seen = new List<Seen>();
        for (var guard = 0; _mgr.isGuideing; guard++)
        {
            // Each pass answers one line or picture. If a press has no effect the same one comes
            // round again, and the limit turns an endless loop into a failure.
            Assert.True(guard < 30, "the tour never ends");
            // Lets the overlay catch up with the last press before the step and its index are
            // read.
            Host.Frames(2);
            var step = _mgr.currGuidedata!.steps[_mgr.currStepIndex];
            var index = _mgr.currSubIndex;
            if (step.IsImg())
            {
                var window = _overlay.guideImgs[step.imgWinType];
                Assert.False(Shade.HasHole, "a picture rings something under its window");
                Assert.False(string.IsNullOrEmpty(window.txtTitle!.Text), "a picture without a name");
                Assert.False(string.IsNullOrEmpty(window.txtDesc!.Text), "a picture without a line");
                seen.Add(new Seen(window.txtTitle.Text + "|" + window.txtDesc.Text, null));
                Screens.Child(window, "btnOk").GetComponent<Button>()!.Press();
                continue;
            }
            var line = step.talk[index];
            var last = index == step.talk.Count - 1;
            // Only the last line of a step points at its target. In a step of three lines with a
            // target, the first two are answered on the mask and the third on the target itself.
            if (!last || step.targetName == null)
            {
                Assert.False(Shade.HasHole, "a line that waits for a tap anywhere rings " + step.targetName);
                seen.Add(new Seen(line, null));
                _overlay.mask!.GetComponent<Button>()!.Press();
                continue;
            }
            var box = ((RectTransform)_overlay.guideTalks[step.talkType].Transform).WorldBounds();
            if (step.Is3DTarget())
            {
                var target = Shade._target3D;
                Assert.True(target != null && target.ActiveInHierarchy, step.targetName + " is not on the screen");
                Assert.True(Shade.HasHole);
                // The world position is projected to the screen, where it can be compared with the
                // talk box. Only this one point must be clear of the box, while a button must be
                // clear with its whole rectangle.
                var at = Camera.Main!.WorldToScreenPoint(target!.Transform.Position);
                var p = new Vector2(at.X, at.Y);
                Assert.False(box.Contains(p), "the talk box covers " + step.targetName);
                seen.Add(new Seen(line, target.Name));
                Assert.True(Shade.Try3DTap(p), "a tap on " + step.targetName + " does not go on");
            }
            else
            {
                var target = Shade._target;
                Assert.True(target != null && target.SceneObject.ActiveInHierarchy, step.targetName + " is not on the screen");
                var r = target!.WorldBounds();
                Assert.False(box.Overlaps(r), "the talk box covers " + step.targetName);
                // Tests the button's middle as a touch would: the topmost hit must belong to the
                // target, so a panel or shade lying over it fails and is named in the message.
                var top = UiSystem.Current!.Raycaster.Raycast(r.Center);
                Assert.True(top != null && top.SceneObject.Transform.IsChildOf(target),
                    step.targetName + " is covered by " + top?.SceneObject.Name);
                var label = target.SceneObject.GetComponentInChildren<Label>();
                // A button without a label has no name to compare, so the wording check is left
                // out for it.
                if (label != null)
                    Assert.True(Plain(line).Contains(ButtonWord(label.Text)), $"the line \"{Plain(line)}\" does not name the button \"{label.Text}\"");
                seen.Add(new Seen(line, target.Name));
                target.SceneObject.GetComponent<Button>()!.Press();
            }
        }
        return seen;
    }

    /// <summary>
    /// Removes rich-text tags, so "&lt;color=red&gt;出发&lt;/color&gt;" becomes "出发".
    /// </summary>
    private static string Plain(string rich) => Regex.Replace(rich, "<[^>]*>", "");

    // "等级：1" is the button "等级": what a player reads as its name.
    private static string ButtonWord(string text) => Regex.Replace(Plain(text), "[：:0-9\\s]", "");

    // The sea map's tour read to its end and its level tip closed, then the first run's editor opened.
    private void ToTheFirstRunsEditor()
    {
        // The order matters: the sea map's own tour must be over and its tip closed before the
        // message that opens the editor, or Walk would later pick up the wrong tour.
        _flow.ToSeaMap();
        InstallGuide();
        Resend(GuideConst.S1);
        Walk();
        _ui.Press(_ui.Panel<UICtrl_Tipes>(), "btnOK");
        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, WorldFlow.RunMap(Suits.Hearts, 1)));
    }

    [Fact]
    public void The_first_runs_tour_says_the_soul_must_come_back_to_the_receiver_points_at_it_and_ends_on_the_start_button()
    {
        ToTheFirstRunsEditor();
        var seen = Walk();
        // Single also fails if two lines point at the receiver, not just if none does.
        var receiver = seen.Single(s => s.Target == GuideTours.Receiver);
        Assert.Contains("鱼魂", Plain(receiver.Line));
        Assert.Contains("接收器", Plain(receiver.Line));
        Assert.Equal("btnNext", seen[^1].Target);
        Assert.Contains("出发", Plain(seen[^1].Line));
        // The button reads "出发", so a line calling it "开始" would send the player looking for a
        // name that is not there.
        Assert.DoesNotContain(seen, s => Plain(s.Line).Contains("开始"));
    }

    [Fact]
    public void No_banner_slides_over_the_first_runs_tour()
    {
        ToTheFirstRunsEditor();
        // Walk is not used here: the tour is left waiting on its first line, so that its box stays
        // up while the banner has time to play.
        Assert.True(Host.RunUntil(() => _mgr.isGuideing, 10), "no tour started");
        var ribbon = global::Tips.UICtlr_BigTipes.Instance!.bigTipes.txtTitleObj;
        // The editor's banner plays for a little over two seconds from the editor's start.
        for (var frame = 0; frame < 240; frame++)
        {
            Host.Frame();
            foreach (var box in _overlay.guideTalks)
                Assert.False(box.SceneObject.ActiveInHierarchy && ribbon.ActiveInHierarchy, $"the banner slides over the tour's box at frame {frame}");
        }
    }

    [Fact]
    public void The_sea_maps_tour_ends_on_the_sea_level_and_the_handbooks_pictures_each_have_a_name_and_a_line()
    {
        _flow.ToSeaMap();
        InstallGuide();
        Resend(GuideConst.S1);
        Assert.Equal("btnLevelSea", Walk()[^1].Target);
        _ui.Press(_ui.Panel<UICtrl_Tipes>(), "btnOK");
        // Opening the handbook asks for its tour by itself, so no Resend is needed before this
        // Walk.
        _ui.Press(_ui.Panel<UICtrl_SeaMap>(), "btnBag_Fish");
        var seen = Walk();
        // Walk joins a picture's title and text with "|", so this counts the pictures.
        Assert.Equal(3, seen.Count(s => s.Line.Contains('|')));
        Assert.All(seen, s => Assert.Null(s.Target));
    }

    // The sea map asked for its tour before the guide was installed: ask again, as its next entry would.
    private void Resend(string key)
    {
        // A key already in the store marks its tour as shown and the request would be refused, so
        // it is removed first.
        Store.DeleteKey(key);
        GuideMsgHelper.TryGuideShow(key);
    }
}
