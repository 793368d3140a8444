using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;

namespace Bench;

/// <summary>
/// The UI's work in one frame with 50 panels open, each its own canvas with a title, a column of five rows
/// (icon, label, button) and a counter, of which one changes its counter text per frame: the input phase's
/// layout and pointer hit test and the pre-draw layout (<see cref="UiSteps"/>), and a whole headless frame
/// with drawing into the recording back end (<see cref="WholeFrame"/>). The baseline lays every tree out in
/// both phases, as the UI did before it laid out only changed trees. Goal: a fraction of the baseline and no
/// allocation per frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 15)]
public class UiPanelsBenchmarks
{
    private const int Panels = 50;
    private HeadlessHost _host = null!;
    private readonly Canvas[] _canvases = new Canvas[Panels];
    private readonly Label[] _counters = new Label[Panels];
    private readonly string[] _texts = { "x12", "x13" };
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Statics.ResetAll();
        LogStream.ConsoleSink = false;
        _host = EngineStartup.StartHeadless(new EngineOptions { Physics = false, Tweens = false, Audio = false });
        Screen.SetSize(540, 960);
        var sprite = new Sprite(new Texture(8, 8), name: "icon");
        for (int p = 0; p < Panels; p++)
        {
            var canvas = UiKit.Canvas("Panel" + p, p);
            var panel = UiKit.Panel("bg", canvas.Transform, new Vector2(900, 1200));
            UiKit.Label("txtTitle", panel.Transform, "第" + p + "个面板", 48);
            var column = UiKit.Node("rows", panel.Transform, new Vector2(860, 900));
            var v = column.SceneObject.AddComponent<VerticalLayoutGroup>();
            v.ChildControlWidth = true;
            v.Spacing = 12;
            for (int r = 0; r < 5; r++)
            {
                var row = UiKit.Panel("row" + r, column, new Vector2(860, 140), UiPalette.White, 24);
                UiKit.Node("icon", row.Transform, new Vector2(100, 100)).SceneObject.AddComponent<Image>().Sprite = sprite;
                UiKit.Label("txtName", row.Transform, "奖励<color=red>" + r + "</color>", 36);
                UiKit.Button("btnGet", row.Transform, "领取", new Vector2(160, 80));
            }
            _counters[p] = UiKit.Label("txtCount", panel.Transform, _texts[0], 30);
            _canvases[p] = canvas;
        }
        _host.Script.MoveTo(Pointer);
        for (int i = 0; i < 10; i++) WholeFrame();
    }

    private void ChangeOne()
    {
        _counters[_frame % Panels].Text = _texts[(_frame / Panels) & 1];
        _frame++;
    }

    private void MarkAll()
    {
        for (int i = 0; i < Panels; i++) _canvases[i].Transform.MarkTreeChanged();
    }

    private void UiFrame(bool everyTree)
    {
        var ui = UiSystem.Current!;
        ChangeOne();
        if (everyTree) MarkAll();
        ui.LayoutAll();
        ui.Raycaster.Raycast(Pointer);
        if (everyTree) MarkAll();
        ui.LayoutAll();
    }

    private static readonly Vector2 Pointer = new(270, 480);

    [Benchmark(Baseline = true)]
    public void UiStepsEveryTree() => UiFrame(true);

    [Benchmark]
    public void UiSteps() => UiFrame(false);

    [Benchmark]
    public void WholeFrame()
    {
        ChangeOne();
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }
}
