/*
 * Checks the tools that photograph models and posters with a camera and write them as PNG files. A
 * fake capture device takes the place of real rendering and logs the calls it gets, while the
 * files go to the test's temporary folder. The tools run as components over several host frames,
 * so the tests build a scene, let frames pass and then look at the calls, the files and the log.
 * The remaining tests call the size, scale, file name and PNG helpers directly.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;
using Engine.Settings;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Catp;

public class CaptureToolTests : EngineTest
{
    private sealed class FakeCapture : ICameraCapture
    {
        public readonly List<(string Camera, int W, int H, bool Ui)> Calls = new();

        /// <summary>
        /// Returns a picture of the requested size with four bytes to a pixel, here a dark red at
        /// full alpha, so the code that encodes it gets a buffer of the right length.
        /// </summary>
        public byte[] Render(Camera camera, int width, int height, bool withUi = false)
        {
            Calls.Add((camera.SceneObject.Name, width, height, withUi));
            var px = new byte[width * height * 4];
            for (var i = 0; i < px.Length; i += 4) { px[i] = 200; px[i + 3] = 255; }
            return px;
        }
    }

    /// <summary>
    /// Moves its object on each update, standing in for game behaviour that would carry a model out
    /// of the picture unless the tool disables it.
    /// </summary>
    private sealed class Wanderer : Component
    {
        protected override void Update() => Transform.LocalPosition += Vector3.UnitX;
    }

    private readonly FakeCapture _device = new();

    /// <summary>
    /// The device, the folder setting and the development flag are read by the tools when they run,
    /// so they are set before a test creates one.
    /// </summary>
    public CaptureToolTests()
    {
        CameraCapture.Current = _device;
        EngineSettings.Current.Set(CatpSettings.FolderKey, TempFolder);
        Utils.DevelopmentMode = true;
    }

    /// <summary>
    /// Each factor is the largest size divided by the model's own: for 2, 4 and 1 that is 4/2, 4/4
    /// and 4/1. A size of 0 has no usable factor, and as the pair 0 and 3 shows, it leaves the
    /// whole set at 1 and not just the model concerned.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, 4f, 1f }, new[] { 2f, 1f, 4f })]
    [InlineData(new[] { 0f, 0f }, new[] { 1f, 1f })]
    [InlineData(new[] { 0f, 3f }, new[] { 1f, 1f })]
    public void Models_are_scaled_to_the_largest_size(float[] sizes, float[] factors) =>
        Assert.Equal(factors, CatpByCamera.ScaleFactors(sizes));

    /// <summary>
    /// Without a renderer the box counts as 1 by 1, with a diagonal of the square root of 2. The
    /// 300 by 400 texture at 100 pixels per unit measures 3 by 4 units, so its diagonal is 5.
    /// </summary>
    [Fact]
    public void A_models_size_is_the_diagonal_of_its_renderers_box_or_of_a_unit_box()
    {
        var empty = new SceneObject("Empty");
        Assert.Equal(MathF.Sqrt(2), CatpByCamera.SizeOf(empty), 4);
        var icon = new SceneObject("Icon");
        icon.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture(300, 400), pixelsPerUnit: 100);
        Assert.Equal(5f, CatpByCamera.SizeOf(icon), 4);
    }

    /// <summary>
    /// Side is in pixels at 100 per unit, so 100 makes a model 1 unit wide and 300 one of 3 units.
    /// </summary>
    private SceneObject Model(Transform tool, string name, int side)
    {
        var m = new SceneObject(name, tool);
        m.AddComponent<Obj4Cat>();
        m.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture(side, side), pixelsPerUnit: 100);
        m.AddComponent<Wanderer>();
        return m;
    }

    [Fact]
    public void Icons_are_written_for_each_model_but_an_existing_file_is_kept_and_the_scales_come_back()
    {
        var tool = new SceneObject("IconTool");
        // The tool stays inactive until its camera, its models and the existing file are in place,
        // so that it starts on a complete scene.
        tool.SetActive(false);
        new SceneObject("IconCamera", tool.Transform).AddComponent<Camera>();
        var small = Model(tool.Transform, "Gold", 100);
        var big = Model(tool.Transform, "Chest", 300);
        Directory.CreateDirectory(Path.Combine(TempFolder, "tmp"));
        var kept = Path.Combine(TempFolder, "tmp", "Chest.png");
        File.WriteAllText(kept, "old");
        tool.AddComponent<CatpByCamera>().r = 64;
        tool.SetActive(true);
        Host.Frames(6);
        // A single call for two models: Chest.png exists already, so its model is not rendered at
        // all. The picture is square, with r as its side.
        Assert.Equal(new[] { ("IconCamera", 64, 64, false) }, _device.Calls);
        var png = File.ReadAllBytes(Path.Combine(TempFolder, "tmp", "Gold.png"));
        // The first four bytes of the PNG signature.
        Assert.Equal(new byte[] { 137, 80, 78, 71 }, png[..4]);
        Assert.Equal("old", File.ReadAllText(kept));
        // The models differ in size by a factor of 3, so matching them means enlarging the small
        // one; both must be back at scale 1 once the tool is done.
        Assert.Equal((Vector3.One, Vector3.One), (small.Transform.LocalScale, big.Transform.LocalScale));
        Assert.False(small.GetComponent<Wanderer>()!.Enabled);
        Assert.False(small.ActiveSelf || big.ActiveSelf);
    }

    [Fact]
    public void Outside_development_mode_the_tool_writes_nothing()
    {
        Utils.DevelopmentMode = false;
        var tool = new SceneObject("IconTool");
        new SceneObject("IconCamera", tool.Transform).AddComponent<Camera>();
        Model(tool.Transform, "Gold", 100);
        tool.AddComponent<CatpByCamera>();
        Host.Frames(6);
        Assert.Empty(_device.Calls);
        Assert.False(Directory.Exists(Path.Combine(TempFolder, "tmp")));
    }

    /// <summary>
    /// Builds the poster inactive and activates it after its size is set, so its components do not
    /// start with a half-filled configuration.
    /// </summary>
    private Obj4Cat Poster(string name, RenderMode mode)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        new SceneObject("PosterCamera", root.Transform).AddComponent<Camera>();
        var canvas = UiKit.Canvas(name + "Canvas");
        canvas.Transform.SetParent(root.Transform, false);
        canvas.RenderMode = mode;
        var p = root.AddComponent<Obj4Cat>();
        p.width = 108;
        p.height = 192;
        root.SetActive(true);
        return p;
    }

    [Fact]
    public void Posters_are_captured_at_their_size_and_an_overlay_canvas_is_refused_by_name()
    {
        Poster("Poster_Sea", RenderMode.ScreenSpaceCamera);
        Poster("Poster_Bad", RenderMode.ScreenSpaceOverlay);
        new SceneObject("PosterTool").AddComponent<CatHaiBaoByCamera>();
        Host.Frames(12);
        // One call for two posters: the overlay canvas is refused before the camera is used, and
        // the run still goes on to its final message.
        Assert.Equal(new[] { ("PosterCamera", 108, 192, true) }, _device.Calls);
        var path = Path.Combine(TempFolder, "Poster_Sea_poster.png");
        Assert.True(File.Exists(path));
        Assert.Contains("[CatHaiBaoByCamera]对象 Poster_Bad 的 Canvas 使用了 Screen Space - Overlay 模式，无法被相机捕获。", Logs.Of(LogType.Error));
        Assert.Contains("[CatHaiBaoByCamera]海报已保存: " + path, Logs.Of(LogType.Log));
        Assert.Contains("[CatHaiBaoByCamera]所有海报截图完成", Logs.Of(LogType.Log));
    }

    /// <summary>
    /// Both slashes become underscores and the leading dots are dropped. The dots left in the
    /// middle are harmless to the path because no separator remains around them.
    /// </summary>
    [Fact]
    public void A_name_cannot_lead_the_file_out_of_the_capture_folder() =>
        Assert.Equal(Path.Combine(TempFolder, "_.._x.png"), CatpSettings.FileFor(TempFolder, "../../x", ".png"));

    /// <summary>
    /// The four pixels differ in colour and alpha, so swapped channels, swapped rows or colours
    /// multiplied by alpha would show. The last one keeps 9, 8, 7 at an alpha of only 6.
    /// </summary>
    [Fact]
    public void The_png_decodes_to_the_same_pixels()
    {
        var px = new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 9, 8, 7, 6 };
        var png = PngWriter.Encode(px, 2, 2);
        // Read back by a decoder of its own, not the writer's.
        var img = StbImageSharp.ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((2, 2), (img.Width, img.Height));
        var c = PixelAt(img, 1, 0);
        Assert.Equal((0, 255, 0, 128), (c.R, c.G, c.B, c.A));
        var d = PixelAt(img, 1, 1);
        Assert.Equal((9, 8, 7, 6), (d.R, d.G, d.B, d.A));
    }

    /// <summary>
    /// Rows are stored one after another with four bytes to a pixel: in a 2 by 2 image, (1, 1)
    /// starts at (1 * 2 + 1) * 4 = 12.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) PixelAt(StbImageSharp.ImageResult img, int x, int y)
    {
        int i = (y * img.Width + x) * 4;
        return (img.Data[i], img.Data[i + 1], img.Data[i + 2], img.Data[i + 3]);
    }
}
