/*
 * Checks which analytics codes the login state lets through, first by asking CanCodeSend directly
 * and then with that method handed to SlsDB as its filter. The second test broadcasts two messages
 * and compares the counters in the save with the entries in the log queue.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

public class AnalyticsFilterTests : PlatformTestBase
{
    /// <summary>
    /// Built only for its filter method; the tests do not enter the state, so null is enough for
    /// the second argument.
    /// </summary>
    private readonly T_Statues_Login _login = new(FsmEnumStatus.Login, null);

    // The bands hold: 23017 lies in the blocked 22001 to 29999 band and is not on the allow list.
    [Theory]
    [InlineData(22049, true)]
    [InlineData(22050, false)]
    [InlineData(22000, true)]
    [InlineData(23016, false)]
    [InlineData(23017, false)]
    [InlineData(8000005, false)]
    [InlineData(8900002, true)]
    [InlineData(98001, true)]
    [InlineData(100004008, false)]
    [InlineData(100004010, true)]
    [InlineData(99999999, true)]
    public void The_login_filter_lets_through_what_its_lists_and_bands_say(int code, bool sent) =>
        Assert.Equal(sent, _login.CanCodeSend(code));

    [Fact]
    public void A_message_the_filter_refuses_is_still_counted_in_the_save()
    {
        Settings.Set("ServiceAddr", "log.example.com");
        var mgr = new SceneObject("Analysis").AddComponent<AnalysisMgr>();
        var runner = new SceneObject("Runner").AddComponent<ActionRunner>();
        Host.Frame();
        var db = new SlsDB("d1", "s1", runner, _login.CanCodeSend, "");
        mgr.Init();
        // Both messages take the same topic, so only the filter can treat them differently.
        Bus.broadcast(Bus.GetNewMsg(Evts.UI_ShowHUD), EventBus.DefaultTopic);
        Bus.broadcast(Bus.GetNewMsg(Evts.ItemGet), EventBus.DefaultTopic);
        Assert.Equal(1, PlayerData.curr!.evtCounter[(int)Evts.UI_ShowHUD]);
        Assert.Equal(1, PlayerData.curr.evtCounter[(int)Evts.ItemGet]);
        // Both counters stand at 1 but a single entry is queued, and the name in it shows that
        // UI_ShowHUD was held back.
        Assert.Single(db.slsEvtsHelper.logQueue);
        Assert.Contains("&evtName=ItemGet&", db.slsEvtsHelper.logQueue.Peek());
    }
}
