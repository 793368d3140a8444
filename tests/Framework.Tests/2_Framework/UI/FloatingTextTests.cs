/*
 * Drives the floating HUD text through the event bus. The constructor builds a bus and a "Gold"
 * FloatingText template under a canvas with HUDMgr. Show then broadcasts a UI_ShowHUD message
 * whose slots carry the template name, the content and a position. The tests step frames through
 * Host and compare FreeCount with the number of labels in use.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI;

public class FloatingTextTests : EngineTest
{
    private readonly FloatingText _gold;
    private readonly EventBus _bus;

    public FloatingTextTests()
    {
        _bus = new SceneObject("Bus").AddComponent<EventBus>();
        var canvas = UiKit.Canvas("HUD");
        // Inactive while it is built, so prewarm is already 3 when activation brings the template
        // and manager to life.
        canvas.SceneObject.SetActive(false);
        var t = UiKit.Node("Gold", canvas.RectTransform);
        _gold = t.SceneObject.AddComponent<FloatingText>();
        _gold.prewarm = 3;
        canvas.SceneObject.AddComponent<HUDMgr>();
        canvas.SceneObject.SetActive(true);
    }

    private void Show(object content)
    {
        var m = _bus.GetNewMsg(Evts.UI_ShowHUD);
        m.dataObj_0 = "Gold";
        m.dataObj_1 = content;
        m.dataObj_2 = new Vector3(100, 200, 0);
        _bus.broadcast(m, EventBus.DefaultTopic);
    }

    [Fact]
    public void A_spawn_borrows_a_prewarmed_label_that_rises_fades_and_returns()
    {
        Assert.Equal(3, _gold.FreeCount);
        Show("+50");
        Show(7);
        Assert.Equal(1, _gold.FreeCount);
        var labels = _gold.Transform.Parent!.SceneObject.GetComponentsInChildren<Label>();
        var shown = labels.FindAll(l => l.SceneObject.ActiveSelf);
        var texts = shown.ConvertAll(l => l.Text);
        texts.Sort(StringComparer.Ordinal);
        Assert.Equal(new[] { "+50", "7" }, texts);
        var y0 = shown[0].Transform.Position.Y;
        // 30 frames catch the label mid-flight; 40 more take it past its end and back into the
        // pool.
        Host.Frames(30);
        Assert.True(shown[0].Transform.Position.Y > y0);
        Host.Frames(40);
        Assert.Equal(3, _gold.FreeCount);
        Assert.All(shown, l => Assert.False(l.SceneObject.ActiveSelf));
    }

    [Fact]
    public void More_spawns_than_the_pool_holds_make_new_labels()
    {
        // Three spawns use up the prewarmed labels and two need new ones. All five come back, so
        // the pool stays larger than prewarm.
        for (var i = 0; i < 5; i++) Show(i);
        Assert.Equal(0, _gold.FreeCount);
        Host.Frames(70);
        Assert.Equal(5, _gold.FreeCount);
    }
}
