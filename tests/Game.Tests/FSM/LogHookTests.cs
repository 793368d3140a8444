/*
 * Checks the hook that start-up puts on the log outside development mode: an exception comes back
 * as an error line and as an ErrReport message on the bus. Tests start through StartAndListen,
 * write straight to LogStream and then compare the recorded reports with the log. The second class
 * runs the same kind of exception in development mode and expects no report.
 */
using Engine.Logging;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.FSM;

public class LogHookTests : GameFixture
{
    private readonly List<string> _reports = new();

    /// <summary>
    /// Development mode has to be off, or there would be no hook to test.
    /// </summary>
    public LogHookTests() : base(development: false) { }

    private void StartAndListen()
    {
        Start();
        RunUntil(S.Login);
        // Attached only once Login is reached, so messages sent during start-up do not count as
        // reports.
        var rec = BusRecorder.Attach();
        _reports.Clear();
        Host.Frame();
        Recorder = rec;
    }

    private BusRecorder Recorder = null!;

    private List<string> Reports() => Recorder.All.Where(s => s.Name == Evts.ErrReport).Select(s => s.DataStr!).ToList();

    [Fact]
    public void An_exception_is_logged_again_as_an_error_and_reported_every_time_it_repeats()
    {
        StartAndListen();
        ExpectLoggedExceptions();
        LogStream.Write("E: boom", "at x", LogType.Exception);
        // The hook's own error line is the last line it saw, so the same exception again is reported again.
        Assert.Equal(T_Statues_Load.ToMD5("E: boom\nat x", "", LogType.Error), Resolve<T_Statues_Load>().lastLogMD5);
        LogStream.Write("E: boom", "at x", LogType.Exception);
        Assert.Equal(new[] { "E: boom\nat x", "E: boom\nat x" }, Reports());
        Assert.Equal(2, LinesOf(LogType.Error).Count(l => l == "E: boom\nat x"));
        // Warnings pass through the hook too: afterwards the remembered hash is the warning's, no
        // longer that of the exception's error line.
        LogStream.Write("W", "", LogType.Warning);
        LogStream.Write("W", "", LogType.Warning);
        Assert.Equal(T_Statues_Load.ToMD5("W", "", LogType.Warning), Resolve<T_Statues_Load>().lastLogMD5);
    }

    [Fact]
    public void A_report_listener_that_throws_is_not_reported_in_a_loop()
    {
        StartAndListen();
        ExpectLoggedExceptions();
        EventBus.instance!.AddEvtListener(new Thrower(), EventBus.GlobalTopic);
        LogStream.Write("E: first", "", LogType.Exception);
        // The listener's own exception must not lead to a second report, which would call the
        // listener again and never end.
        Assert.Single(Reports());
    }

    /// <summary>
    /// The word is matched by case: "reboot" triggers the reload, "Reboot" does not.
    /// </summary>
    [Theory]
    [InlineData("Exception: please reboot now", true)]
    [InlineData("Exception: Reboot", false)]
    public void Reboot_in_an_exception_reloads_the_scene(string message, bool reloads)
    {
        StartAndListen();
        ExpectLoggedExceptions();
        LogStream.Write(message, "", LogType.Exception);
        // The reload is only pending after the write; the next frame carries it out, and the state
        // machine begins again at Zero.
        Assert.Equal(reloads, Host.World.Scenes.Pending != null);
        if (!reloads) return;
        Host.Frame();
        Assert.Equal(S.Zero, Current);
        RunUntil(S.Load);
    }

    /// <summary>
    /// Accepts every event so that the bus delivers to it, but throws only on ErrReport.
    /// </summary>
    private sealed class Thrower : IEvtHandle
    {
        public void OnEvt(BusMsg msg) { if (msg.name == Evts.ErrReport) throw new InvalidOperationException("listener broke"); }
        public bool Enable() => true;
        public Engine.Scene.SceneObject? GetObj() => null;
        public bool IsMyEvt(Evts evt) => true;
    }
}

public class LogHookInDevelopmentTests : GameFixture
{
    [Fact]
    public void In_development_mode_no_hook_is_installed()
    {
        Start();
        RunUntil(S.Login);
        var rec = BusRecorder.Attach();
        ExpectLoggedExceptions();
        LogStream.Write("E: boom", "", LogType.Exception);
        Assert.DoesNotContain(rec.All, s => s.Name == Evts.ErrReport);
        Assert.DoesNotContain("E: boom\n", LinesOf(LogType.Error));
    }
}
