/*
 * Takes a message from the pool, which makes a new one when its stock is empty, and fills in only
 * the fields its arguments cover. Nothing is sent here: the caller passes the result to broadcast,
 * and must set evtKey before that if the message concerns one object.
 */
using Engine.Scene;

namespace TavrixFrameworkV3;

public partial class EventBus
{
    public BusMsg GetNewMsg(Evts name) => msgPool.GetMsg(name);

    public BusMsg GetNewMsg(Evts name, string? str)
    {
        var m = msgPool.GetMsg(name);
        m.dataStr = str;
        return m;
    }

    public BusMsg GetNewMsg(Evts name, int p1)
    {
        var m = msgPool.GetMsg(name);
        m.intP1 = p1;
        return m;
    }

    /// <summary>
    /// Overloads are picked by static type: a string held in an object variable lands in dataObj,
    /// not dataStr, and a lone float is boxed into dataObj.
    /// </summary>
    public BusMsg GetNewMsg(Evts name, object? obj)
    {
        var m = msgPool.GetMsg(name);
        m.dataObj = obj;
        return m;
    }

    public BusMsg GetNewMsg(Evts name, SceneObject? data)
    {
        var m = msgPool.GetMsg(name);
        m.data = data;
        return m;
    }

    public BusMsg GetNewMsg(Evts name, SceneObject? data, int p1, int p2, int p3)
    {
        var m = msgPool.GetMsg(name);
        m.data = data;
        m.intP1 = p1;
        m.intP2 = p2;
        m.intP3 = p3;
        return m;
    }

    public BusMsg GetNewMsg(Evts name, int p1, int p2)
    {
        var m = msgPool.GetMsg(name);
        m.intP1 = p1;
        m.intP2 = p2;
        return m;
    }

    public BusMsg GetNewMsg(Evts name, int p1, int p2, int p3)
    {
        var m = msgPool.GetMsg(name);
        m.intP1 = p1;
        m.intP2 = p2;
        m.intP3 = p3;
        return m;
    }

    public BusMsg GetNewMsg(Evts name, int p1, float f1, float f2)
    {
        var m = msgPool.GetMsg(name);
        m.intP1 = p1;
        m.floatP1 = f1;
        m.floatP2 = f2;
        return m;
    }

    /// <summary>
    /// Whole numbers after a SceneObject convert: (name, obj, 1, 2) fills floatP1 and floatP2,
    /// leaving intP1 and intP2 untouched.
    /// </summary>
    public BusMsg GetNewMsg(Evts name, SceneObject? data, float f1, float f2)
    {
        var m = msgPool.GetMsg(name);
        m.data = data;
        m.floatP1 = f1;
        m.floatP2 = f2;
        return m;
    }
}
