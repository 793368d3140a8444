/*
 * Tests the overlay that moves comments across the screen. Messages are broadcast on the event bus
 * and the effect is read from the overlay's list of active comments, with frames run by the host
 * to move them. One test follows a single comment from its start to its removal, the other checks
 * a once key that is spent without a comment.
 */
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class BulletCommentsTests : GameFixture
{
    private readonly Screens _ui;

    public BulletCommentsTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
    }

    private UICtrl_BulletComments Overlay => _ui.Panel<UICtrl_BulletComments>();

    [Fact]
    public void A_comment_crosses_from_right_to_left_on_a_whole_line_in_two_seconds_then_is_gone()
    {
        var overlay = Overlay;
        var bus = EventBus.instance!;
        bus.broadcast(bus.GetNewMsg(Evts.BulletCommentSend, "好多鱼！"), EventBus.DefaultTopic);
        var obj = Assert.Single(overlay.activeComments);
        var rt = (RectTransform)obj.Transform;
        Assert.Equal("好多鱼！", obj.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(overlay.sizeW * overlay.unit, rt.AnchoredPosition.X);
        // Dividing by the unit gives the line number, which must be whole within rounding and lie
        // from -sizeH to sizeH - 1.
        var line = rt.AnchoredPosition.Y / overlay.unit;
        Assert.Equal(MathF.Round(line), line, 3);
        Assert.InRange(line, -overlay.sizeH, overlay.sizeH - 1);
        // After 60 frames the comment is halfway, at x = 0. Another 62 make 122, two more than the
        // 120 frames of the crossing, so it has been removed.
        Host.Frames(60);
        Assert.Equal(0f, rt.AnchoredPosition.X, 0);
        Host.Frames(62);
        Assert.Empty(overlay.activeComments);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void The_first_aim_ray_touch_spends_its_once_key_even_before_any_playback()
    {
        var once = OnceService.Instance!;
        var bus = EventBus.instance!;
        bus.broadcast(bus.GetNewMsg(Evts.OnRayHited), EventBus.DefaultTopic);
        // The second broadcast leaves the stored count at 1.
        bus.broadcast(bus.GetNewMsg(Evts.OnRayHited), EventBus.DefaultTopic);
        Assert.Equal(1, once.onceDb["998"]);
        Assert.Empty(Overlay.activeComments);
    }
}
