using System.Numerics;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGenerator
{
    public const string SwapTipsKey = "tipes_Try2SwapBlock";

    /// <summary>A tap on a fish beside the ship: a flight step swaps the ship with it at once, otherwise a run starts.</summary>
    public void StartLevel(CBlock2 bClicked, Suits type, int level)
    {
        if (clickFlag) return;
        clickFlag = true;
        Remember(bClicked);
        if (mAplicaitonSerivce.GetItemCount(ItemID.Power) >= 1)
        {
            Click2SwapBlock(type, level, () => clickFlag = false);
            return;
        }
        isStartLevel = true;
        Click2StartLevel(type, level);
        clickFlag = false;
    }

    /// <summary>Spends one flight step and swaps the ship with the tapped fish; a swap the board refuses spends nothing.</summary>
    public void Click2SwapBlock(Suits type, int level, Action? onFinish)
    {
        int x = (int)StartIdx.X, y = (int)StartIdx.Y;
        if (!CanSwapTo(x, y))
        {
            LogStream.Warning(string.Format("交换目标无效，未消耗飞行步数: ({0}, {1})", x, y));
            clickFlag = false;
            return;
        }
        mAplicaitonSerivce.AddItem(ItemID.Power, -1);
        LogUtils.Log(TAG, "关卡已完成: " + type + " " + level);
        Try2SwapBlock(x, y, onFinish);
    }

    /// <summary>Sends the top-level Next event with the run's suit and level.</summary>
    public static void Click2StartLevel(Suits type, int level)
    {
        var p = new EvtParam();
        p.Put("type", type);
        p.Put("lv", level);
        T_FsmMgr.Current.SendEvt(FsmEvt.Next, p);
    }

    /// <summary>
    /// Swaps the ship with the block of (x, y), counts one step and announces it. A target the board would
    /// refuse is refused here first: nothing is counted or announced, and false is returned.
    /// </summary>
    public bool Try2SwapBlock(int x, int y, Action? onFinish)
    {
        if (!CanSwapTo(x, y))
        {
            LogStream.Warning(string.Format("交换目标无效: ({0}, {1})", x, y));
            return false;
        }
        var ship = grid.GetFirstBlockByType(CBlock2Type.PlayerShip);
        grid.SwapBlock(ship, x, y, onFinish);
        if (mBlockGridMgr != null) mBlockGridMgr.IncrementPlayerMoveSteps();
        else IncrementPlayerMoveSteps();
        MsgHelperFunc.Block_Swap(ship, x, y);
        return true;
    }

    private bool CanSwapTo(int x, int y) => grid.InBounds(x, y) && grid.grid![x, y] is { canMove: true };

    /// <summary>A tap on the devourer: a run against it at the highest fish level, flight steps or not.</summary>
    public void StartEyeLevel(CBlock2 bClicked, int maxLvInSea)
    {
        isStartLevel = true;
        Remember(bClicked);
        Click2StartLevel(Suits.Eye, maxLvInSea);
    }

    private static void Remember(CBlock2 b)
    {
        StartIdx = new Vector2(b.posInGrid_X, b.posInGrid_Y);
        var gm = GameMgr.Current;
        gm.RunStartType = b.type;
        gm.RunStartLevel = b.level;
    }

    /// <summary>Applies a won run at the board's start: the ship swaps with the fish, or the devourer is used up.</summary>
    public void OnStarted()
    {
        var gm = GameMgr.Current;
        if (!gm.IsWinAtLast || !isStartLevel) return;
        isStartLevel = false;
        var target = FindStartBlock(gm.RunStartType, gm.RunStartLevel);
        if (target == null)
        {
            LogStream.Warning(string.Format("找不到发起挑战的方块 {0} 等级{1}，跳过结果", gm.RunStartType, gm.RunStartLevel));
            return;
        }
        if (gm.LastSuits == Suits.Eye)
        {
            Try2FinishBlock(target.posInGrid_X, target.posInGrid_Y, () => grid.SetStatus(BlockGridStatus.Move));
            return;
        }
        if (!Try2SwapBlock(target.posInGrid_X, target.posInGrid_Y, null)) return;
        OnceService.Current.TryRun(SwapTipsKey, () =>
            DigUtils.Dig_OneBtn("挑战成功", string.Format("每次挑战成功<color=yellow>获得{0}次飞行步数</color>哦！", GameCfgVo.PowerGetPerWar)), 1);
    }

    // The block at the remembered cell when it is still the tapped one; otherwise the ship's neighbour of the
    // same type and level (blocks may have moved before the board was saved), or none.
    private CBlock2? FindStartBlock(CBlock2Type type, int level)
    {
        var at = grid.GetBlock(StartIdx.X, StartIdx.Y);
        if (at != null && at.type == type && at.level == level) return at;
        var ship = grid.FindFirstBlockByType(CBlock2Type.PlayerShip);
        if (ship == null) return null;
        grid.GetNeighborBlocksB(ship, 1, out var around);
        for (var i = 0; i < around.Count; i++)
            if (around[i].type == type && around[i].level == level) return around[i];
        return null;
    }
}
