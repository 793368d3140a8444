/*
 * Checks EvtParam, a string-keyed map whose Get returns a value as the asked type or else the
 * given default. The tests cover replacing and missing keys, values of the wrong type, and the map
 * a state creates on first request.
 */
using Engine.Logging;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.FSM;

public class EvtParamTests : EngineTest
{
    [Fact]
    public void Put_replaces_and_Get_returns_values_of_the_asked_type()
    {
        var p = new EvtParam();
        p.Put("lv", 1);
        p.Put("lv", 2);
        p.Put("ItemGeted", new List<ItemVo> { new(ItemID.Gold, 3) });

        Assert.Equal(2, p.Get("lv", 0));
        // The stored List comes back as an IEnumerable, so a type the value can be assigned to is
        // enough.
        Assert.Single(p.Get<IEnumerable<ItemVo>?>("ItemGeted", null)!);
        Assert.Equal(7, p.Get("missing", 7));
        // Unlike Put, Add refuses a key that is already there.
        Assert.Throws<ArgumentException>(() => p.Add("lv", 5));
        Assert.Throws<KeyNotFoundException>(() => p["nope"]);
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void A_value_of_another_type_gives_the_default_with_a_warning()
    {
        Utils.DevelopmentMode = true;
        var p = new EvtParam { ["lv"] = 3, ["isFail"] = null };

        Assert.True(p.Get("lv", true));
        Assert.Equal(1.5f, p.Get("lv", 1.5f));
        // A stored null gives the default silently, which is why only two warnings are expected
        // below.
        Assert.False(p.Get("isFail", false));

        Assert.Equal(new[]
        {
            "类型转换失败: lv 的值类型为 Int32, 期望类型为 Boolean",
            "类型转换失败: lv 的值类型为 Int32, 期望类型为 Single",
        }, Logs.Of(LogType.Warning));

        // With development mode off a mismatch still gives the default, but the warning count
        // stays at 2.
        Utils.DevelopmentMode = false;
        Assert.Equal(2f, p.Get("lv", 2f));
        Assert.Equal(2, Logs.Of(LogType.Warning).Count());
    }

    [Fact]
    public void GetEvtParam_creates_and_keeps_an_empty_map()
    {
        var s = new TestState(St.A, new List<string>());
        var p = s.GetEvtParam();
        Assert.Empty(p);
        Assert.Same(p, s.evtParams);
        Assert.Same(p, s.GetEvtParam());
    }
}
