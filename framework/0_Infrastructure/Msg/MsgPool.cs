namespace TavrixFrameworkV3;

/// <summary>The bus's stock of pre-made messages. Messages are handed out once and never come back.</summary>
public class MsgPool
{
    public readonly Stack<BusMsg> pool;

    public MsgPool(int size)
    {
        pool = new Stack<BusMsg>(size);
        for (var i = 0; i < size; i++) pool.Push(new BusMsg(Evts.None));
    }

    public BusMsg GetMsg(Evts name)
    {
        if (pool.Count == 0) pool.Push(new BusMsg(Evts.None));
        var msg = pool.Pop();
        msg.name = name;
        return msg;
    }
}
