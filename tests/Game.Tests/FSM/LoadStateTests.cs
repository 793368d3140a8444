/*
 * Runs start-up through the load state while a loopback server plays the host of the remote
 * tunables. The constructor points the FileHost setting at that server; a test then scripts the
 * answer for FilePath, starts the scene and runs frames until Login. The outcome is read from
 * GameCfgVo.InitG and from the log lines.
 */
using Engine.Testing;
using Engine.Logging;
using Engine.Settings;
using Game.Tests.DDD.RemoteCfg;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.FSM;

public class LoadStateTests : GameFixture
{
    public enum Reply { Good, Missing, Stalled, Broken }

    private readonly LoopbackServer _server = LoopbackServer.Json();
    /// <summary>
    /// The file name is computed from GameConfigData by the same helper type the game has for it,
    /// so the scripted path follows changes to that class.
    /// </summary>
    private static string FilePath => "/Zelk/cfg/" + HttpLoadCfgHelper.GetCfgKeysMd5(typeof(GameConfigData)) + ".json";

    public LoadStateTests()
    {
        EngineSettings.Current = new EngineSettings();
        EngineSettings.Current.Set("FileHost", _server.Base);
    }

    // The scene with a tunables request that gives up after half a second.
    private new void Start()
    {
        // The load state comes out of the container, so the base start has to run before its
        // timeout can be set.
        base.Start();
        Resolve<T_Statues_Load>().tunablesTimeout = 0.5f;
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    // The request runs on the network: frames go on, with a short pause each, until the state is reached.
    private void RunWithNetwork(S status)
    {
        FrameWaits.RunUntil(Host, () => Current == status, 5000, networkPause: FrameWaits.NetworkPause, waitedFor: "the state " + status);
        Assert.Equal(status, Current);
    }

    /// <summary>
    /// Good replaces InitG with 321; the other replies leave it at 100. Broken answers 200 with
    /// JSON cut off after the colon, so the request succeeds and only the parsing fails, which logs
    /// an error instead of a warning.
    /// </summary>
    [Theory]
    [InlineData(Reply.Good, LogType.Log, "游戏配置已从网络成功加载", 321)]
    [InlineData(Reply.Missing, LogType.Warning, "无法从网络加载游戏配置，使用默认配置", 100)]
    [InlineData(Reply.Stalled, LogType.Warning, "无法从网络加载游戏配置，使用默认配置", 100)]
    [InlineData(Reply.Broken, LogType.Error, "解析游戏配置失败: ", 100)]
    public void Start_up_reaches_the_login_state_with_the_remote_tunables_or_the_defaults(Reply reply, LogType type, string line, int initG)
    {
        switch (reply)
        {
            case Reply.Good: _server.Answer(FilePath, 200, "{\"InitG\":321}"); break;
            case Reply.Missing: _server.Answer(FilePath, 404, "no"); break;
            case Reply.Stalled: _server.Hang(FilePath); break;
            case Reply.Broken: _server.Answer(FilePath, 200, "{\"InitG\":"); break;
        }
        Start();
        RunWithNetwork(S.Login);
        // Compared by prefix, because the parse error's line may go on after the colon.
        Assert.Contains(LinesOf(type), l => l.StartsWith(line, StringComparison.Ordinal));
        Assert.Equal(initG, GameCfgVo.InitG);
        Assert.Single(LinesOf(LogType.Log), l => l == "OpenUI Panel_Loading");
        Assert.NotNull(ConsoleUI.Instance!.CommandProcessor);
    }

    [Fact]
    public void Without_a_file_host_start_up_keeps_the_defaults_and_warns_of_nothing()
    {
        EngineSettings.Current.Set("FileHost", "");
        Start();
        RunWithNetwork(S.Login);
        Assert.Equal(100, GameCfgVo.InitG);
        Assert.Empty(LinesOf(LogType.Warning));
    }

    // Tests that start the game as a process shorten the pause by the setting; what is no number of seconds keeps it.
    [Theory]
    [InlineData(null, 1.0)]
    [InlineData("0.1", 0.1)]
    [InlineData("0", 0.0)]
    [InlineData("-2", 1.0)]
    [InlineData("soon", 1.0)]
    public void Login_follows_the_loading_pause_of_game_time_and_a_frame_after_the_tunables_arrived(string? setting, double pause)
    {
        if (setting != null) EngineSettings.Current.Set(T_Statues_Load.LoadingPauseKey, setting);
        _server.Answer(FilePath, 404, "no");
        Start();
        // The wait has two stages: the load state is entered first, and only the line for
        // Panel_Loading marks the moment from which the pause is measured.
        RunWithNetwork(S.Load);
        FrameWaits.RunUntil(Host, () => LinesOf(LogType.Log).Contains("OpenUI Panel_Loading"), 5000, networkPause: FrameWaits.NetworkPause);
        double arrived = Host.World.Clock.Time;
        RunWithNetwork(S.Login);
        double waited = Host.World.Clock.Time - arrived;
        // The lower bound is the pause plus one frame of 1/60 s, less a little for rounding; the
        // upper leaves about five more frames. A setting of 0.1 must give between 0.1167 and 0.2
        // s. Zero counts as a valid pause, while -2 and "soon" fall back to 1 s.
        Assert.True(waited >= pause + 1.0 / 60 - 1e-6 && waited < pause + 0.1, "login came after " + waited + " s");
    }
}
