/*
 * Tests a few unrelated helpers: scaling by screen size, a countdown, resource names and the
 * connectivity check. The connectivity tests point the ConnectivityUrls setting at a loopback
 * server and run frames until one of the two callbacks fills in the answer.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Settings;
using Engine.Testing;
using Game.Tests.DDD.RemoteCfg;

namespace Game.Tests.FSM;

public class SmallUtilitiesTests : EngineTest
{
    [Fact]
    public void A_720_pixel_screen_scales_the_object_to_two_thirds()
    {
        Screen.SetSize(720, 1280);
        var o = new SceneObject("sized");
        o.AddComponent<AutoSizeByScrenn>();
        // The component gets a frame to set the scale before it is read.
        Host.Frame();
        Assert.Equal(0.6667f, o.Transform.LocalScale.X, 3);
        Assert.Equal(o.Transform.LocalScale.X, o.Transform.LocalScale.Z);
        // The screen size is static, so it is put back for later tests.
        Screen.Reset();
    }

    [Fact]
    public void A_three_second_countdown_ticks_two_one_zero_completes_and_stays_at_zero()
    {
        var t = new CountdownTimer("c", "count", 3f, false);
        var ticks = new List<float>();
        int done = 0;
        t.OnTick += ticks.Add;
        t.OnComplete += () => done++;
        // Each Run takes one second off: 3 becomes 2, 1, then 0. The fourth Run stays at 0 but
        // still ticks and completes again, hence two completions.
        for (int i = 0; i < 4; i++) t.Run();
        Assert.Equal(new[] { 2f, 1f, 0f, 0f }, ticks);
        Assert.Equal(2, done);
        t.SetTotalTime(5f);
        Assert.Equal((5f, 0f), (t.GetRemainingTime(), t.LastRunTime));
    }

    [Theory]
    [InlineData("UI/Icons/gold", "gold")]
    [InlineData("gold", "gold")]
    [InlineData("UI/", "")]
    public void A_resource_name_is_the_part_after_the_last_slash(string path, string name) =>
        Assert.Equal(name, ResourcesRHelper.GetName(path));

    [Fact]
    public void With_every_address_failing_three_head_and_three_get_requests_are_made_then_the_answer_is_cached()
    {
        using var server = LoopbackServer.Json();
        EngineSettings.Current = new EngineSettings();
        // Four addresses are set, but three are tried, each with a HEAD and a GET: 3 * 2 = 6 hits,
        // and the fourth is not asked.
        EngineSettings.Current.Set("ConnectivityUrls", server.Base + "/a," + server.Base + "/b," + server.Base + "/c," + server.Base + "/d");
        string? answer = null;
        NetworkChecker.CheckConnectivity(() => answer = "ok", () => answer = "fail");
        FrameWaits.RunUntil(Host, () => answer != null, 5000, networkPause: FrameWaits.NetworkPause);
        Assert.Equal("fail", answer);
        Assert.Equal(6, server.Hits);
        answer = null;
        NetworkChecker.CheckConnectivity(() => answer = "ok", () => answer = "fail");
        // No frame runs between the call and this check, so the answer has to come from the cache
        // within the call itself; the hit count staying at 6 confirms it.
        Assert.Equal("fail", answer);
        Assert.Equal(6, server.Hits);
        Assert.False(NetworkChecker.GetLastResult());
    }

    [Fact]
    public void A_reachable_address_answers_success()
    {
        using var server = LoopbackServer.Json();
        server.Answer("/ok", 200, "x");
        EngineSettings.Current = new EngineSettings();
        EngineSettings.Current.Set("ConnectivityUrls", server.Base + "/ok");
        string? answer = null;
        NetworkChecker.CheckConnectivity(() => answer = "ok", () => answer = "fail");
        FrameWaits.RunUntil(Host, () => answer != null, 5000, networkPause: FrameWaits.NetworkPause);
        Assert.Equal("ok", answer);
        NetworkChecker.ClearCache();
        Assert.False(NetworkChecker.IsCacheValid());
    }
}
