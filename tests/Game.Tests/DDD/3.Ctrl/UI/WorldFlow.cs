/*
 * Walks a new world from the main menu to the sea map, the editor and the run, in normal or
 * HardCore mode. Each stage calls the one before it and checks the state reached, so a broken step
 * fails where it happens.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>A world started from the main menu, walked to the sea map, the editor and the run, its bus recorded.</summary>
internal sealed class WorldFlow(Screens screens)
{
    public Screens Screens { get; } = screens;

    /// <summary>
    /// Stays null until ToSeaMap attaches it, so Count must not be called earlier. Messages sent
    /// while the world is being started are not recorded.
    /// </summary>
    public BusRecorder Bus = null!;

    public static EvtParam RunMap(Suits type, int lv) => new() { ["type"] = type, ["lv"] = lv };

    public void ToSeaMap(bool hardCore = false)
    {
        Screens.ToMainMenu();
        if (hardCore) Screens.Game.Resolve<WorldStarter>().NewGameHC(Suits.Hearts);
        else Screens.Game.Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Screens.Game.Host.Frames(2);
        Bus = BusRecorder.Attach();
    }

    public EvtParam ToEditor(bool hardCore = false)
    {
        ToSeaMap(hardCore);
        var map = RunMap(Suits.Hearts, 1);
        // Next moves one state at a time: from the sea map it opens the editor, and ToRun sends it
        // again with the same map to start the run.
        GameWorld.Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
        Assert.Equal(hardCore ? FsmEnumStatus.Fishing_Editor_HC : FsmEnumStatus.Fishing_Editor, GameWorld.Current);
        Screens.Game.Host.Frames(2);
        return map;
    }

    public EvtParam ToRun(bool hardCore = false)
    {
        var map = ToEditor(hardCore);
        GameWorld.Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
        Assert.Equal(hardCore ? FsmEnumStatus.Fishing_Ing_HC : FsmEnumStatus.Fishing_Ing, GameWorld.Current);
        Screens.Game.Host.Frames(2);
        return map;
    }

    /// <summary>Sends a bus message on "default" with up to two payloads.</summary>
    public static void Send(Evts name, object? o0 = null, object? o1 = null)
    {
        var bus = EventBus.instance!;
        var m = bus.GetNewMsg(name);
        m.dataObj_0 = o0;
        m.dataObj_1 = o1;
        bus.broadcast(m, EventBus.DefaultTopic);
    }

    /// <summary>
    /// A message of the same name on another topic is not counted.
    /// </summary>
    public int Count(Evts name)
    {
        var n = 0;
        foreach (var s in Bus.All) if (s.Name == name && s.Topic == EventBus.DefaultTopic) n++;
        return n;
    }
}
