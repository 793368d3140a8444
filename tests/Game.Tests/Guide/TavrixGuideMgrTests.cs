/*
 * Tests the tour manager through the event bus alone, without an overlay: messages go in, and a
 * spy component writes down the messages that come out. The expected lists therefore fix both the
 * order of the steps and when they are announced. A second class checks the data of the game's own
 * tours, with no world running.
 */
using Engine.Scene;
using Engine.Storage;
using Engine.Testing;
using Guide;
using TavrixFrameworkV3;

namespace Game.Tests.Guide;

public class TavrixGuideMgrTests : EngineTest
{
    private readonly EventBus _bus;
    private readonly GuideConfig _config;
    private readonly List<string> _seen = new();

    public TavrixGuideMgrTests()
    {
        Preferences.Store = new MemoryPreferenceStore();
        _bus = new SceneObject("Bus").AddComponent<EventBus>();
        _config = new SceneObject("GuideConfig").AddComponent<GuideConfig>();
        // Three lines, two pictures and a talk step with no lines, so the walk has six positions:
        // 0:0, 0:1, 0:2, 1:0, 1:1 and 2:0.
        _config.guideDatas.Add(new GuideData
        {
            Key = "S1", Des = "tour",
            steps =
            {
                new StepData { Des = "a", stepType = StepType.talk, talk = { "x", "y", "z" } },
                new StepData { Des = "b", stepType = StepType.img, imgs = { new GuideImgData(), new GuideImgData() } },
                new StepData { Des = "c", stepType = StepType.talk },
            },
        });
        new SceneObject("Guide").AddComponent<TavrixGuideMgr>();
        new SceneObject("Spy").AddComponent<Spy>().Seen = _seen;
    }

    private sealed class Spy : IEvtComponent
    {
        public List<string> Seen = null!;
        public override bool IsMyEvt(Evts evt) => evt is Evts.ShowGuide or Evts.ExecuteGuide or Evts.EndGuide;
        /// <summary>
        /// ExecuteGuide is written as "step:index", where the index counts lines or pictures alike:
        /// "1:1" is the second picture of the second step. The other two messages are written by
        /// name.
        /// </summary>
        public override void OnEvt(BusMsg msg) => Seen.Add(msg.name == Evts.ExecuteGuide
            ? msg.dataStr + ":" + ((RefreshUIData)msg.dataObj_0!).talkIndex
            : msg.name.ToString());
    }

    private void Send(Evts e, string? str = null) => _bus.broadcast(_bus.GetNewMsg(e, str), EventBus.DefaultTopic);

    [Fact]
    public void A_tour_walks_its_lines_and_pictures_on_each_next_and_ends_after_the_last()
    {
        Send(Evts.StartGuide, "S1");
        Host.Frame();
        // Nothing is announced in the first frame after the request; the first step follows within
        // the next two.
        Assert.Empty(_seen);
        Host.Frames(2);
        Assert.Equal(new[] { "ShowGuide", "0:0" }, _seen);
        // Five of these reach the remaining positions and the sixth ends the tour. No frame is
        // stepped, as each is handled inside its broadcast.
        for (var i = 0; i < 6; i++) Send(Evts.ToNextGuide);
        Assert.Equal(new[] { "ShowGuide", "0:0", "0:1", "0:2", "1:0", "1:1", "2:0", "EndGuide" }, _seen);
    }

    [Fact]
    public void A_tour_runs_once_per_installation_and_a_second_start_while_running_is_refused()
    {
        Send(Evts.StartGuide, "S1");
        Host.Frames(3);
        Send(Evts.StartGuide, "S1");
        Host.Frames(3);
        Assert.Single(_seen.FindAll(s => s == "ShowGuide"));
        // The key is stored while the tour is still running, so a tour broken off halfway counts
        // as shown too.
        Assert.Equal("S1", Preferences.Store.GetString("S1"));
        // Six would end the tour; the seventh arrives with none running and must not bring it
        // back.
        for (var i = 0; i < 7; i++) Send(Evts.ToNextGuide);
        Send(Evts.StartGuide, "S1");
        Host.Frames(3);
        Assert.Single(_seen.FindAll(s => s == "ShowGuide"));
        // Clearing the store is what makes the tour startable again, as on a new installation.
        Preferences.Store.DeleteAll();
        Send(Evts.StartGuide, "S1");
        Host.Frames(3);
        Assert.Equal(2, _seen.FindAll(s => s == "ShowGuide").Count);
    }

    [Fact]
    public void An_unknown_key_is_spent_showing_and_hiding_at_once_and_a_stray_next_ends_again()
    {
        Send(Evts.StartGuide, "S9");
        Host.Frames(3);
        Assert.Equal(new[] { "ShowGuide", "EndGuide" }, _seen);
        // With no tour running, Next still announces an end, which makes three messages in all.
        Send(Evts.ToNextGuide);
        Assert.Equal("EndGuide", _seen[^1]);
        Assert.Equal(3, _seen.Count);
        Assert.Equal("S9", Preferences.Store.GetString("S9"));
    }

    [Fact]
    public void Pressing_the_target_button_advances_the_tour_once_per_press()
    {
        var btn = Engine.UI.Style.UiKit.Button("btnShip", Engine.UI.Style.UiKit.Canvas().RectTransform, "船", new System.Numerics.Vector2(100, 60));
        // Set before the start, so the manager finds the button when it shows the first step.
        _config.guideDatas[0].steps[0].guideTarget = btn.SceneObject;
        _config.guideDatas[0].steps[0].guideTargetArea = (Engine.UI.RectTransform)btn.Transform;
        Send(Evts.StartGuide, "S1");
        Host.Frames(4);
        btn.Press();
        // The second press falls in the same frame and is not counted: the button answers once for
        // each line shown, and again only after the frames below.
        btn.Press();
        Assert.Equal(new[] { "ShowGuide", "0:0", "0:1" }, _seen);
        Host.Frames(2);
        btn.Press();
        Assert.Equal("0:2", _seen[^1]);
    }
}

public class GuideToursTests
{
    [Fact]
    public void Every_tour_the_game_asks_for_exists_and_every_step_has_something_to_show()
    {
        var tours = GuideTours.All();
        foreach (var key in new[] { GuideConst.S1, GuideConst.S2_1, GuideConst.HC_1, GuideConst.S2, GuideConst.S3, GuideConst.S4 })
        {
            // Fails on a missing key and on one used twice, since a lookup by key needs exactly
            // one tour.
            var t = Assert.Single(tours, x => x.Key == key);
            Assert.NotEmpty(t.steps);
            Assert.All(t.steps, s => Assert.True(s.IsImg() ? s.imgs.Count > 0 : s.talk.Count > 0, key + "/" + s.Des));
            // These numbers index the overlay's windows: pictures may use only window 0, talk
            // lines window 0 or 1.
            Assert.All(t.steps, s => Assert.InRange(s.IsImg() ? s.imgWinType : s.talkType, 0, s.IsImg() ? 0 : 1));
        }
    }

    /// <summary>A pressed target opens its panel under the overlay; a later step pointing at another button could
    /// never be reached there, and the first voyage's tour stopped the game that way.</summary>
    [Fact]
    public void Only_the_last_step_of_a_tour_points_at_a_button()
    {
        // Stops before the last step, which may point at a button; a tour of one step has nothing
        // to check.
        foreach (var t in GuideTours.All())
            for (var i = 0; i < t.steps.Count - 1; i++)
                // A world target (the receiver) opens nothing: only the tap on it moves on.
                Assert.True(t.steps[i].Is3DTarget() || string.IsNullOrEmpty(t.steps[i].targetName), t.Key + "/" + t.steps[i].Des + " points at " + t.steps[i].targetName);
    }
}
