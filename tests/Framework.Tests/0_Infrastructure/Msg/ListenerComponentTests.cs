/*
 * Checks when the two listener base classes join and leave the topics of the bus. An IEvtComponent
 * is in the default topic only while enabled, whereas an IMgr joins both topics on start and stays
 * registered while inactive, being passed over at delivery. Hearer and Manager are small
 * subclasses that record the events they receive. Send goes through the static bus instance, so a
 * test has to create the bus before it sends.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Msg;

public class ListenerComponentTests : EngineTest
{
    private sealed class Hearer : IEvtComponent
    {
        public readonly List<Evts> Heard = new();
        public override bool IsMyEvt(Evts evt) => evt != Evts.GameLose;
        public override void OnEvt(BusMsg msg) => Heard.Add(msg.name);
    }

    private sealed class Manager : IMgr
    {
        public readonly List<Evts> Heard = new();
        public override void Init() { }
        public override void OnEvt(BusMsg msg) => Heard.Add(msg.name);
    }


    public ListenerComponentTests() : base(NoModules) { }

    /// <summary>
    /// The ! only quiets the compiler: before a bus exists this returns null, and Send would fail
    /// on it.
    /// </summary>
    private static EventBus Bus() => EventBus.instance!;

    private static void Send(Evts e, string topic) => Bus().broadcast(Bus().GetNewMsg(e), topic);

    [Fact]
    public void Component_is_in_default_only_while_enabled()
    {
        new SceneObject("Bus").AddComponent<EventBus>();
        var obj = new SceneObject("h");
        var h = obj.AddComponent<Hearer>();
        Assert.True(h.handerEnable);

        Send(Evts.GameWin, EventBus.DefaultTopic);
        Send(Evts.GameLose, EventBus.DefaultTopic);
        Send(Evts.LoginOK, EventBus.GlobalTopic);
        obj.SetActive(false);
        Assert.False(h.handerEnable);
        Assert.DoesNotContain(h, Bus().map4Listner[EventBus.DefaultTopic]);
        Send(Evts.FishDead, EventBus.DefaultTopic);
        obj.SetActive(true);
        Send(Evts.AtomDead, EventBus.DefaultTopic);
        SceneObject.DestroyImmediate(obj);
        Assert.DoesNotContain(h, Bus().map4Listner[EventBus.DefaultTopic]);

        // Two of the five messages arrive: GameLose is turned away by the filter, LoginOK went to
        // a topic the component does not join, and FishDead was sent while the object was
        // inactive.
        Assert.Equal(new[] { Evts.GameWin, Evts.AtomDead }, h.Heard);
    }

    // A subclass that could replace the destroy hook could leave a destroyed component in the topic.
    [Fact]
    public void Destroy_hook_cannot_be_overridden_by_subclasses()
    {
        // Found by name because the hook is not public; after a rename GetMethod returns null and
        // the next line throws. IsFinal is true for a sealed virtual method but false for a plain
        // non-virtual one.
        var hook = typeof(IEvtComponent).GetMethod("OnDestroy",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        Assert.True(hook.IsFinal);
    }

    [Fact]
    public void Component_enabled_before_the_bus_exists_stays_outside_until_enabled_again()
    {
        var obj = new SceneObject("h");
        var h = obj.AddComponent<Hearer>();
        Assert.False(h.handerEnable);
        new SceneObject("Bus").AddComponent<EventBus>();
        Send(Evts.GameWin, EventBus.DefaultTopic);
        Assert.Empty(h.Heard);

        // Creating the bus did not pull the component in. Joining is tied to being enabled, so it
        // takes an off and on again to join.
        obj.SetActive(false);
        obj.SetActive(true);
        Send(Evts.GameWin, EventBus.DefaultTopic);
        Assert.Equal(new[] { Evts.GameWin }, h.Heard);
    }

    [Fact]
    public void Manager_joins_both_topics_on_start_and_is_passed_by_while_inactive()
    {
        new SceneObject("Bus").AddComponent<EventBus>();
        var obj = new SceneObject("m");
        var m = obj.AddComponent<Manager>();
        Send(Evts.GameWin, EventBus.DefaultTopic);
        Assert.Empty(m.Heard);

        // Start runs with the first frame, not inside AddComponent, which is why the GameWin above
        // went unheard.
        Host.Frame();
        Send(Evts.GameWin, EventBus.DefaultTopic);
        Send(Evts.LoginOK, EventBus.GlobalTopic);
        obj.SetActive(false);
        Send(Evts.FishDead, EventBus.DefaultTopic);
        // Unlike a component, an inactive manager stays in the list, so the missing FishDead is
        // due to the check at delivery.
        Assert.Contains(m, Bus().map4Listner[EventBus.DefaultTopic]);
        obj.SetActive(true);
        // The object is active again, so this second FishDead must be held back by the component's
        // own switch alone.
        m.Enabled = false;
        Send(Evts.FishDead, EventBus.DefaultTopic);
        m.Enabled = true;
        Send(Evts.AtomDead, EventBus.GlobalTopic);

        Assert.Equal(new[] { Evts.GameWin, Evts.LoginOK, Evts.AtomDead }, m.Heard);
    }

    [Fact]
    public void Statics_reset_forgets_the_bus()
    {
        new SceneObject("Bus").AddComponent<EventBus>();
        Engine.Statics.ResetAll();
        Assert.Null(EventBus.instance);
    }
}
