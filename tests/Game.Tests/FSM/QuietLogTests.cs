using Engine.Logging;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;
using E = Game.FsmEvt;

namespace Game.Tests.FSM;

/// <summary>Ordinary navigation writes no warning; debugging lines show in development mode only.</summary>
public class QuietLogTests
{
    private static readonly string[] DebugLines = { "18", "Hearts --- 1", "网格已停止运行", "Grid已停止运行" };

    public abstract class Navigation(bool development) : GameFixture(development)
    {
        /// <summary>Signs in, enters a world, leaves it for the menu and enters it again, then leaves once more.</summary>
        protected void Navigate()
        {
            Start();
            RunUntil(S.Login);
            MsgHelperFunc.Broadcast_LoginOK("dev-1");
            RunUntil(S.MainMenu);
            var slot = Resolve<WorldStarter>().NewGame(Suits.Hearts);
            Host.Frames(30);
            Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.ExitAndSave)));
            RunUntil(S.MainMenu);
            Resolve<WorldStarter>().StartOldGameSlot(slot, GameMode.Normal);
            Host.Frames(30);
            Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.ExitAndSave)));
            RunUntil(S.MainMenu);
            Host.Frames(10);
        }

        protected IEnumerable<string> Warnings => LinesOf(LogType.Warning).Where(l => !l.Contains("网络"));
    }

    public sealed class Player() : Navigation(false)
    {
        [Fact]
        public void A_player_sees_neither_warnings_nor_debugging_lines_on_an_ordinary_path()
        {
            Navigate();
            Assert.Empty(Warnings);
            foreach (var line in DebugLines) Assert.DoesNotContain(line, LinesOf(LogType.Log));
        }
    }

    public sealed class Developer() : Navigation(true)
    {
        [Fact]
        public void In_development_mode_the_debugging_lines_show_and_still_no_warning()
        {
            Navigate();
            Assert.Empty(Warnings);
            Assert.Contains("18", LinesOf(LogType.Log));
            Assert.Contains("[BlockGrid]网格已停止运行", LinesOf(LogType.Log));
            Assert.Contains("[BlockGrid]Grid已停止运行", LinesOf(LogType.Log));
        }
    }
}
