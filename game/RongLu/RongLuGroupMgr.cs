/*
 * Finds the fields below the group, picks one by suit and passes stage changes on to it. Init has
 * to run first, since it fills the array that the lookups walk. Play selects a field, loads it and
 * starts the run from the load's callback, while EditorMode and Close act on the current field and
 * do nothing when there is none.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Holds every fishing field and is the flow's one way to them: pick the field of a suit, put it into
/// editing, play it, close it, show or hide the group, and forget a world's stored layouts.
/// </summary>
public class RongLuGroupMgr : Component, IEvtHandle
{
    public static RongLuGroupMgr? Instance;

    /// <summary>The RongLuGroupMgr; throws naming it when none is set.</summary>
    public static RongLuGroupMgr Current => Engine.ManagerFront.Require(Instance, "the game scene's field manager sets it when it wakes");

    public RongLuCtrl[] rongLuCtrls = Array.Empty<RongLuCtrl>();
    public RongLuCtrl? curr;

    static RongLuGroupMgr() => Engine.Statics.Register(() => Instance = null);

    /// <summary>
    /// The first manager to wake keeps the slot; a later one does not replace it, and OnDestroy
    /// clears the slot only for the manager that holds it.
    /// </summary>
    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Init()
    {
        EventBus.Current.AddEvtListener(this, EventBus.DefaultTopic);
        var list = GetComponentsInChildren<RongLuCtrl>(true);
        // Ordinal order by name makes the array independent of child order and culture: Clubs,
        // Diamonds, Eye, Hearts, Spades.
        list.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        rongLuCtrls = list.ToArray();
        for (var i = 0; i < rongLuCtrls.Length; i++) rongLuCtrls[i].Init();
    }

    /// <summary>
    /// Also writes the slot id into the field it returns, so a lookup changes which save the field
    /// belongs to. The first field with the suit wins, and a suit without a field throws.
    /// </summary>
    public RongLuCtrl GetRongLu(string slotId, Suits suits, int lv)
    {
        for (var i = 0; i < rongLuCtrls.Length; i++)
        {
            if (rongLuCtrls[i].suits != suits) continue;
            rongLuCtrls[i].saveSlotId = slotId;
            return rongLuCtrls[i];
        }
        throw new InvalidOperationException("RongLuCtrl not found for suits: " + suits);
    }

    public void SetCurr(string slotId, Suits suits, int lv)
    {
        curr = GetRongLu(slotId, suits, lv);
        for (var i = 0; i < rongLuCtrls.Length; i++) rongLuCtrls[i].SceneObject.SetActive(rongLuCtrls[i] == curr);
    }

    public RongLuCtrl? GetCurrRongLu() => curr;

    public bool IsRuning() => curr != null && curr.IsRunning();

    /// <summary>
    /// Goes through Load and not straight to Editing, so the modules are rebuilt first; Load enters
    /// Editing by itself.
    /// </summary>
    public void EditorMode() => curr?.SetStatus(RongLuStatus.Load, null);

    public void Play(string slotId, Suits suits, int lv)
    {
        SetCurr(slotId, suits, lv);
        // The local keeps the callback on this field even if curr changes before loading ends. The
        // field passes through Editing on the way, so it is cleared before Run starts it.
        var field = curr!;
        field.SetStatus(RongLuStatus.Load, () => field.SetStatus(RongLuStatus.Running, null));
    }

    public void Close() => curr?.SetStatus(RongLuStatus.Close, null);

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Covers the fields of all suits, not just the current one.
    /// </summary>
    public void ClearModelsDataBySlot(string slotId)
    {
        for (var i = 0; i < rongLuCtrls.Length; i++) rongLuCtrls[i].ClearModelsSaveData(slotId);
    }

    public void OnEvt(BusMsg msg) { }
    public bool Enable() => true;
    public SceneObject? GetObj() => SceneObject;
    public bool IsMyEvt(Evts evt) => true;
}
