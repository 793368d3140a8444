using System.Collections;
using System.Text.Json;
using Engine.Injection;
using Engine.Logging;
using Engine.Scene;
using Engine.Settings;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Fetches the remote tunables (keeping the defaults on failure), installs the error-report log hook, opens
/// the loading panel, loads the cooldown timers, starts the console and, a second later, the panel registry.
/// </summary>
public partial class T_Statues_Load : IFsmStatus<FsmEnumStatus, FsmEvt>
{
    public const string TAG = "T_Statues_Load";

    /// <summary>Seconds before the tunables request gives up and start-up goes on with the defaults.</summary>
    public float tunablesTimeout = 10f;

    /// <summary>The setting of the loading pause in seconds of game time (1 unless set; tests that start the
    /// game as a process shorten it, since it is the same pause however long).</summary>
    public const string LoadingPauseKey = "LoadingPause";

    /// <summary>The loading pause the settings ask for; a value that is no number of seconds (negative, NaN, unset) gives 1.</summary>
    public static float LoadingPause
    {
        get
        {
            float s = EngineSettings.Current.GetFloat(LoadingPauseKey, 1f);
            return float.IsFinite(s) && s >= 0 ? s : 1f;
        }
    }

    [Inject] private ModelService modelService = null!;
    [Inject] private ApplicaitonSerivce aplicaitonSerivce = null!;
    [Inject] private GlobalSerivce globalSerivce = null!;
    [Inject] private UIMgr uiMgr = null!;
    [Inject] private LoopCDService loopCDService = null!;

    private bool goneOn;

    public T_Statues_Load(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        goneOn = false;
        var map = evtParams;
        LoadGameConfigAsync(() => GoOn(map));
        return null;
    }

    public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm) { }

    public void LoadGameConfigAsync(Action onOK)
    {
        var runner = ActionRunner.instance ?? throw new InvalidOperationException("No ActionRunner in the scene.");
        runner.RunAction(HttpLoadCfgHelper.LoadConfigFromNetwork(typeof(GameConfigData), tunablesTimeout, (ok, text) =>
        {
            // The fetch may report twice when its callback throws; loading goes on exactly once.
            if (goneOn) return;
            try
            {
                if (ok)
                {
                    var data = JsonSerializer.Deserialize<GameConfigData>(text ?? "", GameJson.Options)
                        ?? throw new JsonException("empty tunables file");
                    GameCfgVo.ApplyConfig(data);
                    LogStream.Info("游戏配置已从网络成功加载");
                }
                else if (!string.IsNullOrEmpty(ConfigConst.FileHost))
                {
                    // Without a file host nothing was asked for: the helper has said so, and the defaults are the plan.
                    LogStream.Warning("无法从网络加载游戏配置，使用默认配置");
                }
            }
            catch (Exception e)
            {
                LogStream.Error("解析游戏配置失败: " + e.Message);
            }
            goneOn = true;
            onOK();
        }));
    }

    public void GoOn(EvtParam? map)
    {
        RunNext(map);
        if (!Utils.isEditor()) InstallLogHook();
        LogStream.Info("OpenUI Panel_Loading");
        MsgHelperFunc.OpenUI("Panel_Loading", new Dictionary<string, string>());
        (LoopCDService.Instance ?? loopCDService).LoadData();
        var console = ConsoleUI.Instance ?? throw new InvalidOperationException("No ConsoleUI in the scene.");
        console.Init(RegisterCombatCommands);
    }

    public void RunNext(EvtParam? map) => ActionRunner.instance!.RunAction(RunNextIE(map));

    public IEnumerator RunNextIE(EvtParam? map)
    {
        yield return new WaitSeconds(LoadingPause);
        uiMgr.Init();
        yield return null;
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.LoadCfgFinish, map));
    }

    /// <summary>Reports this state's exceptions to the analytics.</summary>
    public override void OnErr(Exception e) => ReportError(string.Format("{0}\n{1}", e.Message, e.StackTrace));
}
