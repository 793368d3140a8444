/*
 * Checks the camera's conversions between world, screen, viewport and render target, and the
 * static lists through which cameras are found. The conversions depend on the static Screen size,
 * so those tests set it before using a camera. The lookup tests rely on cameras joining the
 * enabled list as they are made and leaving it when disabled, deactivated or destroyed.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Rendering;

public class CameraTests : HostTestBase
{
    private static Camera MakeCamera(string tag, Vector3 position, float zDegrees = 0)
    {
        var o = new SceneObject("Camera") { Tag = tag };
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0, 0, zDegrees);
        return o.AddComponent<Camera>();
    }

    [Fact]
    public void DefaultCameraShowsTheReferenceScreenAtOneHundredPixelsPerUnit()
    {
        // At 100 pixels per unit the screen shows 10.8 by 19.2 units, so its top right corner is
        // at (5.4, 9.6) from the centre.
        Screen.SetSize(1080, 1920);
        var cam = MakeCamera(Camera.MainCameraTag, new Vector3(0, 0, -10));
        Assert.Equal(100f, cam.PixelsPerUnit, 3);
        // The z of a screen point is its distance in front of the camera: 0 - (-10) = 10.
        Assert.Equal(new Vector3(540, 960, 10), cam.WorldToScreenPoint(Vector3.Zero));
        var topRight = cam.ScreenToWorldPoint(new Vector3(1080, 1920, 10));
        Assert.Equal(5.4f, topRight.X, 3);
        Assert.Equal(9.6f, topRight.Y, 3);
        // Screen y grows upwards; the render target's grows downwards.
        Assert.Equal(new Vector2(540, 0), cam.WorldToTarget(new Vector3(0, 9.6f, 0)));
    }

    /// <summary>
    /// The cases are a plain camera, a moved one, one moved and turned, and one drawing into part
    /// of the screen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(3.5f, -2f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(1f, 1f, 30f, 0f, 0f, 1f, 1f)]
    [InlineData(-2f, 4f, 0f, 0.5f, 0.25f, 0.5f, 0.5f)]
    public void ScreenAndWorldPointsRoundTrip(float camX, float camY, float rotation, float vx, float vy, float vw, float vh)
    {
        Screen.SetSize(540, 960);
        var cam = MakeCamera(Camera.MainCameraTag, new Vector3(camX, camY, -10), rotation);
        cam.Viewport = new Rect(vx, vy, vw, vh);
        // The last point lies off the z = 0 plane: its depth is 13, and converting back must
        // return z = 3.
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(2.3f, -7.1f, 0), new Vector3(-4f, 5f, 3f) })
        {
            var screen = cam.WorldToScreenPoint(world);
            Assert.Equal(world.Z + 10, screen.Z, 3);
            var back = cam.ScreenToWorldPoint(screen);
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
            Assert.Equal(world.Z, back.Z, 3);
            var viewport = cam.WorldToViewportPoint(world);
            var fromViewport = cam.ViewportToWorldPoint(viewport);
            Assert.Equal(world.X, fromViewport.X, 3);
            Assert.Equal(world.Y, fromViewport.Y, 3);
        }
    }

    [Fact]
    public void MainAndUiCamerasAreFoundByTagAmongEnabledCameras()
    {
        var other = MakeCamera("Untagged", Vector3.Zero);
        var main = MakeCamera(Camera.MainCameraTag, Vector3.Zero);
        var ui = MakeCamera(Camera.UiCameraTag, Vector3.Zero);
        Assert.Same(main, Camera.Main);
        Assert.Same(ui, Camera.Ui);

        // An inactive object hides its camera just as the disabled component does further down;
        // both must undo cleanly.
        main.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        main.SceneObject.SetActive(true);
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Null(Camera.Main);
        main.Enabled = true;
        SceneObject.DestroyImmediate(main.SceneObject);
        Assert.Null(Camera.Main);
        Assert.Equal(2, Camera.EnabledCount);
        // The first camera made was enabled throughout, so it still heads the list.
        Assert.Same(other, Camera.GetEnabled(0));
    }

    [Fact]
    public void CamerasListInAscendingDepthKeepingEnableOrderForTies()
    {
        // The depths are set after the cameras were enabled, so the order must come from their
        // present values. The tie between a and c needs care, since List.Sort does not keep the
        // order of equal items.
        var a = MakeCamera("Untagged", Vector3.Zero); a.Depth = 1;
        var b = MakeCamera("Untagged", Vector3.Zero); b.Depth = -1;
        var c = MakeCamera("Untagged", Vector3.Zero); c.Depth = 1;
        var list = new List<Camera>();
        Camera.GetAllByDepth(list);
        Assert.Equal(new[] { b, a, c }, list);
    }
}
