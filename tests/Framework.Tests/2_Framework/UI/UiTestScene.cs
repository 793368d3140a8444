using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI;

/// <summary>A panel that records what reaches it.</summary>
public class ProbePanel : UIIniter
{
    public readonly List<Evts> Got = new();
    public Dictionary<string, string>? OpenedWith;
    public Exception? ThrowOnOpen;

    public override bool IsMyEvt(Evts evt) => evt != Evts.ExecUrl;

    public override void OnEvt(BusMsg msg) => Got.Add(msg.name);

    public override void OnUriOpen(Dictionary<string, string> map)
    {
        OpenedWith = map;
        if (ThrowOnOpen != null) throw ThrowOnOpen;
    }
}

/// <summary>
/// A headless host with tweens, a bus, a UI root with its registry and an address executor; panels are added
/// under the root and the scene starts with <see cref="Begin"/>.
/// </summary>
public abstract class UiTestScene : EngineTest
{
    protected readonly EventBus Bus;
    protected readonly RectTransform Root;
    protected readonly UIMgr Mgr;
    protected readonly List<(string Name, int Shown)> Announced = new();

    protected UiTestScene()
    {
        var flow = new SceneObject("Flow");
        Bus = flow.AddComponent<EventBus>();
        flow.AddComponent<URIExecor>();
        flow.AddComponent<UIUpdateRuner>();
        var canvas = UiKit.Canvas("uiCtrl");
        Root = canvas.RectTransform;
        Mgr = canvas.SceneObject.AddComponent<UIMgr>();
        var spy = new SceneObject("Spy").AddComponent<BusSpy>();
        spy.Seen = Announced;
    }

    protected T Panel<T>(string name, bool withGroup = true, bool active = true, RectTransform? parent = null) where T : UIIniter, new()
    {
        var rt = UiKit.Node(name, parent ?? Root);
        rt.SceneObject.SetActive(active);
        if (withGroup) rt.SceneObject.AddComponent<CanvasGroup>();
        return rt.SceneObject.AddComponent<T>();
    }

    /// <summary>Registers and wires the panels, then runs the first frame so every start step has run.</summary>
    protected void Begin()
    {
        Mgr.Init();
        Host.Frame();
    }

    protected void Send(string uri) => Bus.broadcast(Bus.GetNewMsg(Evts.ExecUrl, uri), EventBus.DefaultTopic);

    protected void Default(Evts e) => Bus.broadcast(Bus.GetNewMsg(e), EventBus.DefaultTopic);

    /// <summary>Collects the visibility announcements on "GlobalTopic".</summary>
    public sealed class BusSpy : Component, IEvtHandle
    {
        public List<(string, int)> Seen = null!;

        protected override void Awake() => EventBus.instance!.AddEvtListener(this, EventBus.GlobalTopic);

        public void OnEvt(BusMsg msg) => Seen.Add((msg.dataStr!, msg.intP1));

        public bool Enable() => true;

        public SceneObject? GetObj() => SceneObject;

        public bool IsMyEvt(Evts evt) => evt == Evts.MsgStr_UI_Show;
    }
}
