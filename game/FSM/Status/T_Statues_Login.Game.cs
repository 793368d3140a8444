using System.Text.Json;
using Engine.Scene;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Game;

public partial class T_Statues_Login
{
    /// <summary>Loads the user's save (a new player gets the starting gold and ship), then builds the pools.</summary>
    public void InitGame(string userId)
    {
        PlayerData.onIsNew = data =>
        {
            data.AddItem(ItemID.Gold, GameCfgVo.InitG);
            data.AddItem(ItemID.Diamonds, 1);
        };
        var notices = new SaveNotices();
        // A damaged preference file was set aside and what could be read carried over while the game started.
        if (Preferences.Store is SqlitePreferenceStore { DamagedFileKeptAt: { } keptAt }) notices.Add(PlayerData.PreferencesRecoveredText + "\n" + keptAt);
        PlayerData.Load(userId, notices: notices);
        var save = PlayerData.Loaded;
        save.onSavedEvt += _ => { };
        save.Save();
        OnceService.LoadData();
        var root = rootObj ?? throw new InvalidOperationException("The login state has no root object.");
        if (root.GetComponent<WarTimer>() == null) root.AddComponent<WarTimer>();
        unitContaner = root.GetComponent<UnitContaner>() ?? root.AddComponent<UnitContaner>();
        var pools = JsonSerializer.Deserialize<PoolCfg[]>(GameConfig.curr?.poolObjs ?? "[]", GameJson.Options) ?? Array.Empty<PoolCfg>();
        ActionRunner.instance!.RunAction(unitContaner.Init(pools, InitOnPoolOK, _ => { }));
    }

    public void InitOnPoolOK()
    {
        InitGiftCodes();
        IDomain.InitAll();
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.LoginSuccess, new EvtParam()));
        ShowSaveNotice();
    }

    public const string NoticeTitle = "存档提示";

    /// <summary>
    /// What the save store had to tell the player on loading (restored, started fresh, failing); from now on a
    /// save that starts failing is shown at once.
    /// </summary>
    public static void ShowSaveNotice()
    {
        var notices = PlayerData.Loaded.notices;
        var text = notices.Take();
        if (!string.IsNullOrEmpty(text)) DigUtils.Dig_OneBtn(NoticeTitle, text);
        notices.Show = static t => DigUtils.Dig_OneBtn(NoticeTitle, t);
    }

    /// <summary>The analytics filter: the allow list, then the blocked bands and the deny list.</summary>
    public bool CanCodeSend(int code)
    {
        if (whiteList.Contains(code)) return true;
        if (code >= 22001 && code <= 29999) return false;
        if (blackList.Contains(code)) return false;
        if (code >= 8000001 && code <= 8900001) return false;
        return true;
    }

    public readonly HashSet<int> whiteList = new()
    {
        (int)Evts.Block_Swap, (int)Evts.IsNewPlayer, (int)Evts.LoginOK, (int)Evts.Login_Start, (int)Evts.LoginFail,
        (int)Evts.ErrReport, (int)Evts.UI_Showed, (int)Evts.FishAllDone, (int)Evts.GameWin, (int)Evts.GameLose,
        (int)Evts.CreateModelInRonglu, (int)Evts.StartGameMode,
    };

    public readonly HashSet<int> blackList = new()
    {
        (int)Evts.UI_ShowHUD, (int)Evts.MsgStr_ChangleLanguage, (int)Evts.NewLog, (int)Evts.AtomChangeDirect,
        (int)Evts.AtomDead, (int)Evts.AtomDeadByStay, (int)Evts.AtomFaShe, (int)Evts.ExecUrl, (int)Evts.MsgStr_UI_Show,
    };

    public string? sessionId;

    /// <summary>Starts the analytics with a new session, the device id and the event filter.</summary>
    public void InitSLS()
    {
        sessionId = Guid.NewGuid().ToString();
        var deviceId = DeviceInfoDB.GetDeviceID();
        var runner = ActionRunner.instance ?? throw new InvalidOperationException("No ActionRunner in the scene.");
        new SlsDB(deviceId, sessionId, runner, CanCodeSend, "");
        (rootObj?.World ?? World.Current).FindFirst<AnalysisMgr>(true)?.Init();
    }

    private static void InitGiftCodes() => GiftCodeService.LoadData(GameConfig.curr?.innerCDK ?? "", DeviceInfoDB.GetDeviceID());

    /// <summary>Installs the banner handler on the banner controller (it stays for the rest of the process).</summary>
    public void InitBigTipes()
    {
        var ctrl = Tips.UICtlr_BigTipes.Instance;
        if (ctrl == null) return;
        var source = rootObj;
        ctrl.action = (m, tips) => BigTipesHandler.Handle(m, tips, source);
    }
}
