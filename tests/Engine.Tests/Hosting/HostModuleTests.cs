/*
 * Checks the life of the engine's static fronts: which exception they throw with no host or
 * without their module, what a start-up installs, and what disposing the host clears. The tests
 * start their own hosts through EngineStartup, with chosen options, the defaults or
 * EngineTest.NoModules. Since the fronts are static, everything is reset before and after each
 * test. The last test turns to EngineTest itself and checks that it reports exceptions the frame
 * loop has caught.
 */
using Engine.Hosting;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Hosting;

public class HostModuleTests : IDisposable
{
    /// <summary>
    /// A host left over from an earlier test would make the "no host is running" cases fail.
    /// </summary>
    public HostModuleTests() => Statics.ResetAll();

    public void Dispose() => Statics.ResetAll();

    /// <summary>
    /// Each action touches one front and is only stored here; it runs inside the test, where the
    /// exception can be caught.
    /// </summary>
    public static TheoryData<string, Action> Fronts => new()
    {
        { "physics", () => _ = Physics2D.Gravity },
        { "tweens", () => Engine.Tweens.Tweens.Sequence() },
        { "clock", () => _ = Time.DeltaTime },
        { "world", () => _ = new SceneObject("ball") },
        { "preferences", () => _ = Engine.Storage.Preferences.Store },
        { "settings", () => _ = Engine.Settings.EngineSettings.Current },
        { "audio", () => _ = Engine.Audio.AudioHub.Device },
    };

    // A forgotten set-up used to save into a memory store, play on a fresh silent device and read the
    // settings from whatever process ran it, all without a word.
    [Theory]
    [InlineData("preferences")]
    [InlineData("audio")]
    public void AHostStartedWithoutAStoreOrSoundRefusesThemNamingThem(string module)
    {
        using var host = EngineStartup.StartHeadless(EngineTest.NoModules);
        // The preferences case goes as far as a write, so the test holds whether the refusal comes
        // from getting the store or from using it.
        Action use = module == "audio" ? () => _ = Engine.Audio.AudioHub.Device : () => Engine.Storage.Preferences.Store.SetInt("k", 1);
        var e = Assert.Throws<InvalidOperationException>(use);
        Assert.Contains("the running host has not installed it", e.Message);
        Assert.Contains(module, e.Message);
    }

    [Fact]
    public void TheStartUpInstallsTheSettingsAndTheStoreItIsGiven()
    {
        var settings = new Engine.Settings.EngineSettings();
        var store = new Engine.Storage.MemoryPreferenceStore();
        using var host = EngineStartup.StartHeadless(new EngineOptions { Settings = settings, Preferences = store, Audio = false });
        // Same, not Equal: the given instances themselves must be in use.
        Assert.Same(settings, Engine.Settings.EngineSettings.Current);
        Assert.Same(store, Engine.Storage.Preferences.Store);
    }

    [Theory]
    [MemberData(nameof(Fronts))]
    public void AStaticFrontUsedWithoutAHostThrowsNamingItsModule(string module, Action use)
    {
        var e = Assert.Throws<InvalidOperationException>(use);
        Assert.Contains(module, e.Message);
        // This wording differs from "the running host has not installed it", so the message tells
        // a missing host from a missing module.
        Assert.Contains("no host is running", e.Message);
    }

    [Theory]
    [InlineData("physics")]
    [InlineData("tweens")]
    public void AHostThatDidNotInstallAModuleRefusesItInsteadOfMakingAFreshOne(string module)
    {
        using var host = EngineStartup.StartHeadless(EngineTest.NoModules);
        // The SceneObject can be created because the world comes with the host even when no
        // modules do; it is the tween that gets refused.
        Action use = module == "physics" ? () => _ = Physics2D.World : () => new SceneObject("t").Transform.TweenMoveX(1, 1);
        var e = Assert.Throws<InvalidOperationException>(use);
        Assert.Contains($"the running host has not installed it", e.Message);
        Assert.Contains(module, e.Message);
    }

    [Fact]
    public void DisposingTheHostClearsEveryModuleItInstalled()
    {
        // Disposed by hand, since the state after Dispose is what is being tested.
        var host = EngineStartup.StartHeadless();
        // The default options install these five, in this order.
        Assert.Equal(new[] { "settings", "UI", "physics", "tweens", "audio" }, host.ModuleNames);
        Assert.NotNull(Physics2D.World);
        Assert.NotNull(UiSystem.Current);
        host.Dispose();
        // The OrNull forms answer null once the module is gone, where the plain properties throw.
        Assert.Null(Physics2D.WorldOrNull);
        Assert.Null(UiSystem.CurrentOrNull);
        // KillAll is allowed without a tween system and reports that it ended 0 tweens.
        Assert.Equal(0, Engine.Tweens.Tweens.KillAll());
        Assert.Throws<InvalidOperationException>(() => Engine.Tweens.Tweens.System);
        Assert.Throws<InvalidOperationException>(() => World.Current);
        Assert.Null(Engine.Audio.AudioHub.DeviceOrNull);

        // A second host does not inherit the first one's modules.
        using var second = EngineStartup.StartHeadless(EngineTest.NoModules);
        Assert.Throws<InvalidOperationException>(() => Physics2D.World);
    }

    [Fact]
    public void ModulesInstallInFrameOrderAndTheBallFalls()
    {
        using var host = EngineStartup.StartHeadless();
        var ball = new SceneObject("ball");
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        host.Frames(30);
        // Nothing lies below the ball, so falling half a unit needs only gravity and a physics
        // step that runs within the frames.
        Assert.True(ball.Transform.Position.Y < -0.5f, "gravity moved nothing");
        Assert.NotNull(host.Input);
        Assert.Same(host.Script, host.Input!.Source);
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("hook broke");
    }

    /// <summary>
    /// An EngineTest used as a plain object, so that its Dispose can be called and checked from
    /// outside. ExpectLoggedExceptions may come after the failing frame, because the verdict is
    /// given only in Dispose.
    /// </summary>
    private sealed class Probe : EngineTest
    {
        public Probe(bool expect)
        {
            new SceneObject("bad").AddComponent<Thrower>();
            Host.Frame();
            if (expect) ExpectLoggedExceptions();
        }
    }

    [Fact]
    public void AnExceptionCaughtAndLoggedInAFrameFailsTheTestUnlessItIsExpected()
    {
        // The constructor returns normally although Update threw, since the loop caught and logged
        // the exception; it surfaces in Dispose with the first message inside.
        var unexpected = new Probe(expect: false);
        var e = Assert.Throws<UnexpectedLoggedExceptionException>(unexpected.Dispose);
        Assert.Contains("hook broke", e.Message);
        // Passes by not throwing.
        new Probe(expect: true).Dispose();
    }
}
