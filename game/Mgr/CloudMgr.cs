using Engine.Scene;

namespace Game;

/// <summary>The clouds over the sea map: cloud workers that lock and act on board cells.</summary>
public partial class CloudMgr : Component
{
    public BlockGrid? grid;

    public virtual void Reset() { }

    public virtual void Stop() { }

    public void OnStatusChangedHandler(BlockGridStatus oldStatus, BlockGridStatus newStatus) { }

    public void OnPlayerBlockSwapHandler(CBlock2 block, int x, int y) { }

    public void OnGridStartHandler(BlockGrid board) => grid = board;
}
