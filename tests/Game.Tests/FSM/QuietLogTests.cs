/*
 * Takes one ordinary trip through menu and world twice, once with development mode off and once
 * with it on, and compares what was logged. Navigate does the trip for both nested classes, which
 * differ in the flag they give the fixture.
 */
using Engine.Logging;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;
using E = Game.FsmEvt;

namespace Game.Tests.FSM;

/// <summary>Ordinary navigation writes no warning; debugging lines show in development mode only.</summary>
public class QuietLogTests
{
    private static readonly string[] DebugLines = { "18", "Hearts --- 1", "网格已停止运行", "Grid已停止运行" };

    /// <summary>Signs in, enters a world, leaves it for the menu and enters it again, then leaves once more.</summary>
    private static void Navigate(GameWorld game)
    {
        game.Start();
        game.RunUntil(S.Login);
        // Sends LoginOK directly, so the platform's sign-in plays no part in this log.
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        game.RunUntil(S.MainMenu);
        // The slot is kept so that the second visit continues this same game instead of starting
        // another.
        var slot = game.Resolve<WorldStarter>().NewGame(Suits.Hearts);
        game.Host.Frames(30);
        Assert.True(GameWorld.Fsm.SendEvt(new FsmMsg<E>(E.ExitAndSave)));
        game.RunUntil(S.MainMenu);
        game.Resolve<WorldStarter>().StartOldGameSlot(slot, GameMode.Normal);
        game.Host.Frames(30);
        Assert.True(GameWorld.Fsm.SendEvt(new FsmMsg<E>(E.ExitAndSave)));
        game.RunUntil(S.MainMenu);
        game.Host.Frames(10);
    }

    /// <summary>
    /// Warnings that mention the network are left out: failing to fetch the remote tunables logs
    /// one, and that depends on the surroundings, not on navigation.
    /// </summary>
    private static IEnumerable<string> WarningsIn(Engine.Testing.TestLog logs) => logs.Of(LogType.Warning).Where(l => !l.Contains("网络"));

    public sealed class Player() : GameFixture(false)
    {
        [Fact]
        public void A_player_sees_neither_warnings_nor_debugging_lines_on_an_ordinary_path()
        {
            Navigate(TheGame);
            Assert.Empty(WarningsIn(Logs));
            foreach (var line in DebugLines) Assert.DoesNotContain(line, LinesOf(LogType.Log));
        }
    }

    public sealed class Developer() : GameFixture(true)
    {
        [Fact]
        public void In_development_mode_the_debugging_lines_show_and_still_no_warning()
        {
            Navigate(TheGame);
            Assert.Empty(WarningsIn(Logs));
            Assert.Contains("18", LinesOf(LogType.Log));
            Assert.Contains("[BlockGrid]网格已停止运行", LinesOf(LogType.Log));
            Assert.Contains("[BlockGrid]Grid已停止运行", LinesOf(LogType.Log));
        }
    }
}
