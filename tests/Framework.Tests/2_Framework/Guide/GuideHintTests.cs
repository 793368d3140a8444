/*
 * Tests guide triggers, which announce a guide step once per save, and tap hints, which hide on
 * bus messages and pass on to the next hint in a chain. The constructor loads the save, then the
 * once-only counters, and sets up the bus, the guide manager and a spy that notes each GuideStep
 * message as "id@object name". A trigger fires when its object becomes active, and its count is
 * kept in OnceService under "GuideStep_" plus the object's name.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class GuideHintTests : SaveTestBase
{
    private readonly EventBus _bus;
    private readonly List<string> _fired = new();

    public GuideHintTests()
    {
        PlayerData.Load(User);
        // The counters are read back from the save, so the save has to be loaded first.
        OnceService.LoadData();
        _bus = new SceneObject("Bus").AddComponent<EventBus>();
        new SceneObject("GuideMgr").AddComponent<GuideMgr>();
        var spy = new SceneObject("Spy").AddComponent<Spy>();
        // The list must be in place before the first trigger fires, since the spy's field starts
        // out null.
        spy.Fired = _fired;
    }

    private sealed class Spy : IEvtComponent
    {
        public List<string> Fired = null!;
        public override bool IsMyEvt(Evts evt) => evt == Evts.GuideStep;
        public override void OnEvt(BusMsg msg) => Fired.Add((string)msg.dataObj_0! + "@" + (string)msg.dataObj_1!);
    }

    private GuideTigger Trigger(string objName, string id, params SceneObject[] show)
    {
        var o = new SceneObject(objName);
        // The object stays inactive until the id and the steps are set, because activation is what
        // fires the trigger; on an active object it would start with neither.
        o.SetActive(false);
        var t = o.AddComponent<GuideTigger>();
        t.tiggerId = id;
        t.step = new[] { new GuideStepVo { toShow = show } };
        o.SetActive(true);
        return t;
    }

    [Fact]
    public void A_trigger_fires_once_per_save_only_for_its_own_id_and_saves_the_count()
    {
        var t = Trigger("Row_Model", "m7");
        Assert.Single(_fired);
        Assert.False(t.Try2Tigger("m3"));
        Assert.False(t.Enabled);
        // The result tells that the id matches, not that a message went out: the call gives true,
        // and the list still holds the one entry from activation.
        Assert.True(t.Try2Tigger("m7"));
        Assert.Equal(new[] { "m7@Row_Model" }, _fired);
        // Reloading the counters shows that the count reached the save; switching the component
        // off and on would otherwise fire it again.
        OnceService.LoadData();
        t.Enabled = false;
        t.Enabled = true;
        Assert.Single(_fired);
        // The key is built from the object's name "Row_Model", not from the trigger id "m7".
        Assert.Equal(1, OnceService.Instance!.onceDb["GuideStep_Row_Model"]);
    }

    [Fact]
    public void Shown_objects_are_activated_every_time_but_a_tap_hint_only_once()
    {
        var plain = new SceneObject("goArrow");
        plain.SetActive(false);
        var parent = new SceneObject("btnBuy");
        var tapObj = new SceneObject("TapHere", parent.Transform);
        tapObj.SetActive(false);
        tapObj.AddComponent<TapHere>();
        var t = Trigger("Row_A", "a", plain, tapObj);
        Assert.True(plain.ActiveSelf && tapObj.ActiveSelf);
        plain.SetActive(false);
        tapObj.SetActive(false);
        // Runs the same steps directly and so goes around the trigger's own once-only check; what
        // keeps the tap hint hidden now is the hint's own count.
        new GuideMgr().ProcessGuideStep(new GuideVo { talk = new List<GuideStepVo>(t.step) });
        Assert.True(plain.ActiveSelf);
        Assert.False(tapObj.ActiveSelf);
    }

    [Fact]
    public void A_hint_hides_on_its_message_and_shows_the_next_of_its_chain_once()
    {
        var hints = new TapHere[3];
        for (var i = 0; i < 3; i++)
        {
            var p = new SceneObject("Slot" + i);
            var o = new SceneObject("TapHere", p.Transform);
            o.SetActive(false);
            hints[i] = o.AddComponent<TapHere>();
            hints[i].evt2Hide = new[] { Evts.Block_GetG };
        }
        hints[0].nextOne = hints[1];
        hints[1].nextOne = hints[2];
        // The second hint waits for another message. If it also listened to Block_GetG, the
        // broadcast that brings it up could hide it again and move the chain on to the third.
        hints[1].evt2Hide = new[] { Evts.UI_Showed };
        hints[0].Show();
        _bus.broadcast(_bus.GetNewMsg(Evts.Block_GetG), EventBus.DefaultTopic);
        Assert.Equal((false, true, false), (hints[0].SceneObject.ActiveSelf, hints[1].SceneObject.ActiveSelf, hints[2].SceneObject.ActiveSelf));
        // The first hint is already hidden here, so a repeat of its message must not bring the
        // second one back.
        hints[1].SceneObject.SetActive(false);
        _bus.broadcast(_bus.GetNewMsg(Evts.Block_GetG), EventBus.DefaultTopic);
        Assert.False(hints[1].SceneObject.ActiveSelf);
        // The hint objects all share the name "TapHere", so GetName answers with the parent's
        // name, which tells them apart.
        Assert.Equal("Slot1", hints[1].GetName());
    }
}
