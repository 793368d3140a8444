/*
 * Pins down when component hooks run and in which order, by comparing the shared Log with an exact
 * list of entries. Tests add Probes, drive time by hand through Host.Frame, and clear the Log
 * between phases so that each assertion covers one phase. Activation, enabling and immediate
 * destruction log their hooks during the call itself, while Start, the updates and queued
 * destruction need a frame to run. Frame lengths are chosen against a fixed step of 0.02 seconds,
 * which decides whether FixedUpdate shows up in a list.
 */
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Scene;

public class LifeCycleTests : HostTestBase
{
    private Probe Add(SceneObject o, string id) => (Probe)o.AddComponent(new Probe(Log, id));

    [Fact]
    public void HooksRunInOrder_AwakeAndEnableAtOnce_StartBeforeTheFirstFixedUpdate()
    {
        var o = new SceneObject("o");
        Add(o, "a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Log);
        Log.Clear();

        // One full step of 0.02 seconds, so exactly one FixedUpdate runs, and Start has to come
        // before it.
        Host.Frame(0.02);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Log);
        Log.Clear();

        Host.Frame(0.01); // half a step: no fixed update
        Assert.Equal(new[] { "a.Update", "a.LateUpdate" }, Log);
    }

    [Fact]
    public void ObjectCreatedInactive_WakesOnActivation_DisabledComponentOnlyAwakes()
    {
        var o = new SceneObject("o");
        // Switching the object off before adding the components keeps even Awake from running.
        o.SetActive(false);
        Add(o, "a");
        var b = Add(o, "b");
        b.Enabled = false;
        Host.Frame(0.01);
        Assert.Empty(Log);

        // Awake depends on the object being active, OnEnable also on the component being enabled.
        // That is why b wakes but gets no OnEnable.
        o.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake" }, Log);
        Log.Clear();

        // Together with the earlier 0.01 this makes 0.011 seconds, still short of a step, so no
        // FixedUpdate appears.
        Host.Frame(0.001);
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, Log);
        Log.Clear();

        // Enabling runs OnEnable inside the setter, but Start waits for the next frame and must
        // come only once.
        b.Enabled = true;
        Assert.Equal(new[] { "b.OnEnable" }, Log);
        Host.Frame();
        Assert.Contains("b.Start", Log);
        Assert.Single(Log, "b.Start");
    }

    [Fact]
    public void ActivatingAParent_WakesTheSubtreeParentsFirst_AndDeactivatingDisablesItAtOnce()
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        var child = new SceneObject("child", root.Transform);
        var grand = new SceneObject("grand", child.Transform);
        Add(root, "r"); Add(child, "c"); Add(grand, "g");
        // ActiveSelf is the object's own flag; ActiveInHierarchy also needs the ancestors to be
        // on. Here only the root is off.
        Assert.False(grand.ActiveInHierarchy);
        Assert.True(grand.ActiveSelf);

        root.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "c.Awake", "c.OnEnable", "g.Awake", "g.OnEnable" }, Log);
        Log.Clear();

        child.SetActive(false);
        Assert.Equal(new[] { "c.OnDisable", "g.OnDisable" }, Log);
        Assert.False(grand.ActiveInHierarchy);
        Assert.True(grand.ActiveSelf);
        Log.Clear();

        child.SetActive(true);
        Assert.Equal(new[] { "c.OnEnable", "g.OnEnable" }, Log); // Awake only once
    }

    [Fact]
    public void AwakeThatActivatesAChild_RunsTheChildsHooksInsideIt()
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        var child = new SceneObject("child", root.Transform);
        child.SetActive(false);
        Add(child, "c");
        // The child's own flag is off, so activating the root alone would not wake it. Switched on
        // from within the root's Awake, it runs its hooks nested there, before the root's own
        // OnEnable, and they do not run again when the activation goes on.
        Add(root, "r").OnAwake = _ => child.SetActive(true);

        root.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "c.Awake", "c.OnEnable", "r.OnEnable" }, Log);
    }

    [Fact]
    public void AwakeThatDeactivatesItsObject_StopsTheRestOfTheActivation()
    {
        var o = new SceneObject("o");
        o.SetActive(false);
        var child = new SceneObject("child", o.Transform);
        bool first = true;
        Add(o, "a").OnAwake = p => { if (first) { first = false; p.SceneObject.SetActive(false); } };
        Add(o, "b");
        Add(child, "c");

        // The first Awake switches the object off again, so the activation ends there: no OnEnable
        // for a, and neither b nor c wakes.
        o.SetActive(true);
        Assert.Equal(new[] { "a.Awake" }, Log);
        Assert.False(o.ActiveInHierarchy);
        Assert.False(child.ActiveInHierarchy);
        Log.Clear();

        // The second activation picks up what was left out. Awake has already run for a, so it
        // goes straight to OnEnable, while b and c get both hooks.
        o.SetActive(true);
        Assert.Equal(new[] { "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable" }, Log);
    }

    [Fact]
    public void OnEnableThatDeactivatesTheRoot_LeavesLaterSiblingsAsleep()
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        var first = new SceneObject("first", root.Transform);
        var second = new SceneObject("second", root.Transform);
        // The root goes off while the activation is still walking its children. The probe f was
        // already enabled and so gets OnDisable; second has not been reached and must stay asleep.
        Add(first, "f").OnEnabled = _ => root.SetActive(false);
        Add(second, "s");

        root.SetActive(true);
        Assert.Equal(new[] { "f.Awake", "f.OnEnable", "f.OnDisable" }, Log);
        Assert.False(second.ActiveInHierarchy);
        Assert.Equal(0, World.LiveComponentCount);
    }

    [Fact]
    public void ComponentAddedDuringUpdate_WakesAtOnce_AndFirstUpdatesNextFrame()
    {
        var o = new SceneObject("o");
        Probe? added = null;
        // The ??= adds the new probe in the first Update only; later frames find the field filled.
        Add(o, "a").OnUpdated = p => added ??= (Probe)p.SceneObject.AddComponent(new Probe(Log, "n"));
        Log.Clear();
        Host.Frame(0.01);
        // The new probe wakes inside a.Update but gets no LateUpdate in this frame, because its
        // Start is still due. That comes at the head of the next frame.
        Assert.Equal(new[] { "a.Start", "a.Update", "n.Awake", "n.OnEnable", "a.LateUpdate" }, Log);
        Log.Clear();

        Host.Frame(0.001);
        Assert.Equal(new[] { "n.Start", "a.Update", "n.Update", "a.LateUpdate", "n.LateUpdate" }, Log);
    }

    [Fact]
    public void DestroyDuringUpdate_HappensAfterTheLateUpdates_ImmediateDestroySkipsTheRestOfTheFrame()
    {
        var victim = new SceneObject("victim");
        var gone = new SceneObject("gone");
        var killer = new SceneObject("killer");
        Add(victim, "v"); Add(gone, "g");
        // The killer was created last, so v and g have already had their Update. The queued victim
        // still gets its LateUpdate, whereas gone logs OnDisable and OnDestroy on the spot and
        // misses it.
        Add(killer, "k").OnUpdated = _ => { SceneObject.Destroy(victim); SceneObject.DestroyImmediate(gone); };
        Log.Clear();
        Host.Frame(0.01);
        Assert.Equal(new[]
        {
            "v.Start", "g.Start", "k.Start", "v.Update", "g.Update", "k.Update", "g.OnDisable", "g.OnDestroy",
            "v.LateUpdate", "k.LateUpdate", "v.OnDisable", "v.OnDestroy",
        }, Log);
        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain(victim, World.Roots);
    }

    [Fact]
    public void Destroy_DisablesParentsFirst_DestroysChildrenFirst_AndSkipsComponentsThatNeverWoke()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var sleeper = new SceneObject("sleeper", root.Transform);
        sleeper.SetActive(false);
        // The probe s sits on an inactive object and never wakes, so it must log neither OnDisable
        // nor OnDestroy, though its object ends up destroyed with the rest.
        Add(root, "r"); Add(child, "c"); Add(sleeper, "s");
        Log.Clear();

        SceneObject.DestroyImmediate(root);
        Assert.Equal(new[] { "r.OnDisable", "c.OnDisable", "c.OnDestroy", "r.OnDestroy" }, Log);
        Assert.True(sleeper.IsDestroyed);
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void DelayedDestroy_CountsScaledTime()
    {
        var o = new SceneObject("o");
        SceneObject.Destroy(o, 0.5f);
        Host.Clock.TimeScale = 0;
        // One real second passes, but at time scale 0 none of it counts towards the delay.
        // Afterwards two frames of 0.25 are needed to reach 0.5.
        Host.Frames(4, 0.25);
        Assert.False(o.IsDestroyed);
        Host.Clock.TimeScale = 1;
        Host.Frame(0.25);
        Assert.False(o.IsDestroyed); // before
        Host.Frame(0.25);
        Assert.True(o.IsDestroyed);  // at
    }

    [Fact]
    public void DestroyingOneComponent_LeavesTheObject()
    {
        var o = new SceneObject("o");
        var a = Add(o, "a");
        Add(o, "b");
        Log.Clear();
        // The request is made before the frame, yet a still goes through its Start and updates;
        // removal comes after the late updates.
        SceneObject.Destroy(a);
        Host.Frame(0.01);
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Log);
        Assert.True(a.IsDestroyed);
        Assert.Equal("b", o.GetComponent<Probe>()!.Id);
        Assert.Single(o.Components);
    }

    [Fact]
    public void PauseResumeAndQuit_ReachLiveComponentsOnly_QuitOnce()
    {
        Add(new SceneObject("on"), "on");
        var off = new SceneObject("off");
        Add(off, "off");
        off.SetActive(false);
        Log.Clear();

        Host.SetPaused(true);
        // Repeating the current state sends nothing, so only one Pause is logged. The probe on the
        // inactive object hears none of these calls.
        Host.SetPaused(true);
        Host.SetPaused(false);
        Host.NotifyQuit();
        Host.NotifyQuit();
        Assert.Equal(new[] { "on.Pause", "on.Resume", "on.Quit" }, Log);
        Assert.True(Host.QuitRequested);
    }

    [Fact]
    public void ExceptionInAHook_IsLogged_AndTheFrameGoesOn()
    {
        ExpectLoggedExceptions();
        var o = new SceneObject("o");
        Add(o, "a").OnUpdated = _ => throw new InvalidOperationException("boom");
        Add(o, "b");
        Host.Frame();
        // The throw happens in the Update of a, which comes before b, so the entry shows that both
        // the update pass and the later late-update pass went on.
        Assert.Contains("b.LateUpdate", Log);
        Assert.Contains(Logs, l => l.Type == Engine.Logging.LogType.Exception && l.Message.Contains("boom"));
    }
}
