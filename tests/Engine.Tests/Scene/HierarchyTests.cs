/*
 * Checks how the scene tree answers searches, reparenting, activation and change tracking. Each
 * test builds a small tree of SceneObjects, changes it through transforms, active flags or
 * destruction, then compares query results, poses, the hook log or version numbers with
 * hand-worked values. Probes write to the Log inherited from the base class, so the order of its
 * entries is part of what is checked. Creation order matters too, because it sets the order of
 * siblings and roots that the assertions rely on.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Scene;

public class HierarchyTests : HostTestBase
{
    private Probe Add(SceneObject o, string id) => (Probe)o.AddComponent(new Probe(Log, id));

    private static string Ids(IEnumerable<Probe> probes) => string.Join(",", probes.Select(p => p.Id));

    [Fact]
    public void Queries_WalkDepthFirstParentsFirst_AndIncludeInactiveOnlyWhenAsked()
    {
        var r = new SceneObject("r");
        var a = new SceneObject("a", r.Transform);
        var a1 = new SceneObject("a1", a.Transform);
        var b = new SceneObject("b", r.Transform);
        var b1 = new SceneObject("b1", b.Transform);
        var r2 = new SceneObject("r2");
        foreach (var (o, id) in new[] { (r, "r"), (a, "a"), (a1, "a1"), (b, "b"), (b1, "b1"), (r2, "r2") }) Add(o, id);
        // Two ways to be inactive: a1 through its own flag, and b1 only because its parent b is
        // off. The default search must drop both, which leaves r, a and r2.
        a1.SetActive(false);
        b.SetActive(false);

        Assert.Equal("r,a,a1,b,b1,r2", Ids(World.FindAll<Probe>(includeInactive: true)));
        Assert.Equal("r,a,r2", Ids(World.FindAll<Probe>()));
        Assert.Equal("r,a,a1,b,b1", Ids(r.GetComponentsInChildren<Probe>(includeInactive: true)));
        Assert.Equal("b", b.GetComponentInChildren<Probe>(includeInactive: true)!.Id);
        // The search starts at b itself, so its own probe is skipped as inactive and b1 below it
        // is skipped as well.
        Assert.Null(b.GetComponentInChildren<Probe>());
        Assert.Null(World.Find("b1"));
        Assert.Same(b1, World.Find("b1", includeInactive: true));
        // The upward search also starts at the object itself, and it finds the probe here although
        // b1 is inactive in the hierarchy.
        Assert.Equal("b1", b1.GetComponentInParent<Probe>()!.Id);

        // Moving b ahead of a carries b1 along, so the walk now yields b,b1 before a,a1.
        b.Transform.SetSiblingIndex(0);
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        Assert.Equal("r,b,b1,a,a1,r2", Ids(World.FindAll<Probe>(includeInactive: true)));
        // Roots are ordered like siblings: r2 has no parent, yet it can be moved ahead of r and
        // becomes the first hit.
        r2.Transform.SetAsFirstSibling();
        Assert.Equal("r2", World.FindFirst<Probe>()!.Id);
    }

    [Fact]
    public void Find_SkipsAnInactiveNamesakeAndFindsTheActiveOneAfterIt()
    {
        // The inactive panel is created first, so the walk meets it before the active one. A
        // search that gave up at the first matching name would return null.
        var hidden = new SceneObject("panel");
        hidden.SetActive(false);
        var holder = new SceneObject("holder");
        var shown = new SceneObject("panel", holder.Transform);
        shown.Tag = "UI";
        Assert.Same(shown, World.Find("panel"));
        Assert.Same(hidden, World.Find("panel", includeInactive: true));
        Assert.Same(shown, World.FindWithTag("UI"));
        Assert.Equal(new[] { shown }, World.FindAllWithTag("UI"));
    }

    [Fact]
    public void SetParent_MovesBetweenRoots_KeepingWorldPoseOrLocalValues()
    {
        var left = new SceneObject("left");
        left.Transform.Position = new Vector3(10, 0, 0);
        var right = new SceneObject("right");
        right.Transform.Position = new Vector3(0, 5, 0);
        right.Transform.LocalScale = new Vector3(2, 2, 1);
        var item = new SceneObject("item", left.Transform);
        item.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The world pose stays by default: 10 + 1 = 11 on x. Under right, at (0, 5, 0) with scale
        // 2, the local position becomes (11 - 0) / 2 = 5.5 and (0 - 5) / 2 = -2.5.
        item.Transform.SetParent(right.Transform);
        Assert.Equal(new Vector3(11, 0, 0), item.Transform.Position);
        Assert.Equal(new Vector3(5.5f, -2.5f, 0), item.Transform.LocalPosition);
        Assert.Equal(0, left.Transform.ChildCount);

        // With the flag off the local numbers are carried over untouched, so it is the world
        // position that shifts.
        item.Transform.SetParent(left.Transform, worldPositionStays: false);
        Assert.Equal(new Vector3(5.5f, -2.5f, 0), item.Transform.LocalPosition);

        // A null parent makes the item a root, appended after left and right, hence sibling index
        // 2.
        item.Transform.SetParent(null);
        Assert.Equal(new[] { left, right, item }, World.Roots);
        Assert.Equal(2, item.Transform.GetSiblingIndex());

        // A root other than the newest leaves the roots alone; the others keep their order.
        right.Transform.SetParent(item.Transform);
        Assert.Equal(new[] { left, item }, World.Roots);
        Assert.Throws<InvalidOperationException>(() => left.Transform.SetParent(left.Transform));
    }

    [Fact]
    public void MovingUnderAnInactiveParent_DisablesAtOnce_AndMovingBackEnables()
    {
        var off = new SceneObject("off");
        off.SetActive(false);
        var item = new SceneObject("item");
        // The probe wakes here on an active root. Clearing the log afterwards leaves only the
        // entries that reparenting causes.
        Add(item, "i");
        Log.Clear();

        item.Transform.SetParent(off.Transform);
        Assert.Equal(new[] { "i.OnDisable" }, Log);
        // The item's own flag was never changed, so leaving the inactive parent is enough to
        // enable it. Awake is not repeated.
        item.Transform.SetParent(null);
        Assert.Equal(new[] { "i.OnDisable", "i.OnEnable" }, Log);
    }

    [Fact]
    public void BatchedActivation_WakesTheTreeOnceComplete()
    {
        SceneObject root;
        // Hooks are held back until the using block ends, then run parents first. The root's Awake
        // therefore counts 1 child, although the child is created after the root's probe was
        // added.
        using (World.BatchActivation())
        {
            root = new SceneObject("root");
            Add(root, "r").OnAwake = p => Log.Add("children: " + p.Transform.ChildCount);
            var child = new SceneObject("child", root.Transform);
            Add(child, "c");
            Assert.Empty(Log);
        }
        Assert.Equal(new[] { "r.Awake", "children: 1", "r.OnEnable", "c.Awake", "c.OnEnable" }, Log);
    }

    // What a cached walk of a subtree's components must notice. Each change is seen from the subtree's top ("unit")
    // and from above it ("holder").
    public static TheoryData<string> StructureChanges => new()
    {
        "component added", "component destroyed", "child added", "child moved out", "child destroyed",
        "grandchild's component added", "grandchild destroyed", "children reordered",
    };

    [Theory]
    [MemberData(nameof(StructureChanges))]
    public void StructureVersion_MovesOnTheSubtreeAndAboveItWhenAPartOrObjectComesGoesOrIsReordered(string change)
    {
        var holder = new SceneObject("holder");
        var unit = new SceneObject("unit", holder.Transform);
        var child = new SceneObject("child", unit.Transform);
        var second = new SceneObject("second", unit.Transform);
        var grandchild = new SceneObject("grandchild", child.Transform);
        var part = Add(child, "part");
        var elsewhere = new SceneObject("elsewhere");
        // The versions are read only after the whole tree stands, since building it changes them
        // as well.
        var (u, h) = (unit.Transform.StructureVersion, holder.Transform.StructureVersion);

        switch (change)
        {
            case "component added": Add(unit, "new"); break;
            case "component destroyed": SceneObject.Destroy(part); break;
            case "child added": _ = new SceneObject("new", unit.Transform); break;
            // The new parent lies outside holder, so both watched objects lose a part of their
            // subtree.
            case "child moved out": second.Transform.SetParent(elsewhere.Transform); break;
            case "child destroyed": SceneObject.Destroy(second); break;
            case "grandchild's component added": Add(grandchild, "new"); break;
            case "grandchild destroyed": SceneObject.Destroy(grandchild); break;
            // second was created after child, so moving it to the front is a real change of order.
            case "children reordered": second.Transform.SetAsFirstSibling(); break;
        }
        // Destroy only queues the removal. Without this flush the three destroy cases would
        // compare versions before anything had left the tree.
        World.FlushDestroys();

        Assert.NotEqual(u, unit.Transform.StructureVersion);
        Assert.NotEqual(h, holder.Transform.StructureVersion);
    }

    /// <summary>
    /// The counterpart of the test above: changes that leave the set and order of objects and
    /// components below unit alone must not move its version, or a cached walk would be rebuilt for
    /// nothing.
    /// </summary>
    [Fact]
    public void StructureVersion_HoldsThroughPosesActivityEnablingAndTheSubtreeItselfChangingParent()
    {
        var unit = new SceneObject("unit");
        var child = new SceneObject("child", unit.Transform);
        var part = Add(child, "part");
        var parkedUnder = new SceneObject("park");
        var before = unit.Transform.StructureVersion;

        unit.Transform.Position = new Vector3(3, 4, 0);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        child.SetActive(false);
        unit.SetActive(false);
        // This changes the children of park, not what lies below unit, so the version read on unit
        // itself must hold.
        unit.Transform.SetParent(parkedUnder.Transform);
        unit.SetActive(true);
        child.SetActive(true);
        part.Enabled = false;
        unit.Transform.SetParent(null);

        Assert.Equal(before, unit.Transform.StructureVersion);
    }
}
