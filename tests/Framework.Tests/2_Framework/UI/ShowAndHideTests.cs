/*
 * Covers two components that deactivate their own object: ShowInDebug, which depends on
 * development mode and the player's debug item, and HideOnSeconds, which depends on elapsed time.
 * Both are observed by stepping Host frames and reading ActiveSelf.
 */
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI;

public class ShowAndHideTests : EngineTest
{
    [Theory]
    [InlineData(false, 0L, false)]
    [InlineData(true, 0L, true)]
    [InlineData(false, 1L, true)]
    public void A_debug_only_object_stays_for_the_debug_item_or_development_mode(bool dev, long debugItems, bool stays)
    {
        Utils.DevelopmentMode = dev;
        var obj = new SceneObject("btnWin");
        obj.AddComponent<ShowInDebug>();
        Host.Frame();
        // No PlayerData has been assigned by the test yet, and the object survives this frame in
        // all three cases; the verdict shows only in the frame after the assignment.
        Assert.True(obj.ActiveSelf);
        PlayerData.curr = new PlayerData();
        if (debugItems > 0) PlayerData.curr.AddItem(ItemID.Debug, debugItems);
        Host.Frame();
        Assert.Equal(stays, obj.ActiveSelf);
    }

    [Fact]
    public void Once_hidden_it_is_not_judged_again_while_it_stays_hidden()
    {
        PlayerData.curr = new PlayerData();
        var obj = new SceneObject("btnWin");
        obj.AddComponent<ShowInDebug>();
        Host.Frame();
        Assert.False(obj.ActiveSelf);
        // The condition now favours showing, yet the deactivated object does not come back by
        // itself.
        Utils.DevelopmentMode = true;
        Host.Frames(3);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void HideOnSeconds_waits_then_fades_over_a_second_and_deactivates_and_can_start_again()
    {
        var rt = UiKit.Node("Tip", UiKit.Canvas().RectTransform);
        var h = rt.SceneObject.AddComponent<HideOnSeconds>();
        h.seconds = 1f;
        h.Play();
        var group = rt.SceneObject.GetComponent<CanvasGroup>()!;
        // 50 frames of 0.02 s use up the 1 s wait with alpha still 1. Another 25 reach about
        // halfway through the fade, and 30 more pass its end at 2 s.
        Host.Frames(50, 0.02);
        Assert.Equal(1f, group.Alpha, 2);
        Host.Frames(25, 0.02);
        Assert.InRange(group.Alpha, 0.1f, 0.6f);
        Host.Frames(30, 0.02);
        Assert.False(rt.SceneObject.ActiveSelf);
        h.ResetPlay();
        Assert.True(rt.SceneObject.ActiveSelf);
        Assert.Equal(1f, group.Alpha);
    }
}
