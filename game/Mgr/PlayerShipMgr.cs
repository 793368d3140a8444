/*
 * Keeps one marker on each block that the board reports as a neighbour of the ship. The board's
 * start hands over the grid, any status change hides the markers, and the idle call finds the ship
 * again, rebuilds them and shows them. Markers are thus never moved along with the ship, only
 * destroyed and made anew.
 */
using Engine.Scene;

namespace Game;

/// <summary>Marks the cells the ship can move to whenever the board rests; hides the marks while it works.</summary>
public sealed class PlayerShipMgr : Component
{
    public string markerTemplate = CanMoveBlockLocker.TemplatePath;
    public readonly List<CanMoveBlockLocker> canMoveLocker = new();
    public BlockGrid? grid;
    public CBlock2? playerBlock;

    public CBlock2? GetPlayerBlock(BlockGrid board) => board.FindFirstBlockByType(CBlock2Type.PlayerShip);

    public void ShowCanMoverBlock(BlockGrid board, CBlock2? ship)
    {
        // Runs before the null check, so a board without a ship ends with no markers rather than
        // old ones.
        DestroyMarkers();
        if (ship == null) return;
        board.GetNeighborBlocksB(ship, 1, out var around);
        for (var i = 0; i < around.Count; i++)
        {
            var b = around[i];
            var o = Templates.Instantiate(markerTemplate, b.Transform.Position, board.Transform);
            var m = o.GetComponent<CanMoveBlockLocker>()!;
            m.SetBlock(b);
            // Sharing the block's parent and local position puts the marker exactly on the block,
            // even if that parent is moved or scaled.
            m.SetPos(b.Transform.Parent ?? board.Transform, b.Transform.LocalPosition);
            canMoveLocker.Add(m);
        }
    }

    public void Show(bool v)
    {
        for (var i = 0; i < canMoveLocker.Count; i++)
        {
            var m = canMoveLocker[i];
            if (m != null && !m.SceneObject.IsDestroyed) m.SceneObject.SetActive(v);
        }
    }

    /// <summary>
    /// Without a grid this does nothing, so OnGridStartHandler has to come first.
    /// </summary>
    public void Reset()
    {
        if (grid == null) return;
        playerBlock = GetPlayerBlock(grid);
        ShowCanMoverBlock(grid, playerBlock);
    }

    public void StopAndClear()
    {
        DestroyMarkers();
        playerBlock = null;
    }

    private void DestroyMarkers()
    {
        for (var i = 0; i < canMoveLocker.Count; i++)
        {
            var m = canMoveLocker[i];
            // Removed immediately, so old markers are gone before ShowCanMoverBlock places new
            // ones in the same call.
            if (m != null && !m.SceneObject.IsDestroyed) SceneObject.DestroyImmediate(m.SceneObject);
        }
        canMoveLocker.Clear();
    }

    public void OnGridStartHandler(BlockGrid board) => grid = board;

    public void OnStatusChangedHandler(BlockGridStatus oldStatus, BlockGridStatus newStatus) => Show(false);

    public void OnIdleTimeHandler()
    {
        Reset();
        Show(true);
    }

    public void OnPlayerBlockSwapHandler(CBlock2 block, int x, int y) { }
}
