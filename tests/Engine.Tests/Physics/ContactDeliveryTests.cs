using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

/// <summary>Who receives a contact report when the components of an object change around it.</summary>
public class ContactDeliveryTests : PhysicsTestBase
{
    [Fact]
    public void HandlersAddedOrRemovedBetweenStepsAreHeardOrSilent()
    {
        var (zone, col) = Wall("zone", 0, 0, 2, 2);
        col.IsTrigger = true;
        var first = zone.AddComponent<ContactRecorder>();
        Ball("ball", 0, 0, 0.25f);
        Phys.Step(0.02f);
        Assert.Equal(new[] { "T:Enter:ball" }, first.Events);

        var late = zone.AddComponent<ContactRecorder>();
        Phys.Step(0.02f);
        Assert.Equal(new[] { "T:Stay:ball" }, late.Events);

        SceneObject.Destroy(first);
        Host.Frame();
        int firstHeard = first.Events.Count, lateHeard = late.Events.Count;
        Phys.Step(0.02f);
        Assert.Equal(firstHeard, first.Events.Count);
        Assert.Equal(lateHeard + 1, late.Events.Count);
    }

    [Fact]
    public void HandlerAddedDuringAReportHearsTheSameReport()
    {
        var (zone, col) = Wall("zone", 0, 0, 2, 2);
        col.IsTrigger = true;
        var adder = zone.AddComponent<AddsRecorderOnEnter>();
        Ball("ball", 0, 0, 0.25f);

        Phys.Step(0.02f);

        Assert.NotNull(adder.Added);
        Assert.Equal(new[] { "T:Enter:ball" }, adder.Added!.Events);
        Phys.Step(0.02f);
        Assert.Equal(new[] { "T:Enter:ball", "T:Stay:ball" }, adder.Added.Events);
    }

    /// <summary>Adds a recorder beside itself when something enters; its stay callback is left empty.</summary>
    private sealed class AddsRecorderOnEnter : Component, ITriggerHandler2D
    {
        public ContactRecorder? Added;
        public void OnTriggerEnter2D(Collider2D other) => Added ??= SceneObject.AddComponent<ContactRecorder>();
        public void OnTriggerStay2D(Collider2D other) { }
        public void OnTriggerExit2D(Collider2D other) { }
    }
}
