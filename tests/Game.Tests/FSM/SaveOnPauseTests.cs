/*
 * Checks what Fsm.OnQuitOrPause does at four points of a session: before login, at the main menu,
 * after the account is deleted and inside a world. Each test drives the flow there with RunUntil
 * and, past login, a broadcast LoginOK, then looks at the saved events, the log or the stored
 * slot. An argument of true logs the player as offline, false as online.
 */
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.FSM;

public class SaveOnPauseTests : GameFixture
{
    private int Saves;

    /// <summary>
    /// Subscribes to the PlayerData loaded at the time of the call, so it has to run after the load
    /// or login; earlier saves are not counted.
    /// </summary>
    private void CountSaves() => PlayerData.Loaded.onSavedEvt += _ => Saves++;

    [Fact]
    public void Before_login_a_pause_saves_without_marking_the_player_offline()
    {
        Start();
        RunUntil(S.Login);
        PlayerData.Load("dev-1");
        CountSaves();
        Assert.True(Fsm.OnQuitOrPause(true));
        Assert.Equal(1, Saves);
        Assert.False(Resolve<ActiviyService>().isInited);
        Assert.DoesNotContain(LinesOf(Engine.Logging.LogType.Log), l => l.Contains("游戏离线"));
    }

    [Fact]
    public void After_login_pause_marks_offline_resume_and_quit_mark_online_and_each_saves()
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
        CountSaves();
        // Drops what was logged on the way to the main menu, so the checks below see just the
        // lines of the pause and the resume.
        Logs.Lines.Clear();
        Assert.True(Fsm.OnQuitOrPause(true));
        Assert.Contains(LinesOf(Engine.Logging.LogType.Log), l => l.Contains("游戏离线"));
        Assert.DoesNotContain(LinesOf(Engine.Logging.LogType.Log), l => l.Contains("游戏上线"));
        Assert.True(Fsm.OnQuitOrPause(false));
        Assert.Contains(LinesOf(Engine.Logging.LogType.Log), l => l.Contains("游戏上线"));
        Assert.Equal(2, Saves);
    }

    [Fact]
    public void After_the_account_is_deleted_nothing_is_saved_any_more()
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
        CountSaves();
        EventBus.instance!.broadcast(EventBus.instance.GetNewMsg(Evts.ClearAndDelAcc), EventBus.DefaultTopic);
        Assert.False(Fsm.OnQuitOrPause(true));
        Assert.False(Fsm.OnQuitOrPause(false));
        Assert.Equal(0, Saves);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_or_pausing_the_game_inside_a_world_saves_the_worlds_play_time(bool pause)
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
        var slot = Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Assert.Equal(S.SeaMap, Current);
        // 900 frames of 0.1 s make 90 s of play, which the slot must show as one whole minute.
        Host.Frames(90 * 10, 0.1);
        Assert.True(Fsm.OnQuitOrPause(pause));
        var saved = Resolve<GameSlotDomain>().FindBySlotId(slot)!;
        Assert.Equal("1分钟", TimeUtils.GetTimeLenSimpleStr(saved.playTimeLen));
    }
}
