/*
 * Checks how the world calls its components' frame hooks: in enable order, past hooks that throw,
 * and correctly while components are switched on and off. Probe components write their name and
 * hook to a journal, often a shared one, so its entries show the order of calls across objects.
 * The tests step the host by single frames and compare the journal, the logged exceptions and the
 * count of live components.
 */
using Engine.Scene;
using Engine.Testing;

namespace Engine.Tests.Scene;

public sealed class FramePassTests : EngineTest
{
    public FramePassTests() : base(NoModules) { }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Filled in only after AddComponent returns, so it must be set before the first frame runs
        /// a hook.
        /// </summary>
        public List<string> Journal = null!;
        public bool Throws;
        public Action? OnUpdate;
        protected internal override void Update()
        {
            Journal.Add(Name + " update");
            OnUpdate?.Invoke();
            // Thrown after the journal entry, so a failing probe still shows that it was called.
            if (Throws) throw new InvalidOperationException(Name + " broke");
        }
        protected internal override void LateUpdate() => Journal.Add(Name + " late");
        protected internal override void FixedUpdate() { if (Throws) throw new InvalidOperationException(Name + " fixed broke"); }
    }

    /// <summary>
    /// Each probe gets an object of its own, and the order of calls here is the enable order the
    /// tests expect.
    /// </summary>
    private Probe Add(string name, List<string> journal, bool throws = false)
    {
        var p = new SceneObject(name).AddComponent<Probe>();
        p.Journal = journal;
        p.Throws = throws;
        return p;
    }

    /// <summary>
    /// The failing probe is the first, the middle and the last in turn, so resuming is tried at
    /// both ends of the list.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AThrowingHookIsLoggedAndThePassResumesAfterIt(int failing)
    {
        // Has to come before the frame that raises them. The probe throws in both FixedUpdate and
        // Update, and both messages are looked for below.
        ExpectLoggedExceptions();
        var journal = new List<string>();
        for (int i = 0; i < 3; i++) Add("c" + i, journal, throws: i == failing);
        Host.Frame(0.02);
        Assert.Equal(new[] { "c0 update", "c1 update", "c2 update", "c0 late", "c1 late", "c2 late" }, journal);
        Assert.Contains(Logs.Exceptions, e => e.Contains($"c{failing} broke"));
        Assert.Contains(Logs.Exceptions, e => e.Contains($"c{failing} fixed broke"));
        journal.Clear();
        Host.Frame(0.02); // and again next frame: one failing component never stops the others
        // Three updates and three late updates: the failing probe is called again and not dropped.
        Assert.Equal(6, journal.Count);
    }

    [Fact]
    public void AComponentDisabledDuringAPassThatGrewTheListIsNotCalled()
    {
        var journal = new List<string>();
        var first = Add("first", journal);
        var victim = Add("victim", journal);
        // Enabling many components from a hook grows the live list mid-pass; the victim is disabled after that.
        first.OnUpdate = () =>
        {
            var crowd = new SceneObject("crowd");
            // Each of these gets a journal of its own, so hooks that run on them leave no entries
            // in the one being checked.
            for (int i = 0; i < 200; i++) crowd.AddComponent<Probe>().Journal = new List<string>();
            victim.Enabled = false;
            // Makes this happen once; otherwise each later update would add another 200
            // components.
            first.OnUpdate = null;
        };
        Host.Frame();
        Assert.Equal(new[] { "first update", "first late" }, journal);
        // The first probe, the victim and the crowd of 200 make 202, less the disabled victim.
        Assert.Equal(202 - 1, World.LiveComponentCount);
    }

    private class LateOnly : Component
    {
        public readonly List<string> Journal = new();
        protected internal override void LateUpdate() => Journal.Add(Name + " late");
    }

    /// <summary>
    /// Overrides no frame hook itself, so its LateUpdate is found only if inherited overrides are
    /// looked at as well.
    /// </summary>
    private sealed class InheritsLate : LateOnly
    {
        public override string ToString() => "inherits";
    }

    [Fact]
    public void HooksOverriddenInABaseClassAreCalledInEnableOrderAmongTheOthers()
    {
        var journal = new List<string>();
        Add("a", journal);
        var heir = new SceneObject("heir").AddComponent<InheritsLate>();
        Add("b", journal);
        var late = new SceneObject("late").AddComponent<LateOnly>();

        Host.Frame(0.02);

        // The two late-only components were enabled among the probes but write to journals of
        // their own, so they must leave this order undisturbed.
        Assert.Equal(new[] { "a update", "b update", "a late", "b late" }, journal);
        Assert.Equal(new[] { "heir late" }, heir.Journal);
        Assert.Equal(new[] { "late late" }, late.Journal);
        heir.Enabled = false;
        Host.Frame(0.02);
        Assert.Single(heir.Journal);
        Assert.Equal(2, late.Journal.Count);
    }

    [Fact]
    public void FrameHooksKeepTheirOrderAndReachOnlyEnabledComponentsAcrossCompactions()
    {
        // Pools switch many components off and on: the live lists close their holes now and then, and a
        // component moved by that must still be the one taken out when it is switched off later.
        var journal = new List<string>();
        var probes = new List<Probe>();
        for (int i = 0; i < 300; i++) probes.Add(Add("p" + i, journal));
        // Leaves the 100 multiples of 3 and opens 200 holes in the lists.
        for (int i = 0; i < 300; i++) if (i % 3 != 0) probes[i].Enabled = false;
        Host.Frame(0.02);
        // Takes out the multiples of 6 after a frame has run, leaving 3, 9, 15 and so on up to
        // 297, which makes 50.
        for (int i = 0; i < 300; i += 6) probes[i].Enabled = false;
        probes[1].Enabled = true;
        journal.Clear();
        Host.Frame(0.02);

        var expected = new List<string>();
        for (int i = 3; i < 300; i += 6) expected.Add("p" + i + " update");
        // A component switched on again joins at the end and does not return to its old place, so
        // p1 follows p297 and the total is 51.
        expected.Add("p1 update");
        Assert.Equal(expected, journal.Where(e => e.EndsWith(" update")));
        Assert.Equal(expected.Count, journal.Count(e => e.EndsWith(" late")));
        Assert.Equal(expected.Count, World.LiveComponentCount);
    }
}
