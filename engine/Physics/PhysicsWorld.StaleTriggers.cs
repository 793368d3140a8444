namespace Engine.Physics;

// Triggers without a rigid body (fish, pickups and zones that code moves every frame) are matched by the world
// itself after each step, from their own shapes, so the library needs their poses only for queries. Moving
// them in the library every step would cost a broadphase update each; instead a moved one is marked, taken out
// of the library's broadphase (where every moving body would keep meeting it at its old place), and handed its
// pose and put back when a query that can see it runs (queries that skip triggers or its layer leave it).
public sealed partial class PhysicsWorld
{
    private readonly List<Collider2D> _staleTriggers = new();

    private void MarkStale(Collider2D c)
    {
        if (c.TreeStale) return;
        c.TreeStale = true;
        _staleTriggers.Add(c);
        // The library makes no contacts for triggers (the world does), so none ends here.
        if (c.Rb == null && c.OwnBody != null) c.OwnBody.Enabled = false;
    }

    // Back in the broadphase, where its pose was just put.
    private static void Unstale(Collider2D c)
    {
        if (c.Rb == null && c.OwnBody is { Enabled: false } b) b.Enabled = true;
    }

    // A collider leaving the world leaves the list too: a destroyed one would otherwise stay there, with its
    // whole scene, until the next query that looks at triggers.
    private void ForgetStale(Collider2D c)
    {
        if (!c.TreeStale) return;
        c.TreeStale = false;
        Unstale(c);
        int i = _staleTriggers.LastIndexOf(c);
        if (i < 0) return;
        int last = _staleTriggers.Count - 1;
        _staleTriggers[i] = _staleTriggers[last];
        _staleTriggers.RemoveAt(last);
    }

    private void FlushStaleTriggers(int layerMask)
    {
        if (_staleTriggers.Count == 0) return;
        for (int i = _staleTriggers.Count - 1; i >= 0; i--)
        {
            var c = _staleTriggers[i];
            bool live = c.ListIndex >= 0 && c.Fixture?.Body != null && c.SceneObject != null;
            if (live && ((1 << c.SceneObject!.Layer) & layerMask) == 0) continue;
            c.TreeStale = false;
            int last = _staleTriggers.Count - 1;
            _staleTriggers[i] = _staleTriggers[last];
            _staleTriggers.RemoveAt(last);
            if (!live) continue;
            UpdateGeometry(c);
            Unstale(c);
        }
    }
}
