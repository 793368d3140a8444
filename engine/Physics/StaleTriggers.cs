namespace Engine.Physics;

/// <summary>
/// Triggers without a rigid body (fish, pickups and zones that code moves every frame) are matched by the world
/// itself after each step, from their own shapes, so the library needs their poses only for queries. Moving
/// them in the library every step would cost a broadphase update each; instead a moved one is marked, taken out
/// of the library's broadphase (where every moving body would keep meeting it at its old place), and handed its
/// pose and put back when a query that can see it runs (queries that skip triggers or its layer leave it).
/// </summary>
internal sealed class StaleTriggers
{
    private readonly List<Collider2D> _list = new();
    private readonly Action<Collider2D> _putPose;

    /// <param name="putPose">Hands a marked trigger its current pose in the library (while it is still out).</param>
    public StaleTriggers(Action<Collider2D> putPose) => _putPose = putPose;

    /// <summary>Triggers waiting for a query to put them back.</summary>
    public int Count => _list.Count;

    public void Mark(Collider2D c)
    {
        if (c.TreeStale) return;
        c.TreeStale = true;
        _list.Add(c);
        // The library makes no contacts for triggers (the world does), so none ends here.
        if (c.Rb == null && c.OwnBody != null) c.OwnBody.Enabled = false;
    }

    // A collider leaving the world leaves the list too: a destroyed one would otherwise stay there, with its
    // whole scene, until the next query that looks at triggers.
    public void Forget(Collider2D c)
    {
        if (!c.TreeStale) return;
        c.TreeStale = false;
        PutBack(c);
        int i = _list.LastIndexOf(c);
        if (i < 0) return;
        int last = _list.Count - 1;
        _list[i] = _list[last];
        _list.RemoveAt(last);
    }

    /// <summary>Puts back every marked trigger on <paramref name="layerMask"/>, and drops those no longer in a world.</summary>
    public void Flush(int layerMask)
    {
        if (_list.Count == 0) return;
        for (int i = _list.Count - 1; i >= 0; i--)
        {
            var c = _list[i];
            bool live = c.ListIndex >= 0 && c.Fixture?.Body != null && c.SceneObject != null;
            if (live && ((1 << c.SceneObject!.Layer) & layerMask) == 0) continue;
            c.TreeStale = false;
            int last = _list.Count - 1;
            _list[i] = _list[last];
            _list.RemoveAt(last);
            if (!live) continue;
            _putPose(c);
            PutBack(c);
        }
    }

    // Back in the broadphase, where its pose was just put.
    private static void PutBack(Collider2D c)
    {
        if (c.Rb == null && c.OwnBody is { Enabled: false } b) b.Enabled = true;
    }
}
