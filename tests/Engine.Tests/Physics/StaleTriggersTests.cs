/*
 * Checks how StaleTriggers takes a moved trigger out of the library, by disabling its own body,
 * and brings it back. Mark takes it out; a Flush whose mask includes its layer poses and enables
 * it, while Forget enables it without posing. The pose callback given here only adds to _posed, so
 * the tests can see which colliders were posed.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Moved triggers out of the library's broadphase until a query that can see them runs.</summary>
public class StaleTriggersTests : PhysicsTestBase
{
    private readonly List<Collider2D> _posed = new();
    private readonly StaleTriggers _stale;

    public StaleTriggersTests() => _stale = new StaleTriggers(_posed.Add);

    private Collider2D Trigger(string name, int layer)
    {
        var col = Wall(name, 0, 0, 1, 1, layer).col;
        col.IsTrigger = true;
        return col;
    }

    [Fact]
    public void AMarkedTriggerIsOutUntilAFlushOnItsLayerPosesItAndPutsItBack()
    {
        var zone = Trigger("zone", 3);

        _stale.Mark(zone);
        // A second mark must not count the trigger twice.
        _stale.Mark(zone);
        Assert.Equal(1, _stale.Count);
        Assert.False(zone.OwnBody!.Enabled);

        // The zone is on layer 3, so a flush for layer 4 leaves it out.
        _stale.Flush(1 << 4);
        Assert.Equal(1, _stale.Count);
        Assert.Empty(_posed);
        Assert.False(zone.OwnBody.Enabled);

        _stale.Flush(1 << 3 | 1 << 4);
        Assert.Equal(0, _stale.Count);
        Assert.Equal(new[] { zone }, _posed);
        Assert.True(zone.OwnBody.Enabled);
        Assert.False(zone.TreeStale);
    }

    [Fact]
    public void AForgottenTriggerIsBackAtOnceAndOneThatLeftTheWorldIsDroppedUnposed()
    {
        var kept = Trigger("kept", 0);
        var forgotten = Trigger("forgotten", 0);
        var gone = Trigger("gone", 0);
        _stale.Mark(kept);
        _stale.Mark(forgotten);
        _stale.Mark(gone);

        _stale.Forget(forgotten);
        // Forgetting again changes nothing.
        _stale.Forget(forgotten);
        Assert.True(forgotten.OwnBody!.Enabled);
        Assert.Equal(2, _stale.Count);

        // An inactive object's trigger leaves the list without being posed.
        gone.SceneObject.SetActive(false);
        _stale.Flush(Physics2D.AllLayers);
        Assert.Equal(new Collider2D[] { kept }, _posed);
        Assert.Equal(0, _stale.Count);
    }
}
