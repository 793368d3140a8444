/*
 * Starts the game and checks that the installer logs its binding steps in order, then that the
 * state machine goes from Zero through Load to Login.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

public class StartUpTests : GameFixture
{
    [Fact]
    public void The_game_starts_through_the_composition_root_and_reaches_the_login_state()
    {
        Start();
        // Copied before any frame runs, so the list holds just what Start itself logged.
        var log = LinesOf(LogType.Log).ToList();
        int fsm = log.IndexOf("[GameInstaller]InstallBindings: FSM");
        Assert.True(fsm >= 0);
        Assert.Equal(new[] { "[GameInstaller]InstallBindings: FSM", "[GameInstaller]InstallBindings: DDD", "[GameInstaller]InstallBindings: Mgr", "[GameInstaller]InstallBindings Finish!" },
            log.Where(l => l.StartsWith("[GameInstaller]")).ToArray());
        Assert.Equal(FsmEnumStatus.Zero, Current);
        // Start leaves the machine at Zero; two frames take it to Load.
        Host.Frame();
        Host.Frame();
        Assert.Equal(FsmEnumStatus.Load, Current);
        Assert.Contains("[FSM]OnStatusChange:Zero-->ToLoad-->Load", LinesOf(LogType.Log));
        RunUntil(FsmEnumStatus.Login);
    }
}
