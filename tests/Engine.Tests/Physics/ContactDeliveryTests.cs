/*
 * Pins which components hear a contact, and with what values. The first tests run the world with
 * Phys.Step and read the strings a ContactRecorder collects, so pairs begin, stay and end as the
 * simulation finds them. The later ones build a ContactEvent by hand and pass it to their own
 * ContactDelivery, so the fields of the event decide what is heard and no step is needed. The
 * private components are handlers whose callbacks are filled in, left empty or throwing, since
 * WantsStay answers by whether a stay callback leads to any work.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

/// <summary>Who receives a contact report handed to ContactDelivery, and when the components of an object change around it.</summary>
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

        // The ball is already inside when this recorder arrives, so its first report is a stay: an
        // enter that has passed is not replayed for late handlers.
        var late = zone.AddComponent<ContactRecorder>();
        Phys.Step(0.02f);
        Assert.Equal(new[] { "T:Stay:ball" }, late.Events);

        SceneObject.Destroy(first);
        Host.Frame();
        // Counted only after the frame that follows Destroy, so that nothing the removal itself
        // causes is mistaken for a report of the step below.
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
        // The recorder did not exist when the step began. Holding the enter shows that the running
        // report also reaches handlers added during it, and a single entry shows that it is not
        // delivered twice.
        Assert.Equal(new[] { "T:Enter:ball" }, adder.Added!.Events);
        Phys.Step(0.02f);
        Assert.Equal(new[] { "T:Enter:ball", "T:Stay:ball" }, adder.Added.Events);
    }

    [Fact]
    public void APairEndedByAnEarlierStayReportGetsNoStay()
    {
        var (zone, col) = Wall("zone", 0, 0, 2, 2);
        col.IsTrigger = true;
        var rec = zone.AddComponent<ContactRecorder>();
        var ender = zone.AddComponent<DisablesOtherOnStay>();
        // Radius 0.25 at x = -0.3 and x = 0.3 leaves a gap of 0.1 between the balls, so each
        // touches the zone but not the other, and the zone's two pairs are the only ones.
        var a = Ball("a", -0.3f, 0, 0.25f).col;
        var b = Ball("b", 0.3f, 0, 0.25f).col;
        // Has to be set before the second step, which brings the first stay: the callback would
        // otherwise dereference a null collider.
        ender.Pair = (a, b);
        Phys.Step(0.02f);
        Phys.Step(0.02f);

        // Two enters from the first step, then one stay and the exit caused by switching off the
        // other ball inside that stay. A fifth event would mean that the ended pair still got its
        // stay.
        Assert.Equal(4, rec.Events.Count);
        var stayed = rec.Events[2];
        Assert.StartsWith("T:Stay:", stayed);
        // Either ball may be reported first, so the expected exit is worked out from whichever
        // stay came: a stay for a means that b was switched off.
        Assert.Equal(stayed == "T:Stay:a" ? "T:Exit:b" : "T:Exit:a", rec.Events[3]);
        Assert.Equal(1, Phys.ContactPairCount);
    }

    /// <summary>At the first stay report, switches off the collider of the other of its two balls.</summary>
    private sealed class DisablesOtherOnStay : Component, ITriggerHandler2D
    {
        public (Collider2D A, Collider2D B) Pair;
        private bool _done;
        public void OnTriggerEnter2D(Collider2D other) { }
        public void OnTriggerStay2D(Collider2D other)
        {
            // Acts on one stay only. If the ended pair were still reported, a second run would
            // switch off the remaining ball too and blur what the test shows.
            if (_done) return;
            _done = true;
            (other == Pair.A ? Pair.B : Pair.A).Enabled = false;
        }
        public void OnTriggerExit2D(Collider2D other) { }
    }

    /// <summary>Adds a recorder beside itself when something enters; its stay callback is left empty.</summary>
    private sealed class AddsRecorderOnEnter : Component, ITriggerHandler2D
    {
        public ContactRecorder? Added;
        /// <summary>
        /// The null check keeps it to one recorder however many objects enter, so Added stays the
        /// one that was made during the first report.
        /// </summary>
        public void OnTriggerEnter2D(Collider2D other) => Added ??= SceneObject.AddComponent<ContactRecorder>();
        public void OnTriggerStay2D(Collider2D other) { }
        public void OnTriggerExit2D(Collider2D other) { }
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no delivery state passes from one
    /// test to another. It is also separate from the physics world that the stepping tests use.
    /// </summary>
    private readonly ContactDelivery _delivery = new();

    private sealed class EnterOnly : Component, ITriggerHandler2D
    {
        /// <summary>
        /// Goes up once per enter, so the value 1 after an enter and a stay shows that the enter
        /// came through exactly once.
        /// </summary>
        public int Enters;
        public void OnTriggerEnter2D(Collider2D other) => Enters++;
        public void OnTriggerStay2D(Collider2D other) { }
        public void OnTriggerExit2D(Collider2D other) { }
    }

    private sealed class ThrowsOnEnter : Component, ITriggerHandler2D
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("enter failed");
        /// <summary>
        /// Throws on stay as well as on enter, so delivering both phases must leave two logged
        /// exceptions. Having a body, this callback also counts as wanting stays.
        /// </summary>
        public void OnTriggerStay2D(Collider2D other) => throw new InvalidOperationException("stay failed");
        public void OnTriggerExit2D(Collider2D other) { }
    }

    [Fact]
    public void ACollisionReachesBothSidesAndTheBodysObjectWithTheNormalTowardEach()
    {
        var ship = Obj("ship", 0, 0);
        ship.AddComponent<Rigidbody2D>().Velocity = new Vector2(3, 0);
        var shipHears = ship.AddComponent<ContactRecorder>();
        // The collider sits on the child and the body on its parent. A contact of the hull
        // therefore has two listeners on one side: the collider's own object and the object that
        // carries the body.
        var hull = Obj("hull", 0, 0);
        hull.Transform.SetParent(ship.Transform);
        var hullCol = hull.AddComponent<CircleCollider2D>();
        var hullHears = hull.AddComponent<ContactRecorder>();
        var (rock, rockCol) = Wall("rock", 1, 0, 1, 1);
        var rockHears = rock.AddComponent<ContactRecorder>();

        // The normal runs from A toward B. B hears it as it is and A hears it negated, so each
        // receiver gets a normal that points toward itself.
        var e = new ContactEvent { A = hullCol, B = rockCol, Phase = ContactPhase.Enter, Count = 1, Normal = Vector2.UnitX, P0 = new Vector2(0.5f, 0) };
        _delivery.Deliver(e);

        Assert.Equal(new[] { "C:Enter:rock" }, hullHears.Events);
        Assert.Equal(new[] { "C:Enter:rock" }, shipHears.Events);
        Assert.Equal(new[] { "C:Enter:hull" }, rockHears.Events);
        Assert.Equal(-Vector2.UnitX, hullHears.LastNormal);
        Assert.Equal(Vector2.UnitX, rockHears.LastNormal);
        Assert.Equal(new Vector2(0.5f, 0), rockHears.LastPoint);
        // Relative velocity is the other side's minus the receiver's own: 0 - 3 = -3 for the hull,
        // which moves with the ship's body, and 3 - 0 = 3 for the resting rock.
        Assert.Equal(new Vector2(-3, 0), hullHears.LastRelativeVelocity);
        Assert.Equal(new Vector2(3, 0), rockHears.LastRelativeVelocity);

        _delivery.Deliver(e with { Phase = ContactPhase.Exit });
        Assert.Equal("C:Exit:rock", hullHears.Events[^1]);
        // The copied event still has Count = 1, yet the exit is heard with no points: the phase
        // overrules the count.
        Assert.Equal(0, hullHears.LastCount);
    }

    [Fact]
    public void AStayPassesHandlersWithEmptyStaysAndAThrowingHandlerIsLoggedWhileTheRestHear()
    {
        ExpectLoggedExceptions();
        var (zone, zoneCol) = Wall("zone", 0, 0, 2, 2);
        zoneCol.IsTrigger = true;
        var enterOnly = zone.AddComponent<EnterOnly>();
        var ball = Ball("ball", 0, 0, 0.25f).col;
        Assert.False(ContactDelivery.WantsStay(zoneCol, trigger: true));

        // Added ahead of the recorder. With handlers called in that order, an exception that
        // stopped the delivery would leave the recorder's list empty.
        zone.AddComponent<ThrowsOnEnter>();
        var rec = zone.AddComponent<ContactRecorder>();
        Assert.True(ContactDelivery.WantsStay(zoneCol, trigger: true));
        // The question is asked per collider: the ball has no handler of its own, so the zone's
        // wish for stays does not count for it.
        Assert.False(ContactDelivery.WantsStay(ball, trigger: true));

        var e = new ContactEvent { A = zoneCol, B = ball, Phase = ContactPhase.Enter, Trigger = true };
        _delivery.Deliver(e);
        _delivery.Deliver(e with { Phase = ContactPhase.Stay });

        Assert.Equal(1, enterOnly.Enters);
        Assert.Equal(new[] { "T:Enter:ball", "T:Stay:ball" }, rec.Events);
        Assert.Equal(2, Logs.Count(l => l.Type == LogType.Exception));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStayHandedToAnOverridableHookIsWantedOnlyWhereTheHookIsFilledIn(bool filled)
    {
        var (zone, zoneCol) = Wall("zone", 0, 0, 2, 2);
        zoneCol.IsTrigger = true;
        // Both kinds inherit the same stay callbacks, which do contain a call. Looking at the
        // callback alone would give the same answer for both, so the answer must follow the call
        // to the override of Staying.
        HookBase hook = filled ? zone.AddComponent<HookFilledIn>() : zone.AddComponent<HookLeftEmpty>();
        var ball = Ball("ball", 0, 0, 0.25f).col;

        Assert.Equal(filled, ContactDelivery.WantsStay(zoneCol, trigger: true));
        Assert.Equal(filled, ContactDelivery.WantsStay(zoneCol, trigger: false));
        var e = new ContactEvent { A = zoneCol, B = ball, Phase = ContactPhase.Stay, Trigger = true };
        _delivery.Deliver(e);
        _delivery.Deliver(e with { Trigger = false, Count = 1, Normal = Vector2.UnitX });
        // One entry from the trigger stay and one from the collision stay. With the empty hook the
        // list stays empty whether or not the callback was run.
        Assert.Equal(filled ? new[] { "ball", "ball" } : Array.Empty<string>(), hook.Stayed);
    }

    [Fact]
    public void EachPhaseReachesOnlyTheHandlersThatFillItsCallbackIn()
    {
        var (zone, zoneCol) = Wall("zone", 0, 0, 2, 2);
        var enters = zone.AddComponent<EntersOnly>();
        var exits = zone.AddComponent<ExitsOnly>();
        var ball = Ball("ball", 0, 0, 0.25f).col;

        // Six events in all, triggers first, which is why the T entry precedes the C entry in both
        // expected lists.
        foreach (bool trigger in new[] { true, false })
            foreach (var phase in new[] { ContactPhase.Enter, ContactPhase.Stay, ContactPhase.Exit })
                _delivery.Deliver(new ContactEvent { A = zoneCol, B = ball, Phase = phase, Trigger = trigger, Count = 1, Normal = Vector2.UnitX });

        Assert.Equal(new[] { "T:Enter", "C:Enter" }, enters.Heard);
        Assert.Equal(new[] { "T:Exit", "C:Exit" }, exits.Heard);
    }

    /// <summary>Fills in only the enter callbacks.</summary>
    private sealed class EntersOnly : Component, ITriggerHandler2D, ICollisionHandler2D
    {
        public readonly List<string> Heard = new();
        public void OnTriggerEnter2D(Collider2D other) => Heard.Add("T:Enter");
        public void OnTriggerStay2D(Collider2D other) { }
        public void OnTriggerExit2D(Collider2D other) { }
        public void OnCollisionEnter2D(Collision2D collision) => Heard.Add("C:Enter");
        public void OnCollisionStay2D(Collision2D collision) { }
        public void OnCollisionExit2D(Collision2D collision) { }
    }

    /// <summary>Fills in only the exit callbacks, each by handing the other party on to a method of its own.</summary>
    private sealed class ExitsOnly : Component, ITriggerHandler2D, ICollisionHandler2D
    {
        public readonly List<string> Heard = new();
        public void OnTriggerEnter2D(Collider2D other) { }
        public void OnTriggerStay2D(Collider2D other) { }
        public void OnTriggerExit2D(Collider2D other) => Left(other.SceneObject, "T:Exit");
        public void OnCollisionEnter2D(Collision2D collision) { }
        public void OnCollisionStay2D(Collision2D collision) { }
        public void OnCollisionExit2D(Collision2D collision) => Left(collision.SceneObject, "C:Exit");
        /// <summary>
        /// Records only if the other object is still there, so an exit delivered without its other
        /// party would show as a missing entry.
        /// </summary>
        private void Left(SceneObject other, string what) { if (other != null) Heard.Add(what); }
    }

    /// <summary>Hands both stay reports on to a hook that does nothing unless a subclass fills it in.</summary>
    private abstract class HookBase : Component, ITriggerHandler2D, ICollisionHandler2D
    {
        public readonly List<string> Stayed = new();
        public void OnTriggerEnter2D(Collider2D other) { }
        public void OnTriggerStay2D(Collider2D other) => Staying(other.SceneObject);
        public void OnTriggerExit2D(Collider2D other) { }
        public void OnCollisionEnter2D(Collision2D collision) { }
        public void OnCollisionStay2D(Collision2D collision) => Staying(collision.SceneObject);
        public void OnCollisionExit2D(Collision2D collision) { }
        protected virtual void Staying(SceneObject other) { }
    }

    /// <summary>
    /// Inherits the empty Staying, so its stay callbacks run without effect; this is the case where
    /// WantsStay must answer false.
    /// </summary>
    private sealed class HookLeftEmpty : HookBase { }

    private sealed class HookFilledIn : HookBase
    {
        protected override void Staying(SceneObject other) => Stayed.Add(other.Name);
    }
}
