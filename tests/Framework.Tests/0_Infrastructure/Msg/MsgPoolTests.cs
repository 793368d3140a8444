/*
 * Checks the stock of messages behind GetNewMsg: the bus starts with 5000 records, hands them out,
 * and makes fresh ones once none are left. A second test goes through the overloads and checks
 * which fields each one fills. AssertUntouched covers the fields that must keep their defaults
 * when a message is given only a name.
 */
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Msg;

public class MsgPoolTests : EngineTest
{
    [Fact]
    public void Stock_holds_5000_and_then_makes_fresh_records()
    {
        var bus = new SceneObject("Bus").AddComponent<EventBus>();
        Assert.Equal(5000, bus.msgPool.pool.Count);

        // Compares by reference, so records with equal content still count as different, and Add
        // returns false only if the same object is handed out twice.
        var seen = new HashSet<BusMsg>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < 5000; i++)
        {
            var m = bus.GetNewMsg(Evts.FishDead, i);
            Assert.True(seen.Add(m));
        }
        Assert.Empty(bus.msgPool.pool);

        var extra = bus.GetNewMsg(Evts.GameWin);
        Assert.True(seen.Add(extra));
        Assert.Equal(Evts.GameWin, extra.name);
        AssertUntouched(extra);
        // The fresh record goes straight to the caller; running out does not refill the stock.
        Assert.Empty(bus.msgPool.pool);
    }

    [Fact]
    public void Each_overload_fills_only_its_slots()
    {
        var bus = new SceneObject("Bus").AddComponent<EventBus>();
        var obj = new SceneObject("thing");
        var payload = new object();

        var s = bus.GetNewMsg(Evts.NewLog, "text");
        Assert.Equal("text", s.dataStr);
        // The static type picks the overload: an object lands in dataObj, the string above in
        // dataStr, and the SceneObject below in data.
        var o = bus.GetNewMsg(Evts.ItemGet, payload);
        Assert.Same(payload, o.dataObj);
        var d = bus.GetNewMsg(Evts.ObjClick, obj);
        Assert.Same(obj, d.data);
        var d3 = bus.GetNewMsg(Evts.BlockDead, obj, 1, 2, 3);
        Assert.Equal((obj, 1, 2, 3), (d3.data, d3.intP1, d3.intP2, d3.intP3));
        var i2 = bus.GetNewMsg(Evts.BlockLevelUp, 4, 5);
        // Only two numbers were passed, so the third slot must read 0.
        Assert.Equal((4, 5, 0), (i2.intP1, i2.intP2, i2.intP3));
        var i3 = bus.GetNewMsg(Evts.BlockLevelUp, 4, 5, 6);
        Assert.Equal((4, 5, 6), (i3.intP1, i3.intP2, i3.intP3));
        var f = bus.GetNewMsg(Evts.GoldGet, 7, 1.5f, 2.5f);
        Assert.Equal((7, 1.5f, 2.5f), (f.intP1, f.floatP1, f.floatP2));
        var df = bus.GetNewMsg(Evts.CamShake, obj, 0.5f, 0.25f);
        // The trailing 0 is intP1: this overload shares its two floats with the one above but must
        // leave the integer alone.
        Assert.Equal((obj, 0.5f, 0.25f, 0), (df.data, df.floatP1, df.floatP2, df.intP1));
        Assert.Null(df.dataStr);
    }

    /// <summary>
    /// A field added to BusMsg needs a line here, or a leftover value in it would go unnoticed.
    /// </summary>
    private static void AssertUntouched(BusMsg m)
    {
        Assert.Null(m.data);
        Assert.Null(m.dataObj);
        Assert.Null(m.dataObj_6);
        Assert.Null(m.feedback_pos);
        Assert.Null(m.dataStr);
        Assert.Equal((0, 0, 0, 0), (m.intP1, m.intP2, m.intP3, m.intP4));
        Assert.Equal((0f, 0f), (m.floatP1, m.floatP2));
        Assert.Null(m.action);
        Assert.Null(m.actionStr);
        Assert.Null(m.dataObjs);
    }
}
