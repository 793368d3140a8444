/*
 * Follows a coin effect from its start to its end: the flight to the object tagged ResG, the
 * shrinking there, and the fallback when no such object exists. Coin prepares an inactive object,
 * each test builds the surroundings it needs and then activates it, and frames are run to see
 * where the coin is and whether it is still active. The last test covers a counter on a
 * world-space canvas, where the coin has to travel in screen coordinates.
 */
using System.Numerics;
using Engine.Scene;
using Game.Tests.DDD;

namespace Game.Tests.RongLu;

public class CoinFxTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    public CoinFxTests()
    {
        _scene = Own(new FieldScene(Host));
    }

    /// <summary>
    /// The object stays inactive while it is set up, so the effect starts with its position and
    /// lifetime in place, and only when the test activates it. The counter must exist before that.
    /// </summary>
    private static CoinFx Coin(Vector3 at)
    {
        var o = new SceneObject("coin");
        o.SetActive(false);
        o.Transform.Position = at;
        var fx = o.AddComponent<CoinFx>();
        fx.ttl = 5;
        return fx;
    }

    [Fact]
    public void A_coin_flies_to_the_gold_counter_shrinks_away_and_ends()
    {
        var counter = new SceneObject("ResG") { Tag = "ResG" };
        counter.Transform.Position = new Vector3(3, 8, 0);
        var coin = Coin(new Vector3(-2, -4, 0));
        coin.SceneObject.SetActive(true);
        // After 66 frames the flight is over and the coin sits exactly on the counter; the next 20
        // shrink it to nothing, and it is switched off shortly after.
        Host.Frames(66);
        Assert.Equal(new Vector3(3, 8, 0), coin.Transform.Position);
        Host.Frames(20);
        Assert.Equal(0f, coin.Transform.LocalScale.X, 3);
        Assert.Contains("金币到达目标位置", LinesOf(Engine.Logging.LogType.Log));
        Host.Frames(2);
        Assert.False(coin.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_gold_counter_the_coin_stays_until_its_lifetime_ends()
    {
        var coin = Coin(new Vector3(-2, -4, 0));
        coin.SceneObject.SetActive(true);
        // With no target the coin neither moves nor ends early: it is still there after 120
        // frames, and only the lifetime of 5 switches it off before frame 320.
        Host.Frames(120);
        Assert.Equal(new Vector3(-2, -4, 0), coin.Transform.Position);
        Assert.True(coin.SceneObject.ActiveSelf);
        Host.Frames(200);
        Assert.False(coin.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_counter_on_a_world_space_canvas_is_reached_at_its_point_on_the_screen()
    {
        var cam = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Engine.Rendering.Camera>();
        var effects = Engine.UI.Style.UiKit.Canvas("CanvasFX");
        effects.SceneObject.Tag = "CanvasFX";
        var hud = Engine.UI.Style.UiKit.Canvas("WorldHud");
        hud.RenderMode = Engine.UI.RenderMode.WorldSpace;
        hud.WorldCamera = camera;
        var counter = Engine.UI.Style.UiKit.Node("ResG", hud.RectTransform, new Vector2(1, 1));
        counter.SceneObject.Tag = "ResG";
        counter.Position = new Vector3(3, 8, 0);
        var coin = Coin(new Vector3(-2, -4, 0));
        coin.SceneObject.SetActive(true);
        // Activation alone finds the canvas by its tag and moves the coin under it.
        Assert.Same(effects, coin.canvasFX);
        Assert.Same(effects.Transform, coin.Transform.Parent);
        Host.Frames(66);
        // The coin now lives on the effects canvas, so the counter's world point (3, 8, 0) has to
        // be converted through the camera; flying to the raw world numbers would miss it.
        var screen = camera.WorldToScreenPoint(new Vector3(3, 8, 0));
        Assert.Equal(screen.X, coin.Transform.Position.X, 2);
        Assert.Equal(screen.Y, coin.Transform.Position.Y, 2);
    }
}
