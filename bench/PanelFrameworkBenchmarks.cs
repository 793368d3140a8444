using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using Guide;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// One headless frame of the panel framework at work: 30 registered panels driven every frame and every
/// second by the update runner, a list panel of 40 rows of which two may be points of interest reporting at
/// every physics step, and the tutorial mask following a button. Goal: no allocation per frame. Measured:
/// about 6 to 9 us and nothing allocated, except 208 B per point-of-interest report once the bus's stock of
/// 5,000 messages, which are never handed back, is spent.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PanelFrameworkBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Poi;

    [Params(false, true)]
    public bool Mask;

    public sealed class TickPanel : UIIniter, IOnUpdateable
    {
        public int Ticks;
        public void OnUpdate() => Ticks++;
        public void OnUpdatePerSecond() => Ticks += 2;
    }

    public sealed class Row : ListItem<string>
    {
        public override void SetData(string d) { }
    }

    public sealed class Rows : UIList<string, Row> { }

    [GlobalSetup]
    public void Setup()
    {
        Statics.ResetAll();
        LogStream.ConsoleSink = false;
        _host = EngineStartup.StartHeadless(new EngineOptions { Physics = false, Audio = false });
        var flow = new SceneObject("Flow");
        flow.AddComponent<EventBus>();
        flow.AddComponent<URIExecor>();
        flow.AddComponent<UIUpdateRuner>();
        var canvas = UiKit.Canvas("uiCtrl");
        var mgr = canvas.SceneObject.AddComponent<UIMgr>();
        for (var i = 0; i < 30; i++) UiKit.Node("Panel_" + i, canvas.RectTransform).SceneObject.AddComponent<TickPanel>();
        Templates.Register("Bench/Row", p => { var rt = UiKit.Node("Row", p, new Vector2(100, 80)); rt.SceneObject.AddComponent<Row>(); return rt.SceneObject; });
        var listObj = UiKit.Node("Panel_List", canvas.RectTransform, new Vector2(900, 300));
        var list = listObj.SceneObject.AddComponent<Rows>();
        var scroll = UiKit.ScrollList("ScrollView", listObj, new Vector2(900, 300));
        list.ItemObjTemplate = Templates.Instantiate("Bench/Row", scroll.Content).GetComponent<Row>();
        list.POIJumper = UiKit.Node("btnJump", listObj).SceneObject;
        var target = UiKit.Button("btnShip", canvas.RectTransform, "船只", new Vector2(200, 90));
        var overlay = GuideOverlay.Build();
        mgr.Init();
        _host.Frame();
        var data = new string[40];
        for (var i = 0; i < data.Length; i++) data[i] = "r" + i;
        list.SetData(data, null);
        list.listData[5].IsPOI = Poi;
        list.listData[30].IsPOI = Poi;
        if (Mask)
        {
            overlay.Show(true);
            overlay.tavrixGuide!.SetTarget((RectTransform)target.Transform);
        }
        _host.Frames(30, 0.02);
    }

    [Benchmark]
    public void Frame() => _host.Frame(0.02);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }
}
