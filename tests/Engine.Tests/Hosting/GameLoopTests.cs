/*
 * Pins down the order of work within a frame and how the loop behaves when a part of it throws.
 * Systems, component hooks, coroutines and the scene loader all write a name into the one shared
 * Log, so the order of its entries is the order in which they ran. The host is stepped by hand,
 * with the frame time given where fixed steps matter.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Tests.Hosting;

public class GameLoopTests : HostTestBase
{
    /// <summary>
    /// One class fills three roles, so a single log entry can stand for a frame system, a fixed
    /// step or a draw pass. IFixedStepSystem.Step is implemented explicitly because a C# class
    /// cannot have an ordinary member with its own name.
    /// </summary>
    private sealed class Step(List<string> log, string name) : IFrameSystem, IFixedStepSystem, IDrawPass
    {
        public void RunFrame(IClock clock) => log.Add(name);
        void IFixedStepSystem.Step(float step) => log.Add(name);
        public void Draw(IRenderer renderer) => log.Add(name);
    }

    /// <summary>
    /// The routine begun in frame 1 resumes in frame 2, after Update. In frame 2 the component also
    /// destroys its object, yet "late update" is still logged: destruction waits until the late
    /// updates are done.
    /// </summary>
    private sealed class Hooks(List<string> log) : Component
    {
        protected internal override void FixedUpdate() => log.Add("fixed update");
        protected internal override void Update()
        {
            log.Add("update");
            if (Clock.FrameCount == 1) StartRoutine(NextFrame());
            if (Clock.FrameCount == 2) { StartRoutine(EndOfFrame()); SceneObject.Destroy(SceneObject); }
        }
        protected internal override void LateUpdate() => log.Add("late update");
        protected internal override void OnDestroy() => log.Add("destroy");

        private System.Collections.IEnumerator NextFrame() { yield return null; log.Add("routine"); }
        // Stops with the destroyed object, so it must never run.
        private System.Collections.IEnumerator EndOfFrame() { yield return WaitEndOfFrame.Instance; log.Add("stopped routine ran"); }
    }

    /// <summary>
    /// The counterpart to Hooks: the same kind of wait on an object that stays alive, so its
    /// routine does reach the end of the frame.
    /// </summary>
    private sealed class Ender(List<string> log) : Component
    {
        protected internal override void Update()
        {
            if (Clock.FrameCount == 2) StartRoutine(EndOfFrame());
        }
        private System.Collections.IEnumerator EndOfFrame() { yield return WaitEndOfFrame.Instance; log.Add("end of frame"); }
    }

    [Fact]
    public void OneFrame_RunsInTheDocumentedOrder()
    {
        Host.Loop.Add(FramePhase.Input, new Step(Log, "input"));
        Host.Loop.AddFixed(new Step(Log, "physics"));
        Host.Loop.Add(FramePhase.Tweens, new Step(Log, "tweens"));
        Host.Loop.Add(FramePhase.PreDraw, new Step(Log, "pre-draw"));
        Host.Loop.Renderer = new RecordingRenderer();
        Host.Loop.DrawPasses.Add(new Step(Log, "draw"));
        World.Scenes.Register("Next", _ => Log.Add("scene load"));
        new SceneObject("hooks").AddComponent(new Hooks(Log));
        var ender = new SceneObject("ender");
        ender.AddComponent(new Ender(Log));
        SceneObject.DontDestroyOnLoad(ender);
        // The fixed step is 0.02 s, so this frame runs none and the next one completes exactly
        // one. The log is cleared afterwards to leave only frame 2 in it.
        Host.Frame(0.01); // frame 1: half a step, routines start
        Log.Clear();
        // Load only queues the scene; its entry comes last, after the end-of-frame routines.
        World.Scenes.Load("Next");

        Host.Frame(0.01); // frame 2: one step
        Assert.Equal(new[]
        {
            "input", "fixed update", "physics", "update", "routine", "tweens", "late update", "destroy",
            "pre-draw", "draw", "end of frame", "scene load",
        }, Log);
    }

    [Fact]
    public void RunUntil_StopsAtTheConditionOrTheFrameBudget()
    {
        Assert.True(Host.RunUntil(() => Host.Clock.FrameCount == 5, maxFrames: 10));
        Assert.Equal(5, Host.Clock.FrameCount);
        // A condition that never holds uses up the whole budget: 5 + 3 = 8 frames.
        Assert.False(Host.RunUntil(() => false, maxFrames: 3));
        Assert.Equal(8, Host.Clock.FrameCount);
    }

    [Fact]
    public void AFailingSystem_IsLogged_AndTheFrameGoesOn()
    {
        // The exception below is meant to be logged, so it is announced as expected.
        ExpectLoggedExceptions();
        var broken = new Broken();
        Host.Loop.Add(FramePhase.Input, broken);
        Host.Loop.Add(FramePhase.Tweens, new Step(Log, "tweens"));
        Host.Frame();
        // Input runs before Tweens, so this entry shows that the loop went on after the throw.
        Assert.Equal(new[] { "tweens" }, Log);
        Assert.Contains(Logs, l => l.Message.Contains("input device lost"));
    }

    private sealed class Broken : IFrameSystem
    {
        public void RunFrame(IClock clock) => throw new InvalidOperationException("input device lost");
    }
}
