using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Style;

namespace Bench;

/// <summary>
/// Layout, the pointer's hit test and drawing of one UI frame: a panel with a scrolling list of 50 rows, 300 elements in all (row
/// panel, icon, two labels, a button and its caption per row). Goal: under 1 ms per frame and no allocation
/// in steady state, over the recording back end (which reuses its command list) and over one that only counts calls.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class UiBenchmarks
{
    private Engine.Hosting.HeadlessHost _host = null!;
    private UiSystem _ui = null!;
    private readonly UiDrawPass _pass = new();
    private IRenderer _renderer = null!;
    private ScrollRect _list = null!;
    private int _frame;

    /// <summary>Draw into the recording back end (true) or the counting one (false).</summary>
    [Params(true, false)]
    public bool Recording;

    /// <summary>Move the list every frame, so layout and clipping change.</summary>
    [Params(false, true)]
    public bool Scrolling;

    [GlobalSetup]
    public void Setup()
    {
        LogStream.ConsoleSink = false;
        Statics.ResetAll();
        _host = new Engine.Hosting.HeadlessHost();
        Screen.SetSize(540, 960);
        _ui = new UiSystem();
        _renderer = Recording ? new RecordingRenderer() : new CountingRenderer();
        var canvas = UiKit.Canvas("Bench");
        var panel = UiKit.Panel("Panel", canvas.Transform, new Vector2(1000, 1700));
        _list = UiKit.ScrollList("List", panel.Transform, new Vector2(940, 1600));
        var sprite = new Sprite(new Texture(8, 8), name: "icon");
        for (int i = 0; i < 50; i++)
        {
            var row = UiKit.Panel("Row" + i, _list.Content!, new Vector2(900, 140), UiPalette.White, 24);
            var icon = UiKit.Node("Icon", row.Transform, new Vector2(100, 100)).SceneObject.AddComponent<Image>();
            icon.Sprite = sprite;
            UiKit.Label("Name", row.Transform, "第" + i + "条<color=red>任务</color>", 36);
            UiKit.Label("Count", row.Transform, "x" + (i * 7), 30);
            UiKit.Button("Btn", row.Transform, "领取", new Vector2(160, 80));
        }
        for (int i = 0; i < 5; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        if (Scrolling) _list.VerticalNormalizedPosition = (_frame++ % 100) / 100f;
        _ui.LayoutAll();
        _ui.Raycaster.Raycast(new Vector2(270, 480));     // the pointer's hit test of the input step
        _renderer.BeginFrame();
        _pass.Draw(_renderer);
        _renderer.EndFrame();
    }

    /// <summary>A back end that only counts calls (no recording, no allocation).</summary>
    private sealed class CountingRenderer : IRenderer
    {
        public int Calls;
        public int Width => 540;
        public int Height => 960;
        public void BeginFrame() => Calls = 0;
        public void EndFrame() { }
        public void Clear(Color color) => Calls++;
        public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, float rotation, Color tint, SpriteFlip flip = SpriteFlip.None) => Calls++;
        public void DrawSpriteSliced(Sprite sprite, Engine.Rendering.Rect dest, Color tint, float borderScale = 1f) => Calls++;
        public void FillRect(Engine.Rendering.Rect rect, Color color) => Calls++;
        public void StrokeRect(Engine.Rendering.Rect rect, float thickness, Color color) => Calls++;
        public void FillRoundedRect(Engine.Rendering.Rect rect, float radius, Color color) => Calls++;
        public void StrokeRoundedRect(Engine.Rendering.Rect rect, float radius, float thickness, Color color) => Calls++;
        public void FillCircle(Vector2 center, float radius, Color color) => Calls++;
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Calls++;
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Calls++;
        public void DrawPolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed = false) => Calls++;
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls++;
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls++;
        public void DrawText(string text, Vector2 position, float fontSize, Color color) => Calls++;
        public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
        public void PushClip(Engine.Rendering.Rect rect) => Calls++;
        public void PopClip() => Calls++;
    }
}
