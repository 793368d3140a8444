using System.Numerics;
using Engine.Scene;

namespace Game;

/// <summary>
/// The clouds of the current sea map, one per cloud worker the world owns. Every board start clears their
/// locks; stopping the board takes them off the sea map, so clouds never pile up from visit to visit.
/// </summary>
public class CloudMgr : Component
{
    public BlockGrid? grid;
    public readonly List<CloudLocker> lockerList = new();

    public void AddCloudLocker(CloudLocker locker) => lockerList.Add(locker);

    public virtual void Reset()
    {
        for (var i = 0; i < lockerList.Count; i++)
            if (lockerList[i] != null && !lockerList[i].IsDestroyed) lockerList[i].ResetLocker(false);
    }

    public virtual void Stop()
    {
        Reset();
        // The clouds were made for this visit; the next visit makes its own.
        for (var i = 0; i < lockerList.Count; i++)
            if (lockerList[i] != null && !lockerList[i].IsDestroyed) SceneObject.Destroy(lockerList[i].SceneObject);
        lockerList.Clear();
    }

    public void OnStatusChangedHandler(BlockGridStatus oldStatus, BlockGridStatus newStatus) { }

    public void OnPlayerBlockSwapHandler(CBlock2 block, int x, int y) { }

    public void OnGridStartHandler(BlockGrid board)
    {
        grid = board;
        Reset();
    }

    /// <summary>
    /// The sea map's entry step: one cloud per cloud worker the world owns, from the worker's template, in a
    /// row just below the board.
    /// </summary>
    public void PlaceWorkerClouds(ApplicaitonSerivce app, Transform? parent)
    {
        var workers = app.GetAllCloudWorkerVoList();
        var n = 0;
        for (var i = 0; i < workers.Count; i++)
        {
            var w = workers[i];
            if (!w.has || string.IsNullOrEmpty(w.prefab)) continue;
            CloudLocker.EnsureTemplate(w.prefab, w.icon);
            var below = grid == null ? -6f : grid.Transform.Position.Y - grid.height * grid.BoxSize / 2f - 1.3f;
            var x = grid == null ? 0f : grid.Transform.Position.X - grid.BoxSize / 2f;
            var o = Templates.Instantiate(w.prefab, new Vector3(x - 3f + 3f * n, below - (n % 2) * 0.3f, 0), parent);
            var locker = o.GetComponent<CloudLocker>();
            if (locker == null) continue;
            AddCloudLocker(locker);
            n++;
        }
    }
}
