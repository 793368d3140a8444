using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

// The board's messages: blocks made, moved, swapped, levelled up and removed, payments, and the return to idle.
public static partial class MsgHelperFunc
{
    public static void Grid_Return2Idle() => BoardSend(EventBus.instance?.GetNewMsg(Evts.Grid_Return2Idle));  // sent only when the bus exists

    public static void MIB_GetNew() => BoardSend(EventBus.instance?.GetNewMsg(Evts.MIB_GetNew));

    /// <summary>The ship's look changed: flying, or landed for a fishing run.</summary>
    public static void Ship_LandOrFly(FlyState fly)
    {
        var m = EventBus.instance?.GetNewMsg(Evts.Ship_LandOrFly);
        if (m == null) return;
        m.dataObj_0 = fly;
        BoardSend(m);
    }

    public static void Broadcast_BlockLevelUp(CBlock2 targetBlock)
    {
        var m = EventBus.instance?.GetNewMsg(Evts.BlockLevelUp);
        if (m == null) return;
        m.dataObj_0 = targetBlock.posInGrid_X;
        m.dataObj_1 = targetBlock.posInGrid_Y;
        m.dataObj_2 = targetBlock.type;
        m.dataObj_3 = targetBlock.level;
        BoardFeedback(m, targetBlock);
        m.feedback_value = "Level Up!";
        BoardSend(m);
    }

    /// <summary>One <see cref="Evts.BlockDead"/> per present block of the list, each carrying the whole list.</summary>
    public static void Broadcast_BlockRemove(List<CBlock2>? deletedBlocks)
    {
        if (deletedBlocks == null || EventBus.instance == null) return;
        for (var i = 0; i < deletedBlocks.Count; i++)
        {
            var b = deletedBlocks[i];
            if (b == null) continue;
            var m = EventBus.instance.GetNewMsg(Evts.BlockDead);
            m.dataObj_0 = deletedBlocks;
            m.feedback_value = deletedBlocks.Count;
            BoardFeedback(m, b);
            BoardSend(m);
        }
    }

    public static void Block_NewCreate(CBlock2? block, BlockGrid? blockGrid)
    {
        if (block == null || blockGrid == null) return;
        var m = EventBus.instance?.GetNewMsg(Evts.Block_NewCreate);
        if (m == null) return;
        m.dataObj_0 = block;
        m.dataObj_1 = blockGrid;
        BoardFeedback(m, block);
        m.feedback_from = block;
        BoardSend(m);
    }

    public static void Block_MoveEnd(List<CBlock2>? movedBlocks)
    {
        if (movedBlocks == null || movedBlocks.Count == 0) return;
        var m = EventBus.instance?.GetNewMsg(Evts.Block_MoveEnd);
        if (m == null) return;
        m.dataObj_0 = movedBlocks;
        m.feedback_value = movedBlocks.Count;
        for (var i = movedBlocks.Count - 1; i >= 0; i--)
        {
            if (movedBlocks[i] == null) continue;
            BoardFeedback(m, movedBlocks[i]);
            break;
        }
        BoardSend(m);
    }

    public static void Block_Swap(CBlock2? playShip, int x, int y)
    {
        if (playShip == null) return;
        var m = EventBus.instance?.GetNewMsg(Evts.Block_Swap);
        if (m == null) return;
        m.dataObj_0 = playShip;
        m.dataObj_1 = x;
        m.dataObj_2 = y;
        BoardFeedback(m, playShip);
        BoardSend(m);
    }

    /// <summary>Hearts paid: the amount in dataObj_0 and "+{0}钻" as the floating text at the ship.</summary>
    public static void Block_GetD(CBlock2? player, int count) => BoardAmount(Evts.Block_GetD, player, count, "+{0}钻");

    /// <summary>Gold paid: the amount in dataObj_0 and "+{0}G" as the floating text at the ship.</summary>
    public static void Block_GetG(CBlock2? player, int count) => BoardAmount(Evts.Block_GetG, player, count, "+{0}G");

    private static void BoardAmount(Evts evt, CBlock2? player, int count, string format)
    {
        var m = EventBus.instance?.GetNewMsg(evt);
        if (m == null) return;
        m.dataObj_0 = count;
        m.feedback_value = string.Format(format, count);
        if (player != null) BoardFeedback(m, player);
        BoardSend(m);
    }

    private static void BoardFeedback(BusMsg m, Component c)
    {
        m.feedback_from = c.SceneObject;
        m.feedback_pos = c.Transform.Position;
        m.feedback_transform = c.Transform;
    }

    private static void BoardSend(BusMsg? m)
    {
        if (m != null) EventBus.instance!.broadcast(m, EventBus.DefaultTopic);
    }
}
