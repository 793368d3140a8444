/*
 * Keeps a field's state and carries out its stage changes. SetStatus stores the new stage, does
 * that stage's work and then calls the caller's callback; Load differs, as its callback waits
 * until the old modules are removed, the stored ones loaded and Editing entered. InitAllObjs takes
 * the snapshot of modules that the cost sum, the model lookup, Run and StopAndClear walk, so it
 * must be taken anew when modules come or go. The drag selection is static and therefore shared by
 * all fields.
 */
using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// One fishing field (one per ship suit): its modules, its stage machine, the run timer with its bonus and
/// last-seconds warning, the module drag and the field's bus messages. The flow reaches it through the field group.
/// </summary>
public partial class RongLuCtrl : Component, IEvtHandle
{
    public const string TAG = "RongLuCtrl";
    private const string NamePrefix = "RongLu_";

    public string id = "";
    public string? saveSlotId;
    public Suits suits;
    public RongLuStatus status = RongLuStatus.Editing;
    public IRongLuObjBase[] rongLuObjBases = Array.Empty<IRongLuObjBase>();
    public int GoldGet;
    public RingResCfgVo? mRingResCfgVo;
    public SceneObject? mHelptipes;
    [Inject] public FishingService fishingService = null!;
    [Inject] public ModelService modelService = null!;
    [Inject] public PlusService plusService = null!;
    public bool Clearing;
    public static IRongLuObjBase? selectedObj;
    public float startTime;
    public float leftTime;
    public int ttl = 30;
    public float elapsedTime;

    /// <summary>
    /// Reused between calls to avoid a new list each time, and emptied after use so that it keeps
    /// no module referenced.
    /// </summary>
    private readonly List<IRongLuObjBase> _scratch = new();
    private readonly List<IUnit> _units = new();

    static RongLuCtrl() => Engine.Statics.Register(() => selectedObj = null);

    /// <summary>True while a module is being dragged; the crosshair stays still meanwhile.</summary>
    public static bool isDragging => selectedObj != null;

    public void Init()
    {
        // An object named "RongLu_Hearts" gets the id "Hearts"; a name without the prefix becomes
        // the id unchanged.
        id = Name.StartsWith(NamePrefix, StringComparison.Ordinal) ? Name.Substring(NamePrefix.Length) : Name;
        InitAllObjs();
        SceneObject.SetActive(false);
    }

    public void InitAllObjs()
    {
        _scratch.Clear();
        SceneObject.GetComponentsInChildren(_scratch);
        // A module whose death is already scheduled is on its way back to its pool.
        for (var i = _scratch.Count - 1; i >= 0; i--)
            if (_scratch[i].time2Dead > 0 || _scratch[i].IsDead()) _scratch.RemoveAt(i);
        // The array is a copy, so clearing the scratch list next does not empty it. Modules added
        // later are missing from it until this method runs again.
        rongLuObjBases = _scratch.ToArray();
        _scratch.Clear();
        for (var i = 0; i < rongLuObjBases.Length; i++) rongLuObjBases[i].mRongLuCtrl = this;
    }

    public void InitUnits()
    {
        _units.Clear();
        SceneObject.GetComponentsInChildren(_units, true);
        for (var i = 0; i < _units.Count; i++) _units[i].Init();
        _units.Clear();
    }

    public bool IsRunning() => status == RongLuStatus.Running;

    public bool HasModel(string v)
    {
        for (var i = 0; i < rongLuObjBases.Length; i++)
            if (rongLuObjBases[i].RObjid == v) return true;
        return false;
    }

    /// <summary>The mana the player's own modules cost.</summary>
    public int GetTotleUseHeart()
    {
        // Modules with ByInit set belong to the scene and are left out: own modules priced 3 and 5
        // beside a scene module priced 4 give 8.
        var sum = 0;
        for (var i = 0; i < rongLuObjBases.Length; i++)
            if (!rongLuObjBases[i].ByInit) sum += rongLuObjBases[i].price;
        return sum;
    }

    public void SetStatus(RongLuStatus s, Action? OnOK)
    {
        LogUtils.Log(TAG, string.Format("RongLuStatus {0}:{1}>{2}", Name, status, s));
        // Stored before the stage's work starts, so that code called from the switch, including a
        // nested SetStatus, already sees the new stage. The log line above needs the old value and
        // so comes first.
        status = s;
        switch (s)
        {
            case RongLuStatus.Load:
                // Ends a removal routine left over from an earlier Load or Close; its callback
                // could otherwise switch the field off or change its stage during this load.
                StopAllRoutines();
                InitUnits();
                SceneObject.SetActive(true);
                StartRoutine(RemoveRLObjs(null, () =>
                {
                    LoadObjs();
                    SetStatus(RongLuStatus.Editing, null);
                    OnOK?.Invoke();
                }));
                // Returns instead of breaking, because the routine's callback calls OnOK itself;
                // falling through would call it a second time.
                return;
            case RongLuStatus.Running:
                Run();
                break;
            case RongLuStatus.Timeout:
                var bus = EventBus.instance;
                if (bus != null)
                {
                    var msg = bus.GetNewMsg(Evts.RongLuTimeOut);
                    msg.dataObj_2 = mRingResCfgVo;
                    msg.dataObj_3 = GoldGet;
                    bus.broadcast(msg, EventBus.DefaultTopic);
                }
                break;
            case RongLuStatus.Editing:
                StopAndClear();
                break;
            case RongLuStatus.Close:
                Close();
                break;
        }
        OnOK?.Invoke();
    }

    private void Run()
    {
        GoldGet = 0;
        // The cast covers the whole sum, so fractions of the base, upgrade and bonus parts add up
        // before the rest is cut off: a sum of 31.5 gives 31 seconds.
        ttl = (int)(GameCfgVo.RongluTimeLen
            + GameCfgVo.RongluTimeLenUpdateK * fishingService.GetEditorResCount(ItemID.Update_TimeLv)
            + plusService.GetZeLkTimeLenPlus());
        startTime = (float)Clock.Time;
        elapsedTime = 0;
        // The help tip is about editing the field; it would cover the fish during the run.
        mHelptipes?.SetActive(false);
        for (var i = 0; i < rongLuObjBases.Length; i++) rongLuObjBases[i].Run(true);
    }

    /// <summary>
    /// Reached on each entry to Editing, including the one at the end of Load, so a new run starts
    /// without atoms or gold left from the last one.
    /// </summary>
    public void StopAndClear()
    {
        for (var i = 0; i < rongLuObjBases.Length; i++) rongLuObjBases[i].Run(false);
        KillBelow<AtomCtrl>();
        KillBelow<GoldCtrl>();
    }

    private void KillBelow<T>() where T : IUnitBase
    {
        // The units are collected before the first one is killed, so a death that changes the
        // hierarchy does not disturb the loop.
        var list = new List<T>();
        SceneObject.GetComponentsInChildren(list, true);
        for (var i = 0; i < list.Count; i++) list[i].Dead(0);
    }

    public void Close()
    {
        RemoveFK();
        // The object is switched off in the callback, after the removal has finished. SetStatus
        // does not wait for that: it calls its own callback as soon as this method returns.
        StartRoutine(RemoveRLObjs(null, () =>
        {
            LogUtils.Log(TAG, Name);
            SceneObject.SetActive(false);
        }));
    }
}
