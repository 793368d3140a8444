/*
 * Checks how HUDMgr turns bus messages into calls on a named template. A RecordingNumber stands
 * under the manager's object and stores each position and content it is given, so the tests read
 * back what arrived instead of looking at labels. Messages come either straight from Show or from
 * a FeedbackCfg row that reacts to a gameplay event.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Framework.Tests.Framework.Feedback;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI;

public class HUDMgrTests : EngineTest
{
    private readonly EventBus _bus;
    private readonly RecordingNumber _crit;

    public HUDMgrTests()
    {
        _bus = new SceneObject("Bus").AddComponent<EventBus>();
        var root = new SceneObject("HUD");
        // Kept inactive until the template child and HUDMgr both exist, so the manager finds
        // "Crit" when it is activated.
        root.SetActive(false);
        var t = new SceneObject("Crit", root.Transform);
        _crit = t.AddComponent<RecordingNumber>();
        root.AddComponent<HUDMgr>();
        root.SetActive(true);
    }

    private void Show(string name, object? content)
    {
        var m = _bus.GetNewMsg(Evts.UI_ShowHUD);
        m.dataObj_0 = name;
        m.dataObj_1 = content;
        m.dataObj_2 = new Vector3(1, 2, 3);
        _bus.broadcast(m, EventBus.DefaultTopic);
    }

    [Fact]
    public void Templates_are_prewarmed_and_hidden_then_show_texts_and_numbers_by_name()
    {
        Assert.Equal(1, _crit.Prewarmed);
        Assert.False(_crit.SceneObject.ActiveSelf);

        // "Crit" was hidden after prewarming. The unknown name "Nope" leaves no record, so only
        // one entry exists afterwards.
        Show("Crit", "+5G");
        Show("Nope", "x");
        Assert.Equal((new Vector3(1, 2, 3), (object)"+5G"), Assert.Single(_crit.Shown));

        Show("Crit", 12);
        Assert.True(_crit.SceneObject.ActiveSelf);
        Assert.Equal(12, _crit.Shown[1].Content);
    }

    [Fact]
    public void Content_of_another_type_is_an_error_and_shows_nothing()
    {
        // A float is neither string nor int, so the error names its runtime type, System.Single.
        Show("Crit", 1.5f);
        Assert.Empty(_crit.Shown);
        Assert.Contains("[HUDMgr]HUDMgr.OnEvt: msg.dataObj_1 is not string or int, type=System.Single", Logs.Of(LogType.Error));
    }

    [Fact]
    public void A_floating_number_row_reaches_the_template_through_the_bus()
    {
        new SceneObject("GameMgr").AddComponent<UnitContaner>();
        var owner = new SceneObject("owner");
        var fb = owner.AddComponent<FeedbackCfg>();
        // The row ties Block_GetG to the template named by hudName. The text and position travel
        // in the feedback fields of the message, not in the dataObj slots that Show fills.
        fb.cfg = [new FeedbackCfgItem { evt = Evts.Block_GetG, action = FeedbackAction.FloatingNumber, hudName = "Crit" }];
        fb.unitContaner = UnitContaner.instance;
        var m = _bus.GetNewMsg(Evts.Block_GetG);
        m.feedback_from = owner;
        m.feedback_value = "+3G";
        m.feedback_pos = new Vector3(1, 2, 3);
        _bus.broadcast(m, EventBus.DefaultTopic);
        Assert.Equal("+3G", Assert.Single(_crit.Shown).Content);
    }
}
