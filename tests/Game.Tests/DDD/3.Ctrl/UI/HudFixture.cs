/*
 * Gives derived test classes a started world and a way to step it forward. The helpers build on
 * one another: the run goes through the editor, which goes through the sea map, which starts from
 * the main menu. The bus recorder is attached on reaching the sea map, so Count needs one of these
 * walks to have run first.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>A world started from the main menu, with helpers to walk the flow to the sea map, the editor and the run.</summary>
public abstract class HudFixture : ScreenFixture
{
    protected HudFixture(bool development = true) : base(development) { }

    internal BusRecorder Bus = null!;

    protected static EvtParam RunMap(Suits type, int lv) => new() { ["type"] = type, ["lv"] = lv };

    protected void ToSeaMap(bool hardCore = false)
    {
        ToMainMenu();
        if (hardCore) Resolve<WorldStarter>().NewGameHC(Suits.Hearts);
        else Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Host.Frames(2);
        // Attached after the world has started and two frames have passed, so messages sent during
        // the start are not in the record.
        Bus = BusRecorder.Attach();
    }

    protected EvtParam ToEditor(bool hardCore = false)
    {
        ToSeaMap(hardCore);
        var map = RunMap(Suits.Hearts, 1);
        // The same Next event moves the sea map to the editor and the editor to the run; the map
        // travels along as its payload and is returned so callers can inspect it.
        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
        Assert.Equal(hardCore ? FsmEnumStatus.Fishing_Editor_HC : FsmEnumStatus.Fishing_Editor, Current);
        Host.Frames(2);
        return map;
    }

    protected EvtParam ToRun(bool hardCore = false)
    {
        var map = ToEditor(hardCore);
        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
        Assert.Equal(hardCore ? FsmEnumStatus.Fishing_Ing_HC : FsmEnumStatus.Fishing_Ing, Current);
        Host.Frames(2);
        return map;
    }

    /// <summary>Sends a bus message on "default" with one payload.</summary>
    protected static void Send(Evts name, object? o0 = null)
    {
        var bus = EventBus.instance!;
        var m = bus.GetNewMsg(name);
        m.dataObj_0 = o0;
        bus.broadcast(m, EventBus.DefaultTopic);
    }

    /// <summary>
    /// Counts recorded messages by name on the default topic; the same name on another topic is
    /// left out.
    /// </summary>
    protected int Count(Evts name)
    {
        var n = 0;
        foreach (var s in Bus.All) if (s.Name == name && s.Topic == EventBus.DefaultTopic) n++;
        return n;
    }
}
