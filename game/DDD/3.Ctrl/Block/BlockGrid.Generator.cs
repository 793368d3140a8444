using System.Numerics;
using Engine.Logging;
using Engine.Physics;
using Engine.Tweens;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGrid
{
    private readonly List<CBlock2> _clearBuffer = new();

    /// <summary>The only way the phase changes; runs the new phase's work (see the phase table in the notes above each case).</summary>
    public void SetStatus(BlockGridStatus newStatus)
    {
        // The first argument is the phase before the present one; followers rely on it as it is.
        OnStatusChanged?.Invoke(previousStatus, newStatus);
        if (newStatus == mBlockGridStatus) return;
        previousStatus = mBlockGridStatus;
        mBlockGridStatus = newStatus;
        if (!IsInitGrid()) return;
        switch (newStatus)
        {
            case BlockGridStatus.Idle: EnterIdle(); break;
            case BlockGridStatus.Merge: EnterMerge(); break;
            case BlockGridStatus.Removing: EnterRemoving(); break;
            case BlockGridStatus.Move: MoveBlocks(_toComplement); break;
            case BlockGridStatus.Complement: ComplementBlocks(_afterComplement); break;
            case BlockGridStatus.Generate: GenerateGrid(_toMove); break;
        }
    }

    private void EnterIdle()
    {
        MsgHelperFunc.Broadcast_LookTarget(GetFirstBlockByType(CBlock2Type.PlayerShip).Transform);
        if (nextIdleActions.Count > 0)
        {
            var action = nextIdleActions[0];
            nextIdleActions.RemoveAt(0);
            action?.Invoke(_toMove);
            return;
        }
        OnIdleTime?.Invoke();
        var g = grid!;
        for (var x = 0; x < g.GetLength(0); x++)
        for (var y = 0; y < g.GetLength(1); y++)
        {
            var b = g[x, y];
            b?.onIdle?.Invoke(this, b);
        }
    }

    private void EnterMerge()
    {
        mergeList = TryGetMergeList(minMergeCount, out var target);
        if (mergeList == null || target == null)
        {
            SetStatus(BlockGridStatus.Idle);
            return;
        }
        LogUtils.Log(TAG, "有合并，触发补全");
        Merge(target, minMergeCount, mergeList, _toMove);
    }

    private void EnterRemoving()
    {
        removeList = TryGetRemoveList(minRemoveCount);
        if (removeList == null)
        {
            SetStatus(BlockGridStatus.Idle);
            return;
        }
        LogUtils.Log(TAG, "有合并，触发补全");
        RemoveBlocks(minRemoveCount, removeList, _toMove);
    }

    /// <summary>Starts a board by full generation; the caller clears the board first.</summary>
    public void Play(IBlockGenerator generator)
    {
        nextIdleActions.Clear();
        blockGenerator = generator;
        // A first start has no array yet; the phase work would be skipped without one.
        if (grid == null || grid.GetLength(0) != width || grid.GetLength(1) != height) NewArray();
        OnGridStart?.Invoke(this);
        SetStatus(BlockGridStatus.Generate);
    }

    /// <summary>Ends the board's activity (queue, wave, its tweens, routines); the blocks stay.</summary>
    public void Stop()
    {
        nextIdleActions.Clear();
        OnGridWaveStop();
        KillBoardTweens();
        SetStatus(BlockGridStatus.Idle);
        if (selectedBlock != null)
        {
            selectedBlock.Transform.LocalScale = Vector3.One;
            selectedBlock = null;
        }
        clickDownPos = Vector2.Zero;
        StopAllRoutines();
        LogUtils.Log(TAG, "网格已停止运行");
        OnGridStop?.Invoke(this);
        LogUtils.Log(TAG, "Grid已停止运行");
    }

    // Only the board's own animations and those of its blocks: panels and clouds keep theirs.
    private void KillBoardTweens()
    {
        Tweens.Kill(this);
        if (grid != null)
            foreach (var b in grid)
                if (b != null) KillBlockTweens(b);
        _busy = 0;
    }

    private static void KillBlockTweens(CBlock2 b)
    {
        Tweens.Kill(b.Transform);
        if (b.mBlockAnimCtrl != null) b.mBlockAnimCtrl.Stop();
    }

    /// <summary>Removes every block. A block cleared without its death callback never gets it later.</summary>
    public void ClearAllBlocks()
    {
        if (grid == null) return;
        for (var x = 0; x < grid.GetLength(0); x++)
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            var b = grid[x, y];
            if (b == null) continue;
            KillBlockTweens(b);
            if (!b.SceneObject.IsDestroyed)
            {
                b.ClearEvts();
                b.DeadWithoutEvt();
            }
            grid[x, y] = null;
        }
        selectedBlock = null;
        isPressed = false;
        pressStartBlock = null;
        clickDownPos = Vector2.Zero;
        _clearBuffer.Clear();
        SceneObject.GetComponentsInChildren(_clearBuffer, true);
        for (var i = 0; i < _clearBuffer.Count; i++)
        {
            var b = _clearBuffer[i];
            if (!b.IsLeaving()) b.Dead(0);
        }
        _clearBuffer.Clear();
        LogUtils.Log(TAG, "所有方块已清除");
    }

    /// <summary>A block from the pool, described by the generator's next block and placed at cell (x, y).</summary>
    public CBlock2 GetNewBlock(int x, int y)
    {
        var block = TakeBlockUnit() ?? throw new InvalidOperationException("创建方块失败");
        var info = blockGenerator?.GetNextNewBlock() ?? new BlockInfo();
        Utils.SetLayerAllSon(block.SceneObject, SceneObject.Layer);
        SetDataAuto(x, y, block, info);
        return block;
    }

    private CBlock2? TakeBlockUnit()
    {
        var contaner = UnitContaner.instance ?? throw new InvalidOperationException("no unit container for the board's blocks");
        return contaner.GetNewUnit(blockPrefab, UnitForce.G1, Transform, Vector3.Zero) as CBlock2;
    }

    public void SetDataAuto(int x, int y, CBlock2 block, BlockInfo info)
    {
        block.Transform.LocalPosition = CellPos(x, y);
        block.SetInfo(info);
        block.canMove = info.canMove;
        block.canMerge = info.canMerge;
        var box = block.GetComponent<BoxCollider2D>();
        if (box != null) box.Size = new Vector2(BoxSize, BoxSize);
        block.SetXYInGrid(x, y);
        if (block.type == CBlock2Type.PlayerShip) block.SceneObject.Name = "PlayerShip";
        AssertBlock(block);
    }

    public void AssertBlock(CBlock2 block)
    {
        if (IsFishBlock(block.type) && !block.canMerge)
            LogStream.Error(string.Format("错误：鱼类方块 {0} 应该可以合并", block.type));
    }
}
