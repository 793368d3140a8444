/*
 * Checks scene loading by name: what is destroyed, what is kept, and when the switch happens. The
 * constructor registers two small scenes whose builders each add a probe, so the Log shows the old
 * scene being torn down and the new one waking.
 */
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Scene;

public class SceneManagerTests : HostTestBase
{
    private Probe Add(SceneObject o, string id) => (Probe)o.AddComponent(new Probe(Log, id));

    /// <summary>
    /// Registering only stores the builders; no scene is built until a load. Sea comes second, and
    /// a test expects it to have build index 1.
    /// </summary>
    public SceneManagerTests()
    {
        World.Scenes.Register("Title", _ => Add(new SceneObject("title"), "t"));
        World.Scenes.Register("Sea", _ => Add(new SceneObject("sea"), "s"));
    }

    [Fact]
    public void Load_DestroysTheOldScene_KeepsTheObjectKeptAcrossLoads_AndRunsAtTheEndOfTheFrame()
    {
        World.Scenes.LoadNow("Title");
        var keeper = new SceneObject("keeper");
        var kept = new SceneObject("kept", keeper.Transform);
        Add(kept, "k");
        SceneObject.DontDestroyOnLoad(kept);
        Assert.Null(kept.Scene);
        Log.Clear();

        // Load only queues the switch, so Title still gets a full frame. Its hooks end with
        // OnDestroy before Sea wakes, and the kept probe logs neither.
        World.Scenes.Load("Sea");
        Assert.Equal("Title", World.Scenes.Active.Name);
        Host.Frame(0.01);
        Assert.Equal("Sea", World.Scenes.Active.Name);
        Assert.Equal(1, World.Scenes.Active.BuildIndex);
        Assert.Equal(new[] { "t.Start", "k.Start", "t.Update", "k.Update", "t.LateUpdate", "k.LateUpdate",
            "t.OnDisable", "t.OnDestroy", "s.Awake", "s.OnEnable" }, Log);
        Assert.Null(World.Find("title"));
        Assert.Same(kept, World.Find("kept"));
        Assert.Equal("Sea", World.Find("sea")!.Scene!.Name);
    }

    [Fact]
    public void AnObjectMovedIntoTheScene_IsNoLongerKept_AndOneMovedOffAKeptRootStaysKept()
    {
        World.Scenes.LoadNow("Title");
        var keeper = new SceneObject("keeper");
        SceneObject.DontDestroyOnLoad(keeper);
        var leaves = new SceneObject("leaves", keeper.Transform);
        var stays = new SceneObject("stays", keeper.Transform);
        leaves.Transform.SetParent(World.Find("title")!.Transform);
        // Becoming a root of its own does not end the kept state, whereas leaves gives it up by
        // moving under an object of the scene.
        stays.Transform.SetParent(null);

        World.Scenes.LoadNow("Title");
        Assert.True(leaves.IsDestroyed);
        Assert.False(stays.IsDestroyed);
        Assert.True(World.IsKeptAcrossLoads(stays));
    }

    [Fact]
    public void UnknownScene_FailsWhenAskedFor()
    {
        Assert.Throws<InvalidOperationException>(() => World.Scenes.Load("Nowhere"));
        Assert.Throws<InvalidOperationException>(() => World.Scenes.ReloadActive()); // nothing loaded yet
        // The refused requests must leave nothing queued for the end of a frame.
        Assert.Null(World.Scenes.Pending);
    }
}
